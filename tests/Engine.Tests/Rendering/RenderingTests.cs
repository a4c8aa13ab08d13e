/*
 * Checks the state that drawing relies on, without drawing anything: renderer bounds, particle
 * counts, camera render requests, the lists of active renderers, lights and cameras, and the
 * distance limits set by quality and fog. Each test builds its objects, changes a setting or an
 * active state, and reads the result back from the engine's static members. The quality level is
 * shared by the tests, which is why Dispose puts it back after each one.
 */
using System.Numerics;

namespace Hollowtown.Engine.Tests.Rendering;

public sealed class RenderingTests : WorldTest
{
    /// <summary>
    /// xUnit makes a new instance for each test case and disposes it afterwards. The level is
    /// static and outlives the instance, so without this reset a case that chose level 0 would thin
    /// out bursts and shorten draw distances in later tests.
    /// </summary>
    public override void Dispose()
    {
        QualitySettings.Level = QualitySettings.Count - 1;
        base.Dispose();
    }

    // mesh, scale, yaw, expected half size of the world box
    public static TheoryData<PrimitiveMesh, Vector3, float, Vector3> Meshes => new()
    {
        { PrimitiveMesh.Box, new Vector3(2f, 1f, 1f), 0f, new Vector3(1f, 0.5f, 0.5f) },
        { PrimitiveMesh.Box, new Vector3(2f, 1f, 1f), 90f, new Vector3(0.5f, 0.5f, 1f) },
        { PrimitiveMesh.Capsule, Vector3.One, 0f, new Vector3(0.5f, 1f, 0.5f) },
        { PrimitiveMesh.Plane, new Vector3(2f, 1f, 2f), 0f, new Vector3(10f, 0f, 10f) },
    };

    /// <summary>
    /// At scale 1 the box is 1 wide, the capsule 2 high and the plane 10 by 10, so a plane scaled
    /// by 2 has half sizes of 10. The 90 degree row shows the box is refitted to the world axes:
    /// the long side moves from x to z.
    /// </summary>
    [Theory, MemberData(nameof(Meshes))]
    public void RendererBounds_FollowMeshScaleAndTurn(PrimitiveMesh mesh, Vector3 scale, float yaw, Vector3 extents)
    {
        var renderer = MeshRenderer.CreatePrimitive(mesh, "Thing", Color.White);
        renderer.Transform.Position = new Vector3(1f, 2f, 3f);
        renderer.Transform.LocalScale = scale;
        renderer.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        Assert.Equal(new Vector3(1f, 2f, 3f), renderer.Bounds.Center);
        Assert.True(Vector3.Distance(extents, renderer.Bounds.Extents) < 1e-4f, $"{renderer.Bounds.Extents}");
    }

    [Fact]
    public void UnionBounds_CoversEveryRendererOfAFigure()
    {
        var figure = new GameObject("Figure");
        PrimitiveCharacter.Build(figure, Color.Gray, Color.White, Color.Black);
        Assert.True(Renderer.TryUnionBounds(figure.GetComponentsInChildren<Renderer>(), out var bounds));
        Assert.InRange(bounds.Max.Y, 1.8f, 2.1f);
        Assert.InRange(bounds.Min.Y, -0.1f, 0.1f);
        // An empty list has no bounds to give, and the method reports that by returning false.
        Assert.False(Renderer.TryUnionBounds([], out _));
    }

    // quality level, particles a burst of 20 leaves
    [Theory]
    [InlineData(0, 7)]
    [InlineData(2, 20)]
    public void Bursts_AreScaledByTheQualityLevel(int level, int expected)
    {
        QualitySettings.Level = level;
        var system = new GameObject("Effect").AddComponent<ParticleSystem>();
        system.playOnAwake = false;
        // With no steady emission the burst is the only source of particles. The seed makes runs
        // repeatable, and the check still allows one particle either way.
        system.emissionRate = 0f;
        system.SetSeed(3);
        system.burstCount = 20;
        system.Play();
        Assert.InRange(system.ParticleCount, expected - 1, expected + 1);
    }

    [Fact]
    public void OneShotEffect_FliesFadesAndEnds()
    {
        var system = ParticlePresets.Blood(new GameObject("Blood").AddComponent<ParticleSystem>());
        system.Transform.Position = new Vector3(0f, 1f, 0f);
        // Clearing first makes the count below hold only what this Play emits.
        system.Clear();
        system.Play();
        var count = system.ParticleCount;
        Assert.True(count > 10);
        Tick(3, 0.1f);
        // After 0.3 s no particle may have risen more than 1.2 above the emitter at y = 1, and
        // fading must have begun. Two more seconds must remove the last particle and also end
        // playback, without a call to stop.
        Assert.All(system.Particles, p => Assert.True(p.Position.Y < 1f + 1.2f));
        Assert.True(system.Look(system.Particles[0]).Color.A < 1f);
        Tick(20, 0.1f);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }

    /// <summary>
    /// Render does not draw; it files a request, and a second call for the same camera adds none.
    /// The camera is disabled here, so a request does not depend on it being enabled. Take returns
    /// the queue and empties it. Without a target texture Render throws.
    /// </summary>
    [Fact]
    public void CameraRender_QueuesOneRequestAndCreatesItsTexture()
    {
        var camera = new GameObject("IconCamera").AddComponent<Camera>();
        camera.Enabled = false;
        camera.targetTexture = new RenderTexture(512, 512);
        camera.Render();
        camera.Render();
        Assert.True(camera.targetTexture.IsCreated);
        Assert.Equal([camera], RenderRequests.Take());
        Assert.Equal(0, RenderRequests.Count);
        camera.targetTexture.Release();
        Assert.Empty(RenderTexture.Created);
        Assert.Throws<InvalidOperationException>(() => new GameObject("Plain").AddComponent<Camera>().Render());
    }

