/*
 * Compiles a vertex and fragment source pair into a shader, looks up its uniforms by name once,
 * and wraps it in a material that meshes are drawn with. For each camera, SetScene and
 * SetPointLights come before the drawing, and SetEmission may follow before each mesh. Uniform
 * values stay on the shader until overwritten, so whatever was set last applies to the next draw.
 * Positions and directions must already be in raylib's frame, because nothing is converted here.
 */
using System.Numerics;
using Raylib_cs;
using Material = Raylib_cs.Material;

namespace Hollowtown.Desktop.Rendering;

/// <summary>One of the lit shaders with the material that draws through it and the places of its scene uniforms.</summary>
internal sealed unsafe class LitProgram : IDisposable
{
    private readonly Shader shader;
    private readonly int lightDirection;
    private readonly int lightColor;
    private readonly int ambientColor;
    private readonly int emission;
    private readonly int fogColor;
    private readonly int fogStart;
    private readonly int fogEnd;
    private readonly int fogDensity;
    private readonly int fogMode;
    private readonly int pointPositions;
    private readonly int pointColors;
    private readonly int pointRanges;
    private readonly int pointCount;

    public LitProgram(string vertex, string fragment)
    {
        shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        // Locs is a pointer, so these writes also reach the copy of the shader held by the
        // material; DrawMesh uploads the model and normal matrices through the first two slots.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(shader, "matModel");
        shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(shader, "matNormal");
        shader.Locs[(int)ShaderLocationIndex.VectorView] = Raylib.GetShaderLocation(shader, "viewPos");
        lightDirection = Raylib.GetShaderLocation(shader, "lightDirection");
        lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        ambientColor = Raylib.GetShaderLocation(shader, "ambientColor");
        // The vertex-lit pair declares this uniform but never reads it, so the lookup can give -1,
        // a location OpenGL silently ignores on upload.
        emission = Raylib.GetShaderLocation(shader, "emission");
        fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        fogStart = Raylib.GetShaderLocation(shader, "fogStart");
        fogEnd = Raylib.GetShaderLocation(shader, "fogEnd");
        fogDensity = Raylib.GetShaderLocation(shader, "fogDensity");
        fogMode = Raylib.GetShaderLocation(shader, "fogMode");
        pointPositions = Raylib.GetShaderLocation(shader, "pointPositions");
        pointColors = Raylib.GetShaderLocation(shader, "pointColors");
        pointRanges = Raylib.GetShaderLocation(shader, "pointRanges");
        pointCount = Raylib.GetShaderLocation(shader, "pointCount");
        var material = Raylib.LoadMaterialDefault();
        // Material is a struct, so the shader has to be set on the local before it is stored; the
        // property only hands out copies.
        material.Shader = shader;
        Material = material;
    }

    /// <summary>A copy shares its colour maps with the original, so setting a map's colour on it takes effect.</summary>
    public Material Material { get; }

    public void SetScene(in LitScene scene)
    {
        Raylib.SetShaderValue(shader, lightDirection, scene.LightDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, lightColor, scene.LightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, ambientColor, scene.Ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, fogColor, scene.FogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, fogStart, scene.FogStart, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, fogEnd, scene.FogEnd, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, fogDensity, scene.FogDensity, ShaderUniformDataType.Float);
        // 0 leaves everything clear, 1 is linear, 2 exponential. In linear mode with start 10 and
        // end 50, a point 20 away keeps (50 - 20) / 40 = 0.75 of its colour.
        Raylib.SetShaderValue(shader, fogMode, scene.FogMode, ShaderUniformDataType.Int);
        // fog is measured from the eye; raylib leaves this uniform to the caller
        Raylib.SetShaderValue(shader, shader.Locs[(int)ShaderLocationIndex.VectorView], scene.Eye, ShaderUniformDataType.Vec3);
        // Clears the glow left by the last mesh of the previous draw.
        SetEmission(Vector3.Zero);
    }

    /// <summary>
    /// The count may not exceed LitShader.MaxPointLights, the size of the shader's arrays; entries
    /// past it may be stale.
    /// </summary>
    public void SetPointLights(Vector3[] positions, Vector3[] colors, float[] ranges, int count)
    {
        // Sent even when zero, since it ends the shader's loop and so switches off the previous
        // draw's lights.
        Raylib.SetShaderValue(shader, pointCount, count, ShaderUniformDataType.Int);
        if (count == 0)
            return;
        Raylib.SetShaderValueV(shader, pointPositions, positions, ShaderUniformDataType.Vec3, count);
        Raylib.SetShaderValueV(shader, pointColors, colors, ShaderUniformDataType.Vec3, count);
        Raylib.SetShaderValueV(shader, pointRanges, ranges, ShaderUniformDataType.Float, count);
    }

    /// <summary>
    /// Added after lighting but before fog, so a glowing mesh still fades with distance.
    /// </summary>
    public void SetEmission(Vector3 color) => Raylib.SetShaderValue(shader, emission, color, ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(shader);
}

/// <summary>The light, air and eye a frame's lit shaders share, in raylib's frame.</summary>
internal readonly record struct LitScene(
    Vector3 LightDirection, Vector3 LightColor, Vector3 Ambient, Vector3 FogColor, float FogStart, float FogEnd, float FogDensity, int FogMode,
    Vector3 Eye);
