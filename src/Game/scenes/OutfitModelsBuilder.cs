/*
 * Builds outfit pieces from primitives and hangs them on a figure's bones, which are looked up by
 * object name. Dress creates a hidden piece for each catalogue outfit and adds an equipper to
 * manage them; Wear creates a single piece and shows it without an equipper. Both rely on Piece,
 * so the figure's bones must exist before either is called.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Items.Outfits;

namespace Hollowtown.Game.Scenes;

/// <summary>Dresses a primitive figure: one outfit object per catalogue outfit on the bone of its type, the hair it may hide, and the equipper.</summary>
internal static class OutfitModelsBuilder
{
    /// <summary>
    /// Picked by outfit id modulo the eight entries: id 10 gets index 2, the same colour as id 2.
    /// Ids must not be negative, as the remainder would be negative too.
    /// </summary>
    private static readonly Color[] cloth =
    [
        new(0.55f, 0.16f, 0.13f), new(0.2f, 0.32f, 0.2f), new(0.24f, 0.28f, 0.42f), new(0.5f, 0.42f, 0.28f),
        new(0.16f, 0.16f, 0.18f), new(0.6f, 0.55f, 0.5f), new(0.42f, 0.22f, 0.4f), new(0.72f, 0.52f, 0.16f),
    ];

    /// <summary>Adds the outfits and the equipper to the figure's model; the hair is the base body piece that hats hide.</summary>
    public static OutfitEquipper Dress(GameObject model, OutfitsList outfits, GameObject hair, bool equipFromSave)
    {
        // ToDictionary throws on a repeated key, so DistinctBy first keeps one transform per name,
        // the first one found. Inactive bones count as well.
        var bones = model.GetComponentsInChildren<Transform>(includeInactive: true).DistinctBy(t => t.GameObject.Name).ToDictionary(t => t.GameObject.Name);
        foreach (var outfit in outfits.outfits)
            Piece(outfit, bones, cloth[outfit.id % cloth.Length]);
        // The model is switched off while the equipper is added, so that its Awake waits until the
        // fields below are set; on an active model it would run inside AddComponent, with no
        // catalogue yet. The earlier state is restored afterwards.
        var wasActive = model.ActiveSelf;
        model.SetActive(false);
        var equipper = model.AddComponent<OutfitEquipper>();
        equipper.outfitsController = outfits;
        equipper.onAwakeEquipOutfitsFromSave = equipFromSave;
        equipper.overrideModelsToOutfitTypes = [new OutfitEquipper.OverrideModelToOutfitType { model = hair, outfitType = BodyPart.headHair }];
        model.SetActive(wasActive);
        return equipper;
    }

    /// <summary>Puts only this outfit on a figure, shown: the model of the outfit's icon.</summary>
    public static GameObject? Wear(GameObject model, Outfit outfit)
    {
        var bones = model.GetComponentsInChildren<Transform>(includeInactive: true).DistinctBy(t => t.GameObject.Name).ToDictionary(t => t.GameObject.Name);
        var piece = Piece(outfit, bones, cloth[outfit.id % cloth.Length]);
        piece?.SetActive(true);
        return piece;
    }

    /// <summary>
    /// Creates one piece, switched off, or returns null when the figure lacks the bone. Dress
    /// ignores that null and Wear passes it on.
    /// </summary>
    private static GameObject? Piece(Outfit outfit, Dictionary<string, Transform> bones, Color color)
    {
        // Position and size are local to the bone. The onTop box is slightly wider and deeper than
        // the top box (0.46 against 0.43, 0.3 against 0.27), so it encloses it. Types without a
        // case of their own get a flat box 0.95 below the hips, at the feet.
        var (bone, position, size, mesh) = outfit.type switch
        {
            OutfitType.head => (CharacterBones.Head, new Vector3(0f, 0.25f, 0f), new Vector3(0.3f, 0.12f, 0.3f), PrimitiveMesh.Sphere),
            OutfitType.top => (CharacterBones.Spine, new Vector3(0f, 0.28f, 0f), new Vector3(0.43f, 0.48f, 0.27f), PrimitiveMesh.Box),
            OutfitType.back => (CharacterBones.Spine, new Vector3(0f, 0.3f, -0.2f), new Vector3(0.3f, 0.36f, 0.14f), PrimitiveMesh.Box),
            OutfitType.onTop => (CharacterBones.Spine, new Vector3(0f, 0.3f, 0.02f), new Vector3(0.46f, 0.36f, 0.3f), PrimitiveMesh.Box),
            OutfitType.trousers => (CharacterBones.Hips, Vector3.Zero, new Vector3(0.39f, 0.24f, 0.25f), PrimitiveMesh.Box),
            _ => (CharacterBones.Hips, new Vector3(0f, -0.95f, 0.05f), new Vector3(0.38f, 0.09f, 0.28f), PrimitiveMesh.Box),
        };
        if (!bones.TryGetValue(bone, out var parent))
            return null;
        var piece = MeshRenderer.CreatePrimitive(mesh, "Outfit" + outfit.id, color, parent);
        piece.Transform.LocalPosition = position;
        piece.Transform.LocalScale = size;
        // Carries the outfit's id on the piece, linking the object to its catalogue entry.
        piece.GameObject.AddComponent<OutfitObject>().Id = outfit.id;
        piece.GameObject.SetActive(false);
        return piece.GameObject;
    }
}
