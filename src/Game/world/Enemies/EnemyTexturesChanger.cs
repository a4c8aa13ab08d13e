using System.Numerics;
using Hollowtown.Engine;

namespace Hollowtown.Game.World.Enemies;

/// <summary>Gives each enemy a random look every time it is enabled: an atlas cell for all its materials and optionally a material.</summary>
public sealed class EnemyTexturesChanger : Component
{
    public const string MainTexOffset = "_MainTex";

    public int numberOfTextures = 4;
    public int numberOfTexturesInRow = 2;
    public List<Material> materials = [];
    private List<Renderer> renderers = [];

    public Random Random { get; set; } = Random.Shared;

    public Vector2 LastOffset { get; private set; }

    protected override void Awake() => renderers = GetComponentsInChildren<Renderer>(true);

    protected override void OnEnable()
    {
        LastOffset = AtlasOffset(Random.Next(numberOfTextures), numberOfTexturesInRow);
        foreach (var renderer in renderers)
        {
            renderer.material.SetFloat(MainTexOffset + "_x", LastOffset.X);
            renderer.material.SetFloat(MainTexOffset + "_y", LastOffset.Y);
        }
        if (materials.Count > 0 && renderers.Count > 0)
            renderers[0].material = materials[Random.Next(materials.Count)];
    }

    /// <summary>The offset of atlas cell index: column index mod per row, row index / per row, each times one cell.</summary>
    public static Vector2 AtlasOffset(int index, int perRow) =>
        new Vector2(index % perRow, index / perRow) * (1f / perRow);
}
