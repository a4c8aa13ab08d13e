/*
 * Assembles a weapon's model from primitives and returns how far its front lies from the hand.
 * Build picks a part list by template name, or lets Plain scale one from the PlainLook when no
 * name matches. Box, Bar and Ball only describe a shape; Parts creates it, under the skinned
 * object for Skin and under the root for Plain. Coordinates are local to those parents, with the
 * hand at the origin. WeaponTemplates places the muzzle or the hit volume from the returned
 * length.
 */
using System.Numerics;
using Hollowtown.Engine;

namespace Hollowtown.Game.Player.Weapons;

/// <summary>The plain look of a weapon kind: a blade or a barrel, heavy or light, this long.</summary>
internal readonly record struct PlainLook(bool Melee, bool Heavy, float Length);

/// <summary>
/// The look of each weapon, built from primitives along +Z from the hand: the parts a skin paints go under the skinned
/// model, wood and grips stay as they are. A weapon without a look of its own gets the plain one of its kind.
/// </summary>
internal static class WeaponModels
{
    /// <summary>
    /// Skin parts get this colour when they are built; Plain parts name their own.
    /// </summary>
    private static readonly Color metal = new(0.25f, 0.26f, 0.28f);
    private static readonly Color wood = new(0.45f, 0.3f, 0.16f);
    private static readonly Color grip = new(0.12f, 0.12f, 0.13f);

    /// <summary>Builds the weapon's parts and gives the distance from the hand to the muzzle or the tip.</summary>
    public static float Build(string template, PlainLook plain, GameObject root, GameObject skinned)
    {
        var parts = new Parts(root, skinned);
        switch (template)
        {
            case "Weapon_Pistol":
                parts.Skin(Box(0.045f, 0.055f, 0.24f), new(0f, 0.03f, 0.08f));
                parts.Plain(Box(0.04f, 0.13f, 0.055f), new(0f, -0.05f, 0f), grip, tilt: -14f);
                parts.Plain(Box(0.012f, 0.04f, 0.06f), new(0f, -0.02f, 0.06f), grip);
                // The reach is the front of the foremost part: centre 0.08 plus half of 0.24 is
                // 0.2. Moving or resizing that part means changing this number too, or the muzzle
                // no longer sits at the front.
                return 0.2f;
            case "Weapon_Revolver":
                parts.Skin(Bar(0.035f, 0.2f), new(0f, 0.03f, 0.16f));
                parts.Skin(Bar(0.075f, 0.07f), new(0f, 0.02f, 0.04f));
                parts.Plain(Box(0.04f, 0.12f, 0.05f), new(0f, -0.05f, -0.02f), wood, tilt: -20f);
                // The thin bar decides the reach, 0.16 + 0.1 = 0.26; the thick one ends at 0.04 +
                // 0.035 = 0.075.
                return 0.26f;
            case "Weapon_AssaultRifle":
                parts.Skin(Box(0.06f, 0.09f, 0.36f), new(0f, 0.02f, 0.12f));
                parts.Skin(Bar(0.03f, 0.26f), new(0f, 0.035f, 0.42f));
                parts.Plain(Box(0.04f, 0.16f, 0.06f), new(0f, -0.1f, 0.17f), grip, tilt: 12f);
                parts.Plain(Box(0.04f, 0.1f, 0.045f), new(0f, -0.07f, 0.01f), grip, tilt: -14f);
                parts.Plain(Box(0.05f, 0.1f, 0.22f), new(0f, 0f, -0.16f), grip);
                // The bar ends at 0.42 + 0.13 = 0.55, while the body behind it stops at 0.3.
                return 0.55f;
            case "Weapon_HuntingRifle":
                parts.Plain(Box(0.05f, 0.07f, 0.5f), new(0f, 0f, 0.12f), wood);
                parts.Plain(Box(0.05f, 0.13f, 0.2f), new(0f, -0.03f, -0.2f), wood);
                parts.Skin(Bar(0.03f, 0.52f), new(0f, 0.045f, 0.38f));
                parts.Skin(Bar(0.05f, 0.22f), new(0f, 0.11f, 0.14f));
                // The lower bar reaches 0.38 + 0.26 = 0.64; the one above it stops at 0.25 and the
                // wood at 0.37.
                return 0.64f;
            case "Weapon_PumpShotgun":
                parts.Skin(Box(0.06f, 0.09f, 0.16f), new(0f, 0.01f, 0.02f));
                parts.Skin(Bar(0.045f, 0.56f), new(0f, 0.03f, 0.38f));
                parts.Skin(Bar(0.035f, 0.42f), new(0f, -0.02f, 0.32f));
                parts.Plain(Box(0.06f, 0.055f, 0.14f), new(0f, -0.02f, 0.36f), wood);
                parts.Plain(Box(0.05f, 0.11f, 0.26f), new(0f, -0.02f, -0.19f), wood, tilt: -6f);
                // The upper bar reaches 0.38 + 0.28 = 0.66; the lower one stops at 0.53.
                return 0.66f;
            case "Weapon_DoubleBarrel":
                // The two bars share length and Z and lie 0.035 apart in height at a thickness of
                // 0.036, so they just touch.
                parts.Skin(Bar(0.036f, 0.56f), new(0f, 0.045f, 0.34f));
                parts.Skin(Bar(0.036f, 0.56f), new(0f, 0.01f, 0.34f));
                parts.Skin(Box(0.05f, 0.08f, 0.1f), new(0f, 0.01f, 0.02f));
                parts.Plain(Box(0.05f, 0.045f, 0.22f), new(0f, -0.025f, 0.22f), wood);
                parts.Plain(Box(0.05f, 0.12f, 0.28f), new(0f, -0.03f, -0.18f), wood, tilt: -8f);
                return 0.62f;
            case "Weapon_Bat":
                parts.Plain(Bar(0.04f, 0.34f), new(0f, 0f, 0.12f), grip);
                parts.Plain(Ball(0.06f), new(0f, 0f, -0.05f), grip);
                // The bars overlap along Z so that no gap shows: the grip ends at 0.29, this one
                // runs from 0.28 to 0.48, and the thick one from 0.46 to 0.86, which is the reach.
                parts.Skin(Bar(0.065f, 0.2f), new(0f, 0f, 0.38f));
                parts.Skin(Bar(0.085f, 0.4f), new(0f, 0f, 0.66f));
                return 0.86f;
            case "Weapon_Machete":
                parts.Plain(Bar(0.035f, 0.15f), new(0f, 0f, 0.05f), grip);
                parts.Plain(Box(0.02f, 0.09f, 0.02f), new(0f, 0f, 0.13f), metal);
                parts.Skin(Box(0.01f, 0.07f, 0.46f), new(0f, 0.01f, 0.37f));
                parts.Skin(Box(0.01f, 0.05f, 0.1f), new(0f, 0.02f, 0.61f), tilt: 20f);
                return 0.64f;
            case "Weapon_Crowbar":
                parts.Skin(Box(0.025f, 0.025f, 0.62f), new(0f, 0f, 0.28f));
                parts.Skin(Box(0.025f, 0.12f, 0.025f), new(0f, 0.05f, 0.6f), tilt: -25f);
                parts.Skin(Box(0.025f, 0.02f, 0.06f), new(0f, -0.01f, -0.04f), tilt: 20f);
                return 0.62f;
            case "Weapon_FireAxe":
                parts.Plain(Bar(0.04f, 0.84f), new(0f, 0f, 0.36f), wood);
                parts.Skin(Box(0.03f, 0.2f, 0.12f), new(0f, 0.08f, 0.74f));
                parts.Skin(Box(0.03f, 0.09f, 0.05f), new(0f, -0.06f, 0.74f), tilt: 15f);
                // The head's front, 0.74 + 0.06, gives 0.8; the handle ends a little behind it at
                // 0.78.
                return 0.8f;
        }
        // Reached only when no case matched, so a new template name works without a case of its
        // own.
        return Plain(plain, parts);
    }

