using System.Numerics;
using Hollowtown.Desktop.World;
using Hollowtown.Engine;
using Raylib_cs;
using Camera = Hollowtown.Engine.Camera;
using Light = Hollowtown.Engine.Light;

namespace Hollowtown.Desktop.Rendering;

/// <summary>Draws the loaded scenes' mesh renderers through the main camera, lit by the first directional light and the nearest point lights, and fogged.</summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    // a round shape under about twenty pixels across at 720 lines shows no difference in the coarse tessellation
    private const float SmallOnScreen = 0.03f;

    private readonly LitProgram pixelLit = new(LitShader.Vertex, LitShader.Fragment);
    private readonly LitProgram vertexLit = new(LitShader.VertexLitVertex, LitShader.VertexLitFragment);
    private readonly PrimitiveMeshes meshes = new();
    private readonly TerrainDrawer terrains = new();
    private readonly List<Light> pointLights = [];
    private readonly Vector3[] pointPositionValues = new Vector3[LitShader.MaxPointLights];
    private readonly Vector3[] pointColorValues = new Vector3[LitShader.MaxPointLights];
    private readonly float[] pointRangeValues = new float[LitShader.MaxPointLights];
    private readonly Comparison<Light> nearerToEye;
    private readonly StaticBatches statics = new();
    private readonly List<(float Distance, MeshRenderer? Renderer, StaticMeshes? Piece, bool Small)> visible = [];
    private static readonly Comparison<(float Distance, MeshRenderer? Renderer, StaticMeshes? Piece, bool Small)> nearestFirst =
        static (a, b) => a.Distance.CompareTo(b.Distance);
    private Vector3 sortEye;

    public SceneRenderer() =>
        nearerToEye = (a, b) => Vector3.DistanceSquared(a.Transform.Position, sortEye).CompareTo(Vector3.DistanceSquared(b.Transform.Position, sortEye));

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
        var scene = SceneOf(fogged, camera.Transform.Position);
        var count = GatherPointLights(camera.Transform.Position);
        foreach (var program in new[] { pixelLit, vertexLit })
        {
            program.SetScene(scene);
            program.SetPointLights(pointPositionValues, pointColorValues, pointRangeValues, count);
        }
        Raylib.BeginMode3D(ViewOf(camera));
        var eye = camera.Transform.Position;
        visible.Clear();
        foreach (var renderer in MeshRenderer.ActiveRenderers)
        {
            // the static ones are drawn within their baked pieces
            if (!renderer.GameObject.IsStatic && Layers.Contains(camera.cullingMask, renderer.GameObject.Layer)
                && renderer.Bounds is var bounds && RenderQuality.IsWithinSight(camera, bounds) && ViewFrustum.Sees(camera, bounds))
                visible.Add((Vector3.DistanceSquared(bounds.ClosestPoint(eye), eye), renderer, null, IsSmallOnScreen(camera, bounds)));
        }
        foreach (var piece in statics.Refreshed())
        {
            var bounds = piece.Piece.Bounds;
            if (Layers.Contains(camera.cullingMask, piece.Piece.Group.Layer) && RenderQuality.IsWithinSight(camera, bounds) && ViewFrustum.Sees(camera, bounds))
            {
                var distance = Vector3.Distance(bounds.ClosestPoint(eye), eye);
                visible.Add((distance * distance, null, piece, !camera.orthographic && piece.Piece.RoundExtent < distance * SmallOnScreen));
            }
        }
        // nearest first, so the depth test turns away the hidden pixels before a software rasteriser shades them
        visible.Sort(nearestFirst);
        foreach (var (_, renderer, piece, small) in visible)
        {
            if (renderer is not null)
                DrawRenderer(renderer, small);
            else
                DrawPiece(piece!, small);
        }
        terrains.Draw(camera, vertexLit.Material);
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
        statics.Dispose();
        terrains.Dispose();
        pixelLit.Dispose();
        vertexLit.Dispose();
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
        var material = pixelLit.Material;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibConvert.Color(renderer.material.Color);
        pixelLit.SetEmission(RaylibConvert.Rgb(renderer.material.Emission));
        Raylib.DrawMesh(meshes.For(renderer.mesh, small), material, RaylibConvert.Model(world));
    }

    private void DrawPiece(StaticMeshes piece, bool small)
    {
        var material = pixelLit.Material;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;
        pixelLit.SetEmission(RaylibConvert.Rgb(piece.Piece.Group.Emission));
        Raylib.DrawMesh(small ? piece.Small : piece.Fine, material, Matrix4x4.Identity);
    }

    private static LitScene SceneOf(bool fogged, Vector3 eye)
    {
        var light = Light.ActiveLights.FirstOrDefault(l => l.type == LightType.Directional);
        var direction = light is null ? Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f)) : light.Transform.Forward;
        var color = light is null ? Vector3.Zero : RaylibConvert.Rgb(light.color) * light.intensity;
        var ambient = RaylibConvert.Rgb(RenderSettings.AmbientLight) * RenderSettings.AmbientIntensity;
        var mode = !fogged ? 0 : RenderSettings.FogMode == FogMode.Linear ? 1 : 2;
        return new LitScene(RaylibConvert.Point(direction), color, ambient, RaylibConvert.Rgb(RenderSettings.FogColor),
            RenderSettings.FogStartDistance, RenderSettings.FogEndDistance, RenderSettings.FogDensity, mode, RaylibConvert.Point(eye));
    }

    /// <summary>Fills the point-light arrays with the lights nearest the eye and says how many there are.</summary>
    private int GatherPointLights(Vector3 from)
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
        return count;
    }
}
