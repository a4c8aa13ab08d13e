/*
 * Checks that environment lighting follows the active district and can be blacked out and
 * restored. The constructor sets known render settings and a camera mask, then opens the logic
 * scene with a LightManager in it. District scenes each add a light rig, which registers with that
 * manager; changing the active scene then decides which rig's light object is on.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Tests.Core;

public sealed class LightManagerTests : MapTest
{
    private LightManager manager = null!;
    private Camera camera = null!;

    public LightManagerTests()
    {
        // Uneven values are set before the manager exists, so it captures these and not engine
        // defaults.
        RenderSettings.AmbientIntensity = 1.3f;
        RenderSettings.AmbientLight = new Color(0.2f, 0.3f, 0.4f);
        DistrictWorld.OpenLogic(_ =>
        {
            var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
            camera = cameraObject.AddComponent<Camera>();
            // The mask is set before the manager is added, so that 0b1011 is what it later
            // restores.
            camera.cullingMask = 0b1011;
            manager = new GameObject("LightManager").AddComponent<LightManager>();
        });
    }

    private static GameObject OpenDistrictWithRig(string name)
    {
        GameObject? lights = null;
        DistrictWorld.OpenDistrict(name, _ =>
        {
            lights = new GameObject(name + "Lights");
            // The light object belongs to the rig by reference, not as a child, so the test can
            // watch its own active flag.
            new GameObject("Rig").AddComponent<GameSceneLightController>().environmentLight = lights;
        });
        return lights!;
    }

    [Fact]
    public void OnlyTheActiveDistrictsRigIsOnAndItFollowsTheNotice()
    {
        var a = OpenDistrictWithRig(DistrictWorld.A);
        var b = OpenDistrictWithRig(DistrictWorld.B);
        // B is activated first although A loaded first, which rules out a result that merely
        // follows load order.
        DistrictWorld.MakeActive(DistrictWorld.B);
        Assert.Equal((false, true), (a.ActiveSelf, b.ActiveSelf));
        DistrictWorld.MakeActive(DistrictWorld.A);
        Assert.Equal((true, false), (a.ActiveSelf, b.ActiveSelf));
    }

    [Fact]
    public void ARigRegisteringWhileItsDistrictIsActiveIsOnAtOnce()
    {
        // The district is opened without a rig and made active first, so no later change notice
        // will reach the rig; it must ask for the current state when it registers.
        SceneManager.Register(DistrictWorld.A, _ => { });
        SceneManager.LoadSceneAsync(DistrictWorld.A, LoadSceneMode.Additive);
        Tick(2, 0.02f);
        DistrictWorld.MakeActive(DistrictWorld.A);
        var lights = new GameObject("Lights");
        // Starting switched off means only the registration can turn the light on.
        lights.SetActive(false);
        new GameObject("Rig").AddComponent<GameSceneLightController>().environmentLight = lights;
        Tick();
        Assert.True(lights.ActiveSelf);
    }

    [Fact]
    public void BlackingOutAndBackRestoresTheCapturedValuesExactly()
    {
        var a = OpenDistrictWithRig(DistrictWorld.A);
        DistrictWorld.MakeActive(DistrictWorld.A);
        // Blackout covers the camera mask, both ambient values and the active rig; the mask of 0
        // means the camera draws no layer.
        manager.SetLight(false);
        Assert.Equal(0, camera.cullingMask);
        Assert.Equal(LightManager.DisabledAmbientLightIntensity, RenderSettings.AmbientIntensity);
        Assert.Equal(Color.Black, RenderSettings.AmbientLight);
        Assert.False(a.ActiveSelf);
        manager.SetLight(true);
        Assert.Equal(0b1011, camera.cullingMask);
        Assert.Equal(1.3f, RenderSettings.AmbientIntensity);
        Assert.Equal(new Color(0.2f, 0.3f, 0.4f), RenderSettings.AmbientLight);
        Assert.True(a.ActiveSelf);
    }

    [Fact]
    public void AnUnloadedDistrictLeavesTheListAndTheManagerClearsOnDestroy()
    {
        OpenDistrictWithRig(DistrictWorld.A);
        Assert.Single(manager.LightControllers.Items);
        SceneManager.UnloadSceneAsync(DistrictWorld.A);
        // The rig leaves the list as its scene is torn down, which needs a frame to complete.
        Tick();
        Assert.Empty(manager.LightControllers.Items);
        EngineObject.Destroy(manager.GameObject);
        Tick();
        // Destruction takes effect during the tick, and the static reference must be cleared so
        // that the next map does not find a dead manager.
        Assert.Null(LightManager.Instance);
    }
}
