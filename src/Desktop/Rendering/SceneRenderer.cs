using System.Numerics;
using Hollowtown.Desktop.World;
using Hollowtown.Engine;
using Raylib_cs;
using Camera = Hollowtown.Engine.Camera;
using Light = Hollowtown.Engine.Light;
using Material = Raylib_cs.Material;

namespace Hollowtown.Desktop.Rendering;

/// <summary>Draws the loaded scenes' mesh renderers through the main camera, lit by the first directional light and the nearest point lights, and fogged.</summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    // a round shape under about twenty pixels across at 720 lines shows no difference in the coarse tessellation
    private const float SmallOnScreen = 0.03f;

    private readonly Shader shader;
    private readonly Material material;
    private readonly PrimitiveMeshes meshes = new();
    private readonly TerrainDrawer terrains = new();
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
    private readonly List<Light> pointLights = [];
    private readonly Vector3[] pointPositionValues = new Vector3[LitShader.MaxPointLights];
    private readonly Vector3[] pointColorValues = new Vector3[LitShader.MaxPointLights];
    private readonly float[] pointRangeValues = new float[LitShader.MaxPointLights];
    private readonly Comparison<Light> nearerToEye;
    private readonly List<(float Distance, MeshRenderer Renderer, bool Small)> visible = [];
    private static readonly Comparison<(float Distance, MeshRenderer Renderer, bool Small)> nearestFirst = static (a, b) => a.Distance.CompareTo(b.Distance);
    private Vector3 sortEye;

    public SceneRenderer()
    {
        shader = Raylib.LoadShaderFromMemory(LitShader.Vertex, LitShader.Fragment);
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(shader, "matModel");
        shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(shader, "matNormal");
        shader.Locs[(int)ShaderLocationIndex.VectorView] = Raylib.GetShaderLocation(shader, "viewPos");
        lightDirection = Raylib.GetShaderLocation(shader, "lightDirection");
        lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        ambientColor = Raylib.GetShaderLocation(shader, "ambientColor");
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
        nearerToEye = (a, b) => Vector3.DistanceSquared(a.Transform.Position, sortEye).CompareTo(Vector3.DistanceSquared(b.Transform.Position, sortEye));
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    /// <summary>Clears to the camera's colour and draws the world; without a camera it only clears.</summary>
    public void Draw()
    {
        var camera = Camera.Main ?? Camera.ActiveCameras.FirstOrDefault();
        if (camera is null)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            return;
        }
        Draw(camera);
    }

    /// <summary>Draws the world through one camera into the current target (the screen or a render texture).</summary>
    public void Draw(Camera camera)
    {
        // Fog measures distance from the eye, which means nothing to an orthographic view from above; a picture
        // rendered into a texture (an item icon) is shown apart from the world's air.
        var fogged = RenderSettings.Fog && !camera.orthographic && camera.targetTexture is null;
        Raylib.ClearBackground(RaylibConvert.Color(fogged ? RenderSettings.FogColor : camera.backgroundColor));
        Rlgl.SetClipPlanes(camera.nearClipPlane, camera.farClipPlane);
        SetSceneUniforms(fogged);
        // fog is measured from the eye; raylib leaves this uniform to the caller
        Raylib.SetShaderValue(shader, shader.Locs[(int)ShaderLocationIndex.VectorView], RaylibConvert.Point(camera.Transform.Position),
            ShaderUniformDataType.Vec3);
        SetPointLights(camera.Transform.Position);
        Raylib.BeginMode3D(ViewOf(camera));
        var eye = camera.Transform.Position;
        visible.Clear();
        foreach (var renderer in MeshRenderer.ActiveRenderers)
        {
            if (Layers.Contains(camera.cullingMask, renderer.GameObject.Layer)
                && renderer.Bounds is var bounds && RenderQuality.IsWithinSight(camera, bounds) && ViewFrustum.Sees(camera, bounds))
                visible.Add((Vector3.DistanceSquared(bounds.ClosestPoint(eye), eye), renderer, IsSmallOnScreen(camera, bounds)));
        }
        // nearest first, so the depth test turns away the hidden pixels before a software rasteriser shades them
        visible.Sort(nearestFirst);
        foreach (var (_, renderer, small) in visible)
            DrawRenderer(renderer, small);
        Raylib.SetShaderValue(shader, emission, Vector3.Zero, ShaderUniformDataType.Vec3);
        terrains.Draw(camera, material);
        Raylib.EndMode3D();
        ParticleDrawer.Draw(camera);
    }

    /// <summary>The raylib view of an engine camera, shared by every pass that draws through it.</summary>
    public static Camera3D ViewOf(Camera camera)
    {
        var eye = camera.Transform.Position;
        return new Camera3D(
            RaylibConvert.Point(eye),
            RaylibConvert.Point(eye + camera.Transform.Forward),
            RaylibConvert.Point(camera.Transform.Up),
            camera.orthographic ? camera.orthographicSize * 2f : camera.fieldOfView,
            camera.orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective);
    }

    public void Dispose()
    {
        meshes.Dispose();
        terrains.Dispose();
        Raylib.UnloadShader(shader);
    }

    private static bool IsSmallOnScreen(Camera camera, Bounds bounds)
    {
        if (camera.orthographic)
            return false;
        var distance = Vector3.Distance(bounds.Center, camera.Transform.Position);
        return bounds.Extents.Length() < distance * SmallOnScreen;
    }

    private void DrawRenderer(MeshRenderer renderer, bool small)
    {
        var world = renderer.Transform.LocalToWorldMatrix;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibConvert.Color(renderer.material.Color);
        Raylib.SetShaderValue(shader, emission, RaylibConvert.Rgb(renderer.material.Emission), ShaderUniformDataType.Vec3);
        foreach (var (mesh, offset) in meshes.For(renderer.mesh, small))
            Raylib.DrawMesh(mesh, material, RaylibConvert.Model(offset * world));
    }

    private void SetSceneUniforms(bool fogged)
    {
        var light = Light.ActiveLights.FirstOrDefault(l => l.type == LightType.Directional);
        var direction = light is null ? Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f)) : light.Transform.Forward;
        var color = light is null ? Vector3.Zero : RaylibConvert.Rgb(light.color) * light.intensity;
        var ambient = RaylibConvert.Rgb(RenderSettings.AmbientLight) * RenderSettings.AmbientIntensity;
        Raylib.SetShaderValue(shader, lightDirection, RaylibConvert.Point(direction), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, lightColor, color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, ambientColor, ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, fogColor, RaylibConvert.Rgb(RenderSettings.FogColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, fogStart, RenderSettings.FogStartDistance, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, fogEnd, RenderSettings.FogEndDistance, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, fogDensity, RenderSettings.FogDensity, ShaderUniformDataType.Float);
        var mode = !fogged ? 0 : RenderSettings.FogMode == FogMode.Linear ? 1 : 2;
        Raylib.SetShaderValue(shader, fogMode, mode, ShaderUniformDataType.Int);
    }

    private void SetPointLights(Vector3 from)
    {
        sortEye = from;
        pointLights.Clear();
        foreach (var light in Light.ActiveLights)
        {
            if (light.type == LightType.Point && light.intensity > 0f)
                pointLights.Add(light);
        }
        pointLights.Sort(nearerToEye);
        var count = Math.Min(pointLights.Count, LitShader.MaxPointLights);
        for (var i = 0; i < count; i++)
        {
            var light = pointLights[i];
            pointPositionValues[i] = RaylibConvert.Point(light.Transform.Position);
            pointColorValues[i] = RaylibConvert.Rgb(light.color) * light.intensity;
            pointRangeValues[i] = light.range;
        }
        Raylib.SetShaderValue(shader, pointCount, count, ShaderUniformDataType.Int);
        if (count == 0)
            return;
        Raylib.SetShaderValueV(shader, pointPositions, pointPositionValues, ShaderUniformDataType.Vec3, count);
        Raylib.SetShaderValueV(shader, pointColors, pointColorValues, ShaderUniformDataType.Vec3, count);
        Raylib.SetShaderValueV(shader, pointRanges, pointRangeValues, ShaderUniformDataType.Float, count);
    }
}
