namespace Hollowtown.Engine;

/// <summary>The built-in meshes, each of unit size centred on its object (the plane is 10 by 10 and flat).</summary>
public enum PrimitiveMesh
{
    Box,
    Sphere,
    Capsule,
    Cylinder,
    Plane,
}