    private static float Plain(PlainLook plain, Parts parts)
    {
        var length = plain.Length;
        if (plain.Melee)
        {
            // Both parts scale with the length. At 0.9 the handle runs from about 0.02 to 0.43 and
            // the head from about 0.42 to 0.87, so they overlap slightly and the returned 0.9 lies
            // just past the head.
            parts.Plain(Bar(0.05f, length * 0.45f), new(0f, 0f, length * 0.25f), wood);
            parts.Skin(Box(plain.Heavy ? 0.12f : 0.04f, 0.1f, length * 0.5f), new(0f, 0f, length * 0.72f));
            return length;
        }
        // Centred at half its length, the box starts at the hand and ends exactly at the returned
        // length.
        parts.Skin(Box(0.06f, 0.08f, length), new(0f, 0f, length / 2f));
        parts.Plain(Box(0.05f, 0.14f, 0.06f), new(0f, -0.09f, 0.03f), wood);
        return length;
    }

    private static (PrimitiveMesh Mesh, Vector3 Size, Quaternion Turn) Box(float x, float y, float z) => (PrimitiveMesh.Box, new(x, y, z), Quaternion.Identity);

    /// <summary>A round bar along Z of that thickness and length.</summary>
    private static (PrimitiveMesh Mesh, Vector3 Size, Quaternion Turn) Bar(float thickness, float length) =>
        (PrimitiveMesh.Cylinder, new(thickness, length, thickness), Rotations.Euler(90f, 0f, 0f));

    private static (PrimitiveMesh Mesh, Vector3 Size, Quaternion Turn) Ball(float size) => (PrimitiveMesh.Sphere, new(size, size, size), Quaternion.Identity);

    private sealed class Parts(GameObject root, GameObject skinned)
    {
        public void Skin((PrimitiveMesh Mesh, Vector3 Size, Quaternion Turn) shape, Vector3 at, float tilt = 0f) => Add(skinned, shape, at, metal, tilt);

        public void Plain((PrimitiveMesh Mesh, Vector3 Size, Quaternion Turn) shape, Vector3 at, Color color, float tilt = 0f) => Add(root, shape, at, color, tilt);

        /// <summary>A part, tilted that many degrees about the X axis (a grip leaning back, a hook bent up).</summary>
        private static void Add(GameObject parent, (PrimitiveMesh Mesh, Vector3 Size, Quaternion Turn) shape, Vector3 at, Color color, float tilt)
        {
            var part = MeshRenderer.CreatePrimitive(shape.Mesh, shape.Mesh.ToString(), color, parent.Transform);
            // Scale applies before rotation, which is why Bar puts its length in Y: the cylinder
            // stands along Y until its turn lays it along Z.
            part.Transform.LocalScale = shape.Size;
            part.Transform.LocalPosition = at;
            // Both turns are about X, so they add up: a box gets just the tilt, while a bar tilted
            // by 20 would stand at 110 degrees.
            part.Transform.LocalRotation = Rotations.Euler(tilt, 0f, 0f) * shape.Turn;
        }
    }
}
