/*
 * Blacks out and restores the view through SetLight, and passes district changes on to the
 * registry of light rigs. Awake records the main camera's culling mask and the ambient settings,
 * and SetLight(true) writes those same values back, so it must not run before Awake. Start
 * subscribes to the scene manager's change event, which from then on picks the rigs to light.
 */
using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>Keeps only the active district's light rig on, and can black out the whole view.</summary>
public sealed class LightManager : Component
{
    public const float DisabledAmbientLightIntensity = -10f;

    public readonly DistrictRegistry<GameSceneLightController> LightControllers = new(SetRigLight);

    private Camera? mainCamera;
    private int defaultMainCameraCullingMask;
    private float defaultAmbientIntensity;
    private Color defaultAmbientLightColor;
    /// <summary>
    /// Kept from Start so that OnDestroy unsubscribes from the same manager it subscribed to.
    /// </summary>
    private GameSceneManager? gameScenes;

    public static LightManager? Instance { get; private set; }

    public void AddGameSceneLights(GameSceneLightController rig) => LightControllers.Add(rig);

    public void RemoveGameSceneLights(GameSceneLightController rig) => LightControllers.Remove(rig);

    public void ActivateGameSceneLights(SceneName scene) => LightControllers.Activate(scene);

    public void DisableGameSceneLights() => LightControllers.SetAll(false);

    public void SetLight(bool enable)
    {
        if (enable)
        {
            if (mainCamera.Alive())
                mainCamera.cullingMask = defaultMainCameraCullingMask;
            RenderSettings.AmbientIntensity = defaultAmbientIntensity;
            RenderSettings.AmbientLight = defaultAmbientLightColor;
            // Asks for the scene active now, which may differ from the one active when the lights
            // went off.
            ActivateGameSceneLights(GameSceneManager.Instance.ActiveScene);
            return;
        }
        // An empty mask makes the camera draw no layer, so the view goes dark whatever the rigs
        // do.
        if (mainCamera.Alive())
            mainCamera.cullingMask = 0;
        RenderSettings.AmbientIntensity = DisabledAmbientLightIntensity;
        RenderSettings.AmbientLight = Color.Black;
        DisableGameSceneLights();
    }

    private static void SetRigLight(GameSceneLightController rig, bool on) => rig.SetLight(on);

    protected override void Awake()
    {
        Instance = this;
        mainCamera = Camera.Main;
        if (mainCamera is not null)
            defaultMainCameraCullingMask = mainCamera.cullingMask;
        defaultAmbientIntensity = RenderSettings.AmbientIntensity;
        defaultAmbientLightColor = RenderSettings.AmbientLight;
    }

    protected override void Start()
    {
        gameScenes = GameSceneManager.Instance;
        gameScenes.OnActiveGameSceneChange += ActivateGameSceneLights;
    }

    protected override void OnDestroy()
    {
        if (gameScenes.Alive())
            gameScenes.OnActiveGameSceneChange -= ActivateGameSceneLights;
        // A newer manager may have taken Instance in its own Awake; it must keep it.
        if (Instance == this)
            Instance = null;
    }
}
