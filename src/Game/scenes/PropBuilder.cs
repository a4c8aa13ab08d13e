/*
 * Assembles buildings, ground, street props and crossing arches from boxes, cylinders and spheres.
 * Solid makes a piece placed in world space with a collider, while Piece makes one placed relative
 * to its parent without a collider, and Collide adds one where a part should block the player.
 * Prop sets position, yaw and scale on an empty root and then picks the parts by kind, passing
 * fire, mud and gates to other builders. Shade derives the darker and lighter tones from the
 * layout's colour.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Scenes.Layout;

namespace Hollowtown.Game.Scenes;

/// <summary>
/// Builds street props and buildings from primitives; solid things get colliders so the player walks around them. None
/// of them moves once built, so every piece is static and drawn baked with its neighbours.
/// </summary>
internal static class PropBuilder
{
    private static readonly Color bark = new(0.32f, 0.22f, 0.14f);
    private static readonly Color metal = new(0.22f, 0.23f, 0.25f);
    private static readonly Color glow = new(1f, 0.88f, 0.6f);
    private static readonly Color glass = new(0.12f, 0.14f, 0.17f);
    private static readonly Color windows = new(0.95f, 0.82f, 0.5f);

    /// <summary>
    /// The root box is scaled to the building's size, so its children work in unit space, where
    /// -0.5 is the base and 0.5 the top. Heights meant in world units are therefore divided by
    /// size.Y.
    /// </summary>
    public static void Building(Transform parent, BoxData box)
    {
        var size = MapLayouts.ToVector(box.size);
        var color = MapLayouts.ToColor(box.color);
        var root = Solid(parent, "Building", PrimitiveMesh.Box, MapLayouts.ToVector(box.center), size, box.yaw, color);
        // A roof slab 0.8 high in world units, whose centre is 0.4 above the top, so it rests
        // exactly on the box. It is 4% wider than the walls and forms a ledge.
        Piece(root.Transform, PrimitiveMesh.Box, new Vector3(0f, 0.5f + 0.4f / size.Y, 0f), new Vector3(1.04f, 0.8f / size.Y, 1.04f), Shade(color, 0.7f));
        // One storey per 3.2 units, at most 8. The loop starts at 1, so a height of 10 gives 3
        // storeys and 2 window bands, and anything under 6.4 gives none.
        var floors = Math.Min((int)(size.Y / 3.2f), 8);
        for (var floor = 1; floor < floors; floor++)
        {
            var y = -0.5f + floor * 3.2f / size.Y;
            // A fixed pattern instead of a random one, so the same layout looks the same on each
            // build. As 7 leaves 1 when divided by 3, every third floor is lit, shifted by the
            // width: at width 12, floor 3 gives 33 and is lit, while floors 1 and 2 are not.
            var lit = (floor * 7 + (int)size.X) % 3 == 0 ? windows : glass;
            // The depth of 1.015 pushes the band slightly out of the front and back walls, which
            // keeps it from being buried in or flickering against them. The second band does the
            // same for the two side walls and is never lit.
            Piece(root.Transform, PrimitiveMesh.Box, new Vector3(0f, y, 0f), new Vector3(0.9f, 1.1f / size.Y, 1.015f), lit);
            Piece(root.Transform, PrimitiveMesh.Box, new Vector3(0f, y, 0f), new Vector3(1.015f, 1.1f / size.Y, 0.9f), glass);
        }
    }

    public static void Ground(Transform parent, BoxData box)
    {
        var ground = Solid(parent, "Ground", PrimitiveMesh.Box, MapLayouts.ToVector(box.center), MapLayouts.ToVector(box.size), box.yaw, MapLayouts.ToColor(box.color));
        // The ground still receives a collider from Solid; it is only left out of shadow casting.
        ground.castShadows = false;
        if (box.road)
            VehicleBuilder.MarkRoad(ground.GameObject);
    }

    /// <summary>
    /// Parts are given in unscaled local units with the ground at height 0. The root's uniform
    /// scale then sizes the whole prop, including its colliders.
    /// </summary>
    public static void Prop(Transform parent, PropData prop)
    {
        var root = new GameObject(prop.kind.ToString(), parent).Transform;
        root.Position = MapLayouts.ToVector(prop.position);
        root.Rotation = Rotations.Euler(0f, prop.yaw, 0f);
        root.LocalScale = new Vector3(prop.scale);
        var color = MapLayouts.ToColor(prop.color);
        switch (prop.kind)
        {
            case PropKind.Tree:
                // Only the trunk blocks the player; the two crown spheres have no collider.
                Collide(Piece(root, PrimitiveMesh.Cylinder, new Vector3(0f, 1.2f, 0f), new Vector3(0.35f, 2.4f, 0.35f), bark));
                Piece(root, PrimitiveMesh.Sphere, new Vector3(0f, 3.3f, 0f), new Vector3(2.6f, 2.4f, 2.6f), color);
                Piece(root, PrimitiveMesh.Sphere, new Vector3(0.5f, 4.2f, 0.2f), new Vector3(1.6f), Shade(color, 1.1f));
                break;
            case PropKind.Lamp:
                Collide(Piece(root, PrimitiveMesh.Cylinder, new Vector3(0f, 2.5f, 0f), new Vector3(0.16f, 5f, 0.16f), metal));
                Piece(root, PrimitiveMesh.Box, new Vector3(0f, 5f, 0.5f), new Vector3(0.12f, 0.12f, 1.1f), metal);
                // The arm reaches from -0.05 to 1.05 along z, so the bulb at 1 hangs under its far
                // end. Emission makes it glow without adding a light source.
                var bulb = Piece(root, PrimitiveMesh.Sphere, new Vector3(0f, 4.85f, 1f), new Vector3(0.4f), glow);
                bulb.material.Emission = glow;
                break;
            case PropKind.Car:
                Collide(Piece(root, PrimitiveMesh.Box, new Vector3(0f, 0.6f, 0f), new Vector3(1.8f, 0.8f, 4.2f), color));
                Piece(root, PrimitiveMesh.Box, new Vector3(0f, 1.25f, -0.2f), new Vector3(1.6f, 0.6f, 2.2f), glass);
                // The quarter turn about z lays each cylinder on its side, with its axis across
                // the car. At a diameter of 0.7, a centre height of 0.35 makes the wheels touch
                // the ground.
                foreach (var (x, z) in new[] { (-0.85f, 1.3f), (0.85f, 1.3f), (-0.85f, -1.3f), (0.85f, -1.3f) })
                    Piece(root, PrimitiveMesh.Cylinder, new Vector3(x, 0.35f, z), new Vector3(0.7f, 0.25f, 0.7f), metal).Transform.LocalRotation = Rotations.Euler(0f, 0f, 90f);
                break;
            case PropKind.Barrel:
                Collide(Piece(root, PrimitiveMesh.Cylinder, new Vector3(0f, 0.5f, 0f), new Vector3(0.7f, 1f, 0.7f), color));
                break;
            case PropKind.Crate:
                Collide(Piece(root, PrimitiveMesh.Box, new Vector3(0f, 0.5f, 0f), Vector3.One, color));
                break;
            case PropKind.Bench:
                // The seat alone carries the collider; the backrest is for show.
                Collide(Piece(root, PrimitiveMesh.Box, new Vector3(0f, 0.45f, 0f), new Vector3(1.8f, 0.12f, 0.5f), color));
                Piece(root, PrimitiveMesh.Box, new Vector3(0f, 0.8f, -0.22f), new Vector3(1.8f, 0.5f, 0.08f), color);
                break;
            case PropKind.Fire:
                HazardsBuilder.Fire(root);
                break;
            case PropKind.Mud:
                HazardsBuilder.Mud(root);
                break;
            case PropKind.Gate:
                GateBuilder.Build(root, color);
                break;
            case PropKind.Fence:
                Collide(Piece(root, PrimitiveMesh.Box, new Vector3(0f, 0.6f, 0f), new Vector3(4f, 1.2f, 0.1f), color));
                break;
            // Any kind without its own case becomes a low, tilted box. The tilt is set after the
            // collider is added, and the collider turns with its object.
            default:
                Collide(Piece(root, PrimitiveMesh.Box, new Vector3(0f, 0.25f, 0f), new Vector3(1.6f, 0.5f, 1.1f), color)).Transform.LocalRotation = Rotations.Euler(8f, 25f, 5f);
                break;
        }
    }

    /// <summary>An arch over the road at a crossing, so players see where one district ends.</summary>
    public static void Arch(Transform parent, Vector3 center, Vector3 direction, float width, Color color)
    {
        var root = new GameObject("CrossingArch", parent).Transform;
        root.Position = center;
        // Turns local z along the given direction, so the posts stand apart along local x, across
        // the road.
        root.Rotation = Rotations.LookRotation(direction);
        // Posts are 1.2 thick and centred 0.6 beyond half the width, so the opening stays exactly
        // as wide as asked. For a width of 10 they span 5 to 6.2 on each side, and the 12.4-wide
        // beam ends flush with them.
        foreach (var side in new[] { -1f, 1f })
            Collide(Piece(root, PrimitiveMesh.Box, new Vector3(side * (width * 0.5f + 0.6f), 3.5f, 0f), new Vector3(1.2f, 7f, 1.2f), Shade(color, 0.8f)));
        Piece(root, PrimitiveMesh.Box, new Vector3(0f, 7.4f, 0f), new Vector3(width + 2.4f, 1.2f, 0.8f), color);
    }

    /// <summary>
    /// Centre and yaw are set in world space, unlike Piece. The scale is applied to the object
    /// itself, so anything parented to it is stretched as well.
    /// </summary>
    private static MeshRenderer Solid(Transform parent, string name, PrimitiveMesh mesh, Vector3 center, Vector3 size, float yaw, Color color)
    {
        var renderer = MeshRenderer.CreatePrimitive(mesh, name, color, parent);
        renderer.GameObject.IsStatic = true;
        renderer.Transform.Position = center;
        renderer.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        renderer.Transform.LocalScale = size;
        renderer.GameObject.AddComponent<BoxCollider>();
        return renderer;
    }

    /// <summary>
    /// Position and size are relative to the parent, so they follow its scale. No collider is added
    /// here; callers wrap the call in Collide when they need one.
    /// </summary>
    private static MeshRenderer Piece(Transform parent, PrimitiveMesh mesh, Vector3 position, Vector3 size, Color color)
    {
        var renderer = MeshRenderer.CreatePrimitive(mesh, mesh.ToString(), color, parent);
        renderer.GameObject.IsStatic = true;
        renderer.Transform.LocalPosition = position;
        renderer.Transform.LocalScale = size;
        return renderer;
    }

    /// <summary>
    /// A factor below 1 darkens and one above 1 lightens; alpha is kept as it is.
    /// </summary>
    private static Color Shade(Color color, float factor) => new(color.R * factor, color.G * factor, color.B * factor, color.A);

    /// <summary>
    /// Returns the same renderer, so a call can be wrapped around Piece and chained further, as the
    /// fallback prop does to set its rotation.
    /// </summary>
    private static MeshRenderer Collide(MeshRenderer renderer)
    {
        renderer.GameObject.AddComponent<BoxCollider>();
        return renderer;
    }
}
