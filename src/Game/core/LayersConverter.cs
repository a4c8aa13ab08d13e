using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>The game's layers in the engine, and their masks built once so per-hit code never looks a name up.</summary>
public static class LayersConverter
{
    /// <summary>The engine's layer names by <see cref="LayerType"/> value.</summary>
    public static readonly IReadOnlyList<string> LayerNames =
    [
        "Default", "TransparentFx", "Ignore Raycast", "Water", "UI", "Player", "Enemy", "NPC",
        "WorldCollision", "Item", "GameLogic", "Camera", "PostProcessing", "HitBox", "IgnoreItemCollision", "Roadnet",
    ];

    private static readonly int[] layers = BuildLayers();

    /// <summary>Names the engine's layers after the game's; start-up runs it before objects are given layers.</summary>
    public static void DefineEngineLayers()
    {
        for (var i = 0; i < LayerNames.Count; i++)
            Layers.Define(i, LayerNames[i]);
    }

    /// <summary>A mask with only the layer's bit set.</summary>
    public static int GetLayer(LayerType layer) => layers[(int)layer];

    public static bool CanCollide(int mask, int layerIndex) => Layers.Contains(mask, layerIndex);

    private static int[] BuildLayers()
    {
        DefineEngineLayers();
        return LayerNames.Select(name => Layers.GetMask(name)).ToArray();
    }
}
