/*
 * Build assembles the chest from six coloured boxes, each made by Part as a child of the given
 * transform and then scaled and placed locally.
 */
using System.Numerics;
using Hollowtown.Engine;

namespace Hollowtown.Game.Scenes;

/// <summary>A chest of primitives standing on its object's origin: a body, a lid, iron bands and a lock.</summary>
internal static class ChestModelBuilder
{
    private static readonly Color iron = new(0.22f, 0.22f, 0.24f);
    private static readonly Color brass = new(0.85f, 0.65f, 0.2f);

    public static void Build(Transform parent, Color body, Color lid)
    {
        Part(parent, "Body", body, new Vector3(0.8f, 0.5f, 0.5f), new Vector3(0f, 0.25f, 0f));
        Part(parent, "Lid", lid, new Vector3(0.84f, 0.14f, 0.54f), new Vector3(0f, 0.57f, 0f));
        // Each band runs from -0.01 to 0.65 in height and is 0.02 deeper than the lid, so it
        // stands out instead of sharing the lid's faces.
        foreach (var x in new[] { -0.28f, 0.28f })
            Part(parent, "Band", iron, new Vector3(0.06f, 0.66f, 0.56f), new Vector3(x, 0.32f, 0f));
        // Spans heights 0.39 to 0.53, across the seam at 0.5 where the lid meets the body.
        Part(parent, "Lock", brass, new Vector3(0.12f, 0.14f, 0.04f), new Vector3(0f, 0.46f, 0.27f));
    }

    private static void Part(Transform parent, string name, Color color, Vector3 size, Vector3 position)
    {
        var part = MeshRenderer.CreatePrimitive(PrimitiveMesh.Box, name, color, parent);
        part.Transform.LocalScale = size;
        part.Transform.LocalPosition = position;
    }
}
