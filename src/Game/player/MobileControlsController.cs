/*
 * Collects what the touch widgets report and offers it to the input hub as its current controls
 * source. Awake finds the stick, hooks the buttons and registers with the hub; Start then applies
 * the auto-run setting; OnDestroy unhooks and withdraws from the hub. Stick and camera values are
 * read live from their widgets and fire follows its button's state, while reload, interact, zoom
 * and vehicle clicks are held as flags until a reader sets them back to false.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player.Combat;

namespace Hollowtown.Game.Player;

/// <summary>The on-screen controls of the HUD: stick, camera drag area, fire, reload, interact, zoom and vehicle buttons, as the input hub's controls source.</summary>
public sealed class MobileControlsController : Component, IControlsData
{
    public GameObject? moveJoystickObj;
    public ShootButton? shootButton;
    public ShootButton? shootButton1;
    public TouchField? cameraField;
    public Button? reloadButton;
    public Button? zoomButton;
    public Button? zoomButton1;
    public Button? interactButton;
    public InteractButtonSpriteController? interactButtonSpriteController;
    public Button? spawnVehicleButton;
    public MobileControlsTypeSelector? typeSelector;
    private IJoystick? moveJoystick;

    public Vector2 CamInput => cameraField?.Direction ?? Vector2.Zero;

    public Vector2 MoveInput => moveJoystick?.Direction ?? Vector2.Zero;

    public bool ShootInput { get; private set; }

    /// <summary>
    /// A click sets this to true and nothing in this class clears it, so the reader must write
    /// false once it has acted, or the same click counts again. InteractInput, ZoomInput and
    /// SpawnVehicleInput work the same way.
    /// </summary>
    public bool ReloadInput { get; set; }

    public bool InteractInput { get; set; }

    public bool ZoomInput { get; set; }

    public bool SpawnVehicleInput { get; set; }

    /// <summary>The driving layout steers and works the pedals; it has no handbrake.</summary>
    public bool HandbrakeInput => false;

    public void Shoot(bool state)
    {
        ShootInput = state;
        if (shootButton is not null && state)
            cameraField?.SetTouchid(shootButton.PointerId);
    }

    public void Reload() => ReloadInput = true;

    public void Interact() => InteractInput = true;

    public void Zoom() => ZoomInput = true;

    public void SpawnVehicle() => SpawnVehicleInput = true;

    public void CanInteract(bool can, InteractionType interactionType)
    {
        interactButton?.GameObject.SetActive(can);
        // The icon changes only while the button is shown; when it is hidden, interactionType is
        // ignored and the last icon stays.
        if (can)
            interactButtonSpriteController?.SetButtonSprite(interactionType);
    }

    public void SetInputType(InputType type) => typeSelector?.SetInput(type);

    /// <summary>
    /// Resets the auto-run lock only; pending click flags and ShootInput keep their values.
    /// </summary>
    public void ResetInputValues()
    {
        // Only a change to false makes the stick drop a standing lock, so switching off first
        // stops a character who is running on, even when the setting then allows locking again.
        EnableAutoRun(false);
        EnableAutoRun(UserGameSettings.Settings.autoSprint);
    }

    public void EnableAutoRun(bool enable)
    {
        // The stick is found in Awake, so an earlier call has no effect; that is why the setting
        // is applied from Start.
        if (WalkingStick() is { } stick)
            stick.CanBeLocked = enable;
    }

    public void EnableReload(bool enable) => reloadButton?.GameObject.SetActive(enable);

    /// <summary>
    /// A melee weapon has no zoom, so both zoom buttons are hidden with it, while the fire buttons
    /// stay and only change their look.
    /// </summary>
    public void ChangeButtonIcon(bool isMelee)
    {
        shootButton?.ChangeWeaponType(isMelee);
        shootButton1?.ChangeWeaponType(isMelee);
        zoomButton?.GameObject.SetActive(!isMelee);
        zoomButton1?.GameObject.SetActive(!isMelee);
    }

    /// <summary>
    /// The buttons stay visible but stop responding; ShowAttackButtons is the one that removes the
    /// fire buttons from view.
    /// </summary>
    public void EnableZoomAndShoot(bool enable)
    {
        foreach (var button in new[] { zoomButton, zoomButton1 })
        {
            if (button is not null)
                button.interactable = enable;
        }
        foreach (var button in new[] { shootButton, shootButton1 })
        {
            if (button is not null)
                button.Enabled = enable;
        }
    }

    public void ShowAttackButtons(bool show)
    {
        shootButton?.GameObject.SetActive(show);
        shootButton1?.GameObject.SetActive(show);
    }

    public void ClearReferenceToThis()
    {
        // Withdraws only while the hub still points here, so a source that has registered since is
        // not wiped out when this one is destroyed.
        if (InputController.Instance is { } hub && hub.inputData == this)
            hub.inputData = null;
    }

    /// <summary>The stick with the auto-run lock: the movement stick itself, or the walking one of a stick that switches with the layout.</summary>
    private LockableJoystick? WalkingStick() => moveJoystick switch
    {
        LockableJoystick stick => stick,
        SwitchableActiveJoystick switchable => switchable.joysticks.Select(j => j.GetComponent<LockableJoystick>()).FirstOrDefault(j => j is not null),
        _ => null,
    };

    protected override void Awake()
    {
        moveJoystick = moveJoystickObj?.GetComponent<IJoystick>();
        if (shootButton is not null)
            shootButton.Event += Shoot;
        if (shootButton1 is not null)
            shootButton1.Event += Shoot;
        if (reloadButton is not null)
            reloadButton.OnClick += Reload;
        if (interactButton is not null)
        {
            interactButton.OnClick += Interact;
            // Hidden until CanInteract reports something within reach.
            interactButton.GameObject.SetActive(false);
        }
        if (zoomButton is not null)
        {
            zoomButton.OnClick += Zoom;
            if (zoomButton1 is not null)
                zoomButton1.OnClick += Zoom;
        }
        if (spawnVehicleButton is not null)
            spawnVehicleButton.OnClick += SpawnVehicle;
        SetInputType(InputType.Player);
        if (InputController.Instance is { } hub)
            hub.inputData = this;
    }

    protected override void Start() => ResetInputValues();

    protected override void OnDestroy()
    {
        if (shootButton is not null)
            shootButton.Event -= Shoot;
        if (shootButton1 is not null)
            shootButton1.Event -= Shoot;
        if (reloadButton is not null)
            reloadButton.OnClick -= Reload;
        if (interactButton is not null)
            interactButton.OnClick -= Interact;
        if (zoomButton is not null)
            zoomButton.OnClick -= Zoom;
        if (zoomButton1 is not null)
            zoomButton1.OnClick -= Zoom;
        if (spawnVehicleButton is not null)
            spawnVehicleButton.OnClick -= SpawnVehicle;
        ClearReferenceToThis();
    }
}
