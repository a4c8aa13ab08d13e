using Hollowtown.Engine;
using Hollowtown.Game.Scenes.Layout;

namespace Hollowtown.Game.Scenes;

/// <summary>A district as plain boxes: the ground patches and buildings of its layout, in their colours and places.</summary>
internal static class DistrictMiniature
{
    public static void Build(Transform parent, DistrictLayoutData layout)
    {
        foreach (var box in layout.ground.Concat(layout.buildings))
        {
            var part = MeshRenderer.CreatePrimitive(PrimitiveMesh.Box, "Box", MapLayouts.ToColor(box.color), parent);
            part.Transform.LocalPosition = MapLayouts.ToVector(box.center);
            part.Transform.LocalRotation = Rotations.Euler(0f, box.yaw, 0f);
            part.Transform.LocalScale = MapLayouts.ToVector(box.size);
        }
    }
}