    /// <summary>
    /// Take must hold back a request whose object is inactive without dropping it: the first Take
    /// returns nothing, yet the same request comes out once the holder is active, with no second
    /// Render.
    /// </summary>
    [Fact]
    public void CameraRender_WaitsWhileItsObjectIsInactive()
    {
        var holder = new GameObject("Holder");
        holder.SetActive(false);
        var camera = holder.AddComponent<Camera>();
        camera.targetTexture = new RenderTexture(64, 64);
        camera.Render();
        Assert.Empty(RenderRequests.Take());
        holder.SetActive(true);
        Assert.Equal([camera], RenderRequests.Take());
    }

    /// <summary>
    /// Walks through the ways an object can leave and rejoin the draw lists. Apart from the
    /// destruction, no frame runs between a change and its check, so the lists must follow at once.
    /// Box, lamp and eye are children of the holder, while spare stands alone to show that changes
    /// to the holder leave it untouched.
    /// </summary>
    [Fact]
    public void DrawLists_HoldWhatIsEnabledOnActiveObjects_ThroughDisableDeactivateAndDestroy()
    {
        var holder = new GameObject("Holder");
        var box = MeshRenderer.CreatePrimitive(PrimitiveMesh.Box, "Box", Color.White, holder.Transform);
        var lamp = new GameObject("Lamp", holder.Transform).AddComponent<Light>();
        var eye = new GameObject("Eye", holder.Transform) { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var spare = MeshRenderer.CreatePrimitive(PrimitiveMesh.Sphere, "Spare", Color.White);
        spare.GameObject.SetActive(false);
        Assert.Equal([box], MeshRenderer.ActiveRenderers);
        Assert.Equal([lamp], Light.ActiveLights);
        Assert.Same(eye, Camera.Main);

        // Only the components are switched off here; their objects stay active. Camera.Main has to
        // become null, not keep the disabled camera.
        box.Enabled = false;
        lamp.Enabled = false;
        eye.Enabled = false;
        spare.GameObject.SetActive(true);
        Assert.Equal([spare], MeshRenderer.ActiveRenderers);
        Assert.Empty(Light.ActiveLights);
        Assert.Null(Camera.Main);

        // The components are enabled again before the holder goes inactive, so it is the parent's
        // state alone that keeps them out.
        box.Enabled = true;
        lamp.Enabled = true;
        eye.Enabled = true;
        holder.SetActive(false);
        Assert.Equal([spare], MeshRenderer.ActiveRenderers);
        Assert.Empty(Camera.ActiveCameras);

        holder.SetActive(true);
        EngineObject.Destroy(spare.GameObject);
        // Gives the destruction a frame to complete before the lists are read.
        Tick();
        Assert.Equal([box], MeshRenderer.ActiveRenderers);
        Assert.Equal([lamp], Light.ActiveLights);
        Assert.Same(eye, Camera.Main);
    }

    [Theory]
    [InlineData(0, 100f, false)]
    [InlineData(2, 100f, true)]
    [InlineData(2, 900f, false)]
    public void DrawDistance_DependsOnTheQualityLevel(int level, float distance, bool visible)
    {
        QualitySettings.Level = level;
        var camera = new GameObject("Eye").AddComponent<Camera>();
        // The far plane lies beyond each tested distance, so a rejection at 900 comes from the
        // quality level's own limit.
        camera.farClipPlane = 1000f;
        Assert.Equal(visible, RenderQuality.IsWithinDrawDistance(camera, new Bounds(new Vector3(0f, 0f, distance), Vector3.One)));
    }

    [Theory]
    [InlineData(false, FogMode.Linear, 300f, true)]
    [InlineData(true, FogMode.Linear, 90f, true)]
    [InlineData(true, FogMode.Linear, 101f, false)]
    [InlineData(true, FogMode.Exponential, 120f, true)]
    [InlineData(true, FogMode.Exponential, 130f, false)]
    public void Sight_EndsWhereTheFogLeavesOnlyItsColour(bool fog, FogMode mode, float distance, bool seen)
    {
        RenderSettings.Fog = fog;
        RenderSettings.FogMode = mode;
        RenderSettings.FogEndDistance = 100f;
        // ln(510) / 0.05 is about 124.7 metres
        RenderSettings.FogDensity = 0.05f;
        var camera = new GameObject("Eye").AddComponent<Camera>();
        // The half unit offsets the centre so that the box's near face lies exactly at the tested
        // distance. Linear fog ends sight at 100, between the rows 90 and 101. Exponential fog
        // leaves exp(-6), about 0.0025, at 120 and exp(-6.5), about 0.0015, at 130; the limit of
        // 1/510, about 0.002, lies between them.
        var box = new Bounds(new Vector3(0f, 0f, distance + 0.5f), Vector3.One);

        Assert.Equal(seen, RenderQuality.IsWithinSight(camera, box));
        Assert.True(RenderQuality.IsWithinDrawDistance(camera, box), "the fog does not shorten the draw distance of unlit effects");
        camera.orthographic = true;
        Assert.True(RenderQuality.IsWithinSight(camera, box), "a view from above is not fogged");
    }
}
