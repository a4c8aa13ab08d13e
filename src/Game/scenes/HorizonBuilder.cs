using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Scenes.Layout;

namespace Hollowtown.Game.Scenes;

/// <summary>
/// What lies beyond the districts' walls, so the far view ends at a horizon instead of the sky's clear colour: open land
/// out to the camera's reach and a ring of distant hills round the map. None of it can be walked on or hit.
/// </summary>
internal static class HorizonBuilder
{
    private const int Hills = 40;
    private const float LandSize = 2400f;

    private static readonly Color land = new(0.2f, 0.22f, 0.18f);
    private static readonly Color hill = new(0.16f, 0.18f, 0.16f);

    public static void Build(MapLayoutData map)
    {
        var root = new GameObject("Horizon");
        var centre = MapLayouts.ToVector(map.baseGround.center);
        var reach = MathF.Max(map.baseGround.size[0], map.baseGround.size[2]) / 2f;
        var ground = MeshRenderer.CreatePrimitive(PrimitiveMesh.Box, "Land", land, root.Transform);
        // below the map's own ground, so only what lies outside it shows
        ground.Transform.LocalScale = new Vector3(LandSize, 0.1f, LandSize);
        ground.Transform.Position = new Vector3(centre.X, -0.12f, centre.Z);
        ground.castShadows = false;
        var radius = reach * 1.5f;
        for (var i = 0; i < Hills; i++)
        {
            var angle = i * MathF.Tau / Hills;
            // a fixed rise and fall, so the skyline is the same for every player
            var height = 18f + 14f * (0.5f + 0.5f * MathF.Sin(i * 2.3f)) + 8f * (0.5f + 0.5f * MathF.Sin(i * 0.7f));
            var box = MeshRenderer.CreatePrimitive(PrimitiveMesh.Box, "Hill" + i, hill, root.Transform);
            box.Transform.LocalScale = new Vector3(radius * MathF.Tau / Hills * 1.15f, height, 40f);
            box.Transform.Position = centre with { Y = height / 2f - 1f } + new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * radius;
            box.Transform.Rotation = Rotations.Euler(0f, angle * 180f / MathF.PI, 0f);
            box.castShadows = false;
        }
    }
}
