/*
 * Stages the menu's 3D models: it fits the weapon models to the camera's view, shows them by id,
 * and swaps the weapon and character light rigs. AsignWeaponsModels has to run before
 * EnableWeaponModel can find a model, since it fills the id lookup. EnableWeaponModel records the
 * shown id in weaponLastDisplayed, which Update, RotateWeapon and DeactivateLastWeaponModel read
 * to find the model to turn or hide. Camera modes and icon rendering are passed on to their own
 * components.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Items.Skins;

namespace Hollowtown.Game.Items.MenuModels;

/// <summary>
/// The menu's 3D stage: the character with its light rig, the weapon showcase models (fitted to the camera, centred on
/// their container, turning slowly) with theirs, the camera's view modes and the icon renderer.
/// </summary>
public sealed class MenuModelsController : Component
{
    public const float WeaponScaleFromCameraSize = 0.95f;

    public Camera? cameraForModels;
    public MenuItemsIconsRenderController? itemIconsRenderer;
    public MenuModelCameraAnimator? cameraControl;
    public MenuModelAnimatorController? menuModelAnimatorController;
    public float weaponRotationSpeedX = 1f;
    public float weaponsScale = 1.5f;
    public float maxAdditionalScaleIfSmall = 2f;
    public Transform? charactersContainer;
    public Transform? weaponsContainer;
    public GameObject? weaponsLights;
    public GameObject? characterLights;
    public bool areHighQualityOfSkins = true;
    public GameObject[] modelsList = [];
    public List<GameObject> weapons = [];
    public Dictionary<int, GameObject> weaponModelsById = [];
    /// <summary>
    /// Holds -1 while no weapon is shown; turning and hiding act only on ids above 0.
    /// </summary>
    public int weaponLastDisplayed = -1;

    public Transform? CharactersContainer { get => charactersContainer; set => charactersContainer = value; }

    public MenuModelAnimatorController? MenuModelAnimatorController => menuModelAnimatorController;

    public void EnableCharacterModel(bool enable)
    {
        if (enable)
        {
            foreach (var model in modelsList)
                model.Transform.LocalPosition = Vector3.Zero;
        }
        charactersContainer?.GameObject.SetActive(enable);
        // Runs for either value of enable, so hide the character before calling EnableWeaponModel;
        // the other way round, the weapon lights go out again.
        SwitchLights(toWeapons: false);
    }

    public void RotateCharacterModel(float degrees) => charactersContainer?.Rotate(Vector3.UnitY, degrees);

    public void SetModelsCameraMode(MenuModelCamMode mode) => cameraControl?.SetModelsCamMode(mode);

    public void ResetModelsCameraMode() => cameraControl?.ResetCamera();

    /// <summary>Renders the weapon's icon into the slot's picture, making the picture and its texture on the first call.</summary>
    public void RenderItemIcon(int itemId, ref Sprite? icon)
    {
        var texture = icon?.Rendered;
        itemIconsRenderer?.RenderOfItemIcon(itemId, ref texture);
        // An icon that already holds this texture is kept; a sprite is made only when the renderer
        // hands back a different one.
        if (texture is not null && icon?.Rendered != texture)
            icon = Sprite.Of(texture, "ItemIcon" + itemId);
    }

    /// <summary>Takes over the showcase models: parents them, fits each to the camera's view and centres it on the container.</summary>
    public void AsignWeaponsModels(Dictionary<int, GameObject> models)
    {
        weaponModelsById = models;
        weapons = [.. models.Values];
        if (!weaponsContainer.Alive())
            return;
        foreach (var model in weapons)
        {
            model.Transform.SetParent(weaponsContainer, worldPositionStays: true);
            if (model.GetComponent<WeaponSkinsEquipper>() is { } skins)
                skins.AreHighQualityMaterials = areHighQualityOfSkins;
        }
        var target = TargetSize() * WeaponScaleFromCameraSize;
        foreach (var model in weapons)
            Fit(model.Transform, target);
        weaponLastDisplayed = -1;
        // Hiding comes after fitting because ModelBounds skips inactive objects: a hidden model
        // would measure zero and keep its unfitted scale.
        DeactivateAllWeapons();
    }

    public void EnableWeaponModel(int id, Vector3 rotation)
    {
        // The previous weapon is hidden before the lookup, so an unknown id leaves no weapon shown
        // and the lights as they were.
        DeactivateLastWeaponModel();
        if (GetWeaponObject(id) is not { } model)
            return;
        model.SetActive(true);
        weaponLastDisplayed = id;
        SwitchLights(toWeapons: true);
        model.Transform.LocalRotation = Rotations.Euler(rotation.X, rotation.Y, rotation.Z);
    }

    public void DeactivateLastWeaponModel()
    {
        if (weaponLastDisplayed <= 0)
            return;
        GetWeaponObject(weaponLastDisplayed)?.SetActive(false);
        weaponLastDisplayed = -1;
    }

    public void DeactivateAllWeapons()
    {
        foreach (var model in weapons)
            model.SetActive(false);
    }

    public GameObject? GetWeaponObject(int id) => weaponModelsById.GetValueOrDefault(id);

    public void RotateWeapon(float degrees)
    {
        if (weaponLastDisplayed > 0 && GetWeaponObject(weaponLastDisplayed) is { } model)
            model.Transform.Rotate(Vector3.UnitY, degrees, relativeToWorld: true);
    }

    /// <summary>The box of the model's enabled renderers on active objects, grown from its own position.</summary>
    public static Bounds ModelBounds(GameObject model)
    {
        // Starting from a zero-size box at the pivot means the pivot is always inside the result,
        // and a model without usable renderers measures zero.
        var bounds = new Bounds(model.Transform.Position, Vector3.Zero);
        foreach (var renderer in model.GetComponentsInChildren<Renderer>())
        {
            if (renderer is not ParticleSystem && renderer.Enabled && renderer.GameObject.ActiveInHierarchy)
                bounds = bounds.Encapsulate(renderer.Bounds);
        }
        return bounds;
    }

    protected override void Update()
    {
        // The speed is in degrees per second, so the default of 1 takes 360 seconds for a full
        // turn.
        if (weaponLastDisplayed > 0)
            RotateWeapon(weaponRotationSpeedX * Time.DeltaTime);
    }

    /// <summary>A stage camera that draws into a picture of the menu renders every frame while the stage is shown.</summary>
    protected override void LateUpdate()
    {
        // Drawing in LateUpdate puts this frame's weapon turn, made in Update, into the picture.
        if (cameraForModels.Alive() && !cameraForModels.Enabled && cameraForModels.targetTexture is not null)
            cameraForModels.Render();
    }

    /// <summary>
    /// Height of the camera's view at the container, in world units; the caller has already checked
    /// that the container is alive.
    /// </summary>
    private float TargetSize()
    {
        if (!cameraForModels.Alive())
            return 0f;
        if (cameraForModels.orthographic)
            return 2f * cameraForModels.orthographicSize;
        // The view height grows with distance: a 60 degree field of view at distance 5 gives 2 * 5
        // * tan(30°), about 5.77.
        var distance = Vector3.Distance(weaponsContainer!.Position, cameraForModels.Transform.Position);
        return 2f * distance * MathF.Tan(cameraForModels.fieldOfView * Mathf.Deg2Rad / 2f);
    }

    private void Fit(Transform model, float target)
    {
        model.LocalScale *= weaponsScale;
        var measured = ModelBounds(model.GameObject);
        var largest = MathF.Max(measured.Size.X, measured.Size.Y);
        // With a target of 3.8 and the default limit of 2, a model measuring 7.6 is halved, while
        // one measuring 1 is only doubled.
        if (largest > 0f)
            model.LocalScale *= Math.Clamp(target / largest, 0f, maxAdditionalScaleIfSmall);
        // Measured again because scaling about the pivot has moved the box's centre.
        var bounds = ModelBounds(model.GameObject);
        var offset = bounds.Center - model.Position;
        // Moves the pivot to the box's centre and the children back by the same offset, so the
        // parts stay in place and later turns spin the model about its middle.
        model.Position += offset;
        foreach (var child in model.Children.ToArray())
            child.Position -= offset;
        model.Position -= bounds.Center - weaponsContainer!.Position;
    }

    private void SwitchLights(bool toWeapons)
    {
        weaponsLights?.SetActive(toWeapons);
        characterLights?.SetActive(!toWeapons);
    }
}
