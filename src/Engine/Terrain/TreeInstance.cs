using System.Numerics;

namespace Hollowtown.Engine;

/// <summary>One tree on a terrain, placed in terrain-relative units (0..1 on every axis).</summary>
public record struct TreeInstance(Vector3 Position, int PrototypeIndex, Color Color, Color LightmapColor, float HeightScale, float WidthScale, float Rotation);
