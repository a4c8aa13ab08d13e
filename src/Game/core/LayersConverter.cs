namespace Hollowtown.Game.Core;

/// <summary>Layer masks of the game's layers, built once so per-hit code never looks a name up.</summary>
public static class LayersConverter
{
    /// <summary>The engine's layer names by <see cref="LayerType"/> value; the engine's layer table is set up from this list.</summary>
    public static readonly IReadOnlyList<string> LayerNames =
    [
        "Default", "TransparentFx", "Ignore Raycast", "Water", "UI", "Player", "Enemy", "NPC",
        "WorldCollision", "Item", "GameLogic", "Camera", "PostProcessing", "HitBox", "IgnoreItemCollision", "Roadnet",
    ];

    private static readonly int[] layers = BuildLayers();

    /// <summary>A mask with only the layer's bit set.</summary>
    public static int GetLayer(LayerType layer) => layers[(int)layer];

    public static bool CanCollide(int mask, int layerIndex) => (mask & (1 << layerIndex)) != 0;

    private static int[] BuildLayers()
    {
        var masks = new int[LayerNames.Count];
        for (var i = 0; i < masks.Length; i++)
            masks[i] = 1 << i;
        return masks;
    }
}
