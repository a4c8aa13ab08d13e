using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Player;

/// <summary>
/// The one place where the player's controls become game events. It polls the touch controls and, on a desktop,
/// the keyboard and mouse, and raises one set of events for both.
/// </summary>
public sealed class InputController : Component
{
    private static readonly SingletonSlot<InputController> slot = new();
    private static bool isDestroyed;

    public event Action? OnEscButton;
    public event Action<Vector2>? onMoveInput;
    public Vector2 camInputValue;
    public event Action<Vector2>? onCamInput;
    public event Action<bool>? onShootInput;
    public event Action? onReloadInput;
    public event Action? onInteractInput;
    public event Action? OnZoomButtonPress;
    /// <summary>Raised through <see cref="RelayCampfireInput"/> by the campfire when its rest ends; the hub's polling never raises it.</summary>
    public event Action? onCampfireInput;
    public event Action? onSpawnVehicleInput;
    /// <summary>Raised every frame while driving: whether the handbrake is held.</summary>
    public event Action<bool>? onHandbrakeInput;
    /// <summary>The touch controls, registered by themselves.</summary>
    public IControlsData? inputData;
    /// <summary>The keyboard and mouse: a second source that feeds the same events.</summary>
    public IControlsData? desktopData = new KeyboardMouseControls();
    private UserGameSettingsData setting = new();
    private bool isZoomInput;

    /// <summary>The hub, made on first use and kept across scene loads; none once it was destroyed at the end of the process.</summary>
    public static InputController? Instance
    {
        get
        {
            if (isDestroyed)
                return null;
            if (slot.Holder is { } registered)
                return registered;
            var made = GameObject.CreateObjectWith<InputController>("InputController");
            DontDestroyOnLoad(made.GameObject);
            return made;
        }
    }

    /// <summary>On foot or at the wheel: the layout both sources follow.</summary>
    public InputType CurrentInputType { get; private set; } = InputType.Player;

    /// <summary>The campfire's relay: tells the campfire's listeners that a rest was taken.</summary>
    public void RelayCampfireInput() => onCampfireInput?.Invoke();

    public void EnableInteraction(bool enable, InteractionType interactionType) => inputData?.CanInteract(enable, interactionType);

    /// <summary>Switches both sources to the on-foot or the driving controls.</summary>
    public void SetInputType(InputType type)
    {
        CurrentInputType = type;
        inputData?.SetInputType(type);
        desktopData?.SetInputType(type);
    }

    public void ChangeSettings()
    {
        setting = UserGameSettings.Settings;
        inputData?.ResetInputValues();
    }

    protected override void Awake()
    {
        if (!slot.TryClaim(this))
            return;
        isDestroyed = false;
    }

    protected override void Start()
    {
        ChangeSettings();
        UserGameSettings.OnUserSettingsSave += ChangeSettings;
    }

    protected override void OnDestroy()
    {
        if (!slot.Release(this))
            return;
        UserGameSettings.OnUserSettingsSave -= ChangeSettings;
        isDestroyed = Application.IsQuitting;
    }

    protected override void Update()
    {
        if (inputData is not null || desktopData is not null)
            PollSources(inputData, desktopData);
        if (KeyboardInput.GetKeyDown(Key.Escape))
            OnEscButton?.Invoke();
    }

    private void PollSources(IControlsData? touch, IControlsData? desktop)
    {
        var move = touch?.MoveInput ?? Vector2.Zero;
        if (move == Vector2.Zero && desktop is not null)
            move = desktop.MoveInput;
        onMoveInput?.Invoke(move);

        var raw = (touch?.CamInput ?? Vector2.Zero) + (desktop?.CamInput ?? Vector2.Zero);
        var shoot = touch?.ShootInput == true || desktop?.ShootInput == true;
        var cam = new Vector2(raw.X * setting.camSensitivityX, -(raw.Y * setting.camSensitivityY));
        if (setting.camInvertedX)
            cam.X = -cam.X;
        if (setting.camInvertedY)
            cam.Y = raw.Y * setting.camSensitivityY;
        if (shoot)
            cam *= setting.camSensitivityReduction;
        camInputValue = cam;
        onCamInput?.Invoke(cam);
        onShootInput?.Invoke(shoot);

        if (TakeReload(touch) | TakeReload(desktop))
            onReloadInput?.Invoke();
        if (TakeInteract(touch) | TakeInteract(desktop))
            onInteractInput?.Invoke();

        var zoom = touch?.ZoomInput == true || desktop?.ZoomInput == true;
        if (zoom != isZoomInput)
        {
            if (zoom)
                OnZoomButtonPress?.Invoke();
            isZoomInput = zoom;
        }
        if (touch is not null)
            touch.ZoomInput = false;
        if (desktop is not null)
            desktop.ZoomInput = false;

        if (TakeSpawnVehicle(touch) | TakeSpawnVehicle(desktop))
            onSpawnVehicleInput?.Invoke();
        if (CurrentInputType == InputType.Vehicle)
            onHandbrakeInput?.Invoke(touch?.HandbrakeInput == true || desktop?.HandbrakeInput == true);
    }

    private static bool TakeReload(IControlsData? source)
    {
        if (source is not { ReloadInput: true })
            return false;
        source.ReloadInput = false;
        return true;
    }

    private static bool TakeInteract(IControlsData? source)
    {
        if (source is not { InteractInput: true })
            return false;
        source.InteractInput = false;
        return true;
    }

    private static bool TakeSpawnVehicle(IControlsData? source)
    {
        if (source is not { SpawnVehicleInput: true })
            return false;
        source.SpawnVehicleInput = false;
        return true;
    }
}
