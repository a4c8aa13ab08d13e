/*
 * Registers one build function per DropType value, under the key that Name returns. Build
 * assembles the crate, the chest data and the pick-up trigger, then AddFall adds the physics body
 * and the glow. The enum value is also the index into the colour array, so a new rarity needs a
 * colour at its position.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Items;

namespace Hollowtown.Game.World.Enemies;

/// <summary>The loot pick-ups of each rarity: a glowing crate that draws a crafting piece and offers its pick-up.</summary>
public static class LootTemplates
{
    public const float PickUpReach = 1.2f;

    private static readonly Color[] rarityColors = [new(0.75f, 0.75f, 0.7f), new(0.25f, 0.5f, 0.95f), new(0.65f, 0.3f, 0.9f), new(0.95f, 0.7f, 0.15f)];
    /// <summary>
    /// Kept after the first read of Pieces, so the catalogue is not loaded again for each built
    /// drop.
    /// </summary>
    private static ItemPieceList? pieces;

    /// <summary>The shipped crafting-piece catalogue, loaded on first use.</summary>
    public static ItemPieceList Pieces => pieces ??= ItemCatalogues.Load().ItemPieceList;

    /// <summary>
    /// DropType.Epic gives LootEpic, so renaming an enum member also changes its template key.
    /// </summary>
    public static string Name(DropType rarity) => "Loot" + rarity;

    public static void Register()
    {
        foreach (var rarity in Enum.GetValues<DropType>())
            Templates.Register(Name(rarity), root => Build(root, rarity));
    }

    private static void Build(GameObject root, DropType rarity)
    {
        var crate = MeshRenderer.CreatePrimitive(PrimitiveMesh.Box, "Crate", rarityColors[(int)rarity], root.Transform);
        crate.Transform.LocalScale = new System.Numerics.Vector3(0.35f);
        crate.Transform.LocalPosition = new System.Numerics.Vector3(0f, 0.2f, 0f);
        crate.material.Emission = rarityColors[(int)rarity];
        var chest = root.AddComponent<ChestController>();
        chest.itemList = Pieces;
        chest.rarity = rarity;
        var reach = root.AddComponent<SphereCollider>();
        // As a trigger the sphere only detects overlap; the box added in AddFall is the collider
        // that gives the drop its body.
        reach.isTrigger = true;
        reach.radius = PickUpReach;
        root.AddComponent<ItemPieceTrigger>().item = chest;
        AddFall(root, rarityColors[(int)rarity]);
    }

    /// <summary>The drop is thrown out of the body and glows once it lies still.</summary>
    private static void AddFall(GameObject root, Color color)
    {
        var body = root.AddComponent<Rigidbody>();
        body.drag = 2.5f;
        var box = root.AddComponent<BoxCollider>();
        // Uses the same figures as the crate's scale and position, so the collider moves with the
        // visible box; change both together.
        box.size = new System.Numerics.Vector3(0.35f);
        box.center = new System.Numerics.Vector3(0f, 0.2f, 0f);
        var glow = new GameObject("Glow", root.Transform).AddComponent<ParticleSystem>();
        glow.Transform.LocalPosition = new System.Numerics.Vector3(0f, 0.2f, 0f);
        glow.playOnAwake = false;
        glow.emissionRate = 6f;
        glow.startColor = color;
        // Same colour with zero alpha, so particles fade out without changing hue.
        glow.endColor = color with { A = 0f };
        glow.startSpeedMin = 0.2f;
        glow.startSpeedMax = 0.5f;
        var fall = root.AddComponent<RandomizedObjectFallEffect>();
        fall.rigidbody = body;
        fall.particles = glow;
    }
}
