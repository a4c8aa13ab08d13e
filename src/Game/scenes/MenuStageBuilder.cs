/*
 * Builds the 3D scene behind the menu and shows it as a picture inside the menu's container. Build
 * creates the lights, the dressed character, the weapon spot, the stage camera and the icon
 * renderer under one stage object, and collects references to them in a MenuModelsController. The
 * stage camera draws into a render texture, which Show puts on the container as a sprite. The icon
 * renderer has its own place, camera and lights, and is given the stage's lights so that it can
 * turn them off. The stage is kept inactive until all of these references are set.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.MenuModels;
using Hollowtown.Game.Items.Outfits;
using Setting = Hollowtown.Game.Items.MenuModels.MenuModelAnimatorController.AnimationIndexWithTime;

namespace Hollowtown.Game.Scenes;

/// <summary>
/// The menu's 3D stage: the dressed character with its idle variation, the camera with its three views drawing into the
/// showcase picture, the weapon showcase spot with its lights, and the icon renderer off to the side.
/// </summary>
internal static class MenuStageBuilder
{
    /// <summary>
    /// The size of the camera's texture in pixels; the two values also set the proportions of the
    /// picture.
    /// </summary>
    private const int PictureWidth = 440;
    private const int PictureHeight = 620;
    /// <summary>
    /// Sixty units away from the character and the weapon spot, which both stand near the origin,
    /// so neither gets into the icon camera's view.
    /// </summary>
    private static readonly Vector3 iconStage = new(60f, 0f, 0f);
    public static readonly Color Jacket = new(0.62f, 0.36f, 0.16f);
    private static readonly Color skin = new(0.86f, 0.68f, 0.55f);
    private static readonly Color jeans = new(0.17f, 0.22f, 0.33f);

    public static MenuModelsController Build(GameObject container, WeaponList weapons)
    {
        var stage = new GameObject("MenuStage");
        // Nothing on the stage becomes active before the controller has all its references; the
        // matching call is at the end of this method.
        stage.SetActive(false);
        var models = stage.AddComponent<MenuModelsController>();
        // the fog a map left behind would veil the showcase
        stage.AddComponent<FogDisabler>();
        var lights = new GameObject("StageLights", stage.Transform);
        models.characterLights = Lit("CharacterLights", lights.Transform, Rotations.Euler(30f, 160f, 0f), 1.1f);
        models.weaponsLights = Lit("WeaponsLights", lights.Transform, Rotations.Euler(20f, 200f, 0f), 1.3f);
        // The character is what the stage shows first, so only its lights start switched on.
        models.weaponsLights.SetActive(false);

        var characters = new GameObject("Characters", stage.Transform);
        models.charactersContainer = characters.Transform;
        var character = Character(characters.Transform, out var idle);
        // A list with a single entry, since the menu has one character.
        models.modelsList = [character];
        models.menuModelAnimatorController = idle;
        models.weaponsContainer = new GameObject("Weapons", stage.Transform).Transform;
        models.weaponsContainer.LocalPosition = new Vector3(0f, 1.1f, 0f);

        models.cameraForModels = StageCamera(stage.Transform, out var views);
        models.cameraControl = views;
        // Can only come after StageCamera, which creates the texture this picture shows.
        Show(container, models.cameraForModels.targetTexture!);
        // Receives the parent of both light sets rather than one of them, so switching it off
        // darkens the character's and the weapons' lights together.
        models.itemIconsRenderer = IconRenderer(stage.Transform, weapons, lights);
        stage.SetActive(true);
        return models;
    }

    private static GameObject Character(Transform parent, out MenuModelAnimatorController idle)
    {
        var model = new GameObject("MenuCharacter", parent);
        // Inactive until the outfit, the animator and the idle settings are all in place.
        model.SetActive(false);
        PrimitiveCharacter.Build(model, Jacket, skin, jeans);
        // The model is switched off at this point, so inactive objects have to be searched too.
        // First throws if the figure has no bone with that name.
        var head = model.GetComponentsInChildren<Transform>(includeInactive: true).First(t => t.GameObject.Name == CharacterBones.Head);
        var hair = MeshRenderer.CreatePrimitive(PrimitiveMesh.Sphere, "Hair", new Color(0.16f, 0.11f, 0.08f), head);
        hair.Transform.LocalPosition = new Vector3(0f, 0.2f, -0.02f);
        hair.Transform.LocalScale = new Vector3(0.28f, 0.16f, 0.29f);
        // The hair has to exist by now because Dress is given it along with the outfits, and the
        // outfit put on is the saved one.
        OutfitModelsBuilder.Dress(model, OutfitsList.Load(), hair.GameObject, equipFromSave: true);
        var animator = model.AddComponent<Animator>();
        animator.Controller = MenuModelAnimatorAssets.Character();
        idle = model.AddComponent<MenuModelAnimatorController>();
        idle.animator = animator;
        idle.timeBetweenIdleChange = 6f;
        // The default idle keeps its times unset. The two variations carry their own: index 1 has
        // an interval of 15 and an earliest start of 4, index 2 has 25 and 12, so the second
        // variation comes in later and less often.
        idle.animationsSettings =
        [
            new Setting { index = MenuModelAnimatorController.DefaultIdleIndex },
            new Setting { index = 1, timeInterval = 15f, minStartTime = 4f },
            new Setting { index = 2, timeInterval = 25f, minStartTime = 12f },
        ];
        model.SetActive(true);
        return model;
    }

    private static Camera StageCamera(Transform stage, out MenuModelCameraAnimator views)
    {
        var holder = new GameObject("StageCamera", stage);
        var camera = holder.AddComponent<Camera>();
        // Created switched off; the MenuModelsController holds it as cameraForModels.
        camera.Enabled = false;
        camera.fieldOfView = 38f;
        // A transparent background lets the container's own backdrop show around the figure.
        camera.backgroundColor = Color.Clear;
        camera.targetTexture = new RenderTexture(PictureWidth, PictureHeight);
        var animator = holder.AddComponent<Animator>();
        animator.Controller = MenuModelAnimatorAssets.Camera();
        views = holder.AddComponent<MenuModelCameraAnimator>();
        views.animator = animator;
        // Each view is a position and its Euler angles in degrees, and it is known by its place in
        // the list. The first takes in the whole figure from 4.6 away, the second moves in to 2.3
        // at head height, and the third looks from the opposite side, hence a yaw of 0 instead of
        // 180.
        views.views =
        [
            (new Vector3(0f, 1.0f, 4.6f), new Vector3(3f, 180f, 0f)),
            // the head's view takes in the shoulders and hands too, so a hat is seen on the figure and not cut out of it
            (new Vector3(0f, 1.52f, 2.3f), new Vector3(4f, 180f, 0f)),
            (new Vector3(0f, 1.2f, -2.6f), new Vector3(4f, 0f, 0f)),
        ];
        // Puts the camera into the first view right away, so its pose is right without waiting for
        // the animator.
        var (position, rotation) = views.views[0];
        holder.Transform.LocalPosition = position;
        holder.Transform.LocalRotation = Rotations.Euler(rotation.X, rotation.Y, rotation.Z);
        return camera;
    }

    private static MenuItemsIconsRenderController IconRenderer(Transform stage, WeaponList weapons, GameObject stageLights)
    {
        var holder = new GameObject("ItemIconsRenderer", stage);
        holder.SetActive(false);
        holder.Transform.Position = iconStage;
        holder.Transform.Rotation = Rotations.Euler(0f, 90f, 20f);
        var camera = new GameObject("IconCamera", stage).AddComponent<Camera>();
        // Stands 2.2 in front of the items and is turned by 180 degrees to look back at them. At
        // that distance the angle of 30 degrees spans about 1.18 units, so moving the camera or
        // changing the angle changes how large the icons come out.
        camera.Transform.Position = iconStage + new Vector3(0f, 0f, 2.2f);
        camera.Transform.Rotation = Rotations.Euler(0f, 180f, 0f);
        camera.fieldOfView = 30f;
        camera.backgroundColor = Color.Clear;
        // Attached to the stage and not to the stage's lights, because those are switched off as a
        // whole and would take these with them.
        var iconLights = Lit("IconLights", stage, Rotations.Euler(35f, 150f, 0f), 1.4f);
        iconLights.SetActive(false);
        var renderer = holder.AddComponent<MenuItemsIconsRenderController>();
        renderer.weaponsList = weapons;
        renderer.renderCamera = camera;
        renderer.iconLightsContainer = iconLights;
        renderer.lightsToDisable = stageLights;
        // Switched on only now, when the weapons, the camera and both light objects have been
        // assigned.
        holder.SetActive(true);
        return renderer;
    }

    private static GameObject Lit(string name, Transform parent, Quaternion rotation, float intensity)
    {
        var holder = new GameObject(name, parent);
        // Sets the world rotation, so the direction of the light does not depend on the parent.
        holder.Transform.Rotation = rotation;
        holder.AddComponent<Light>().intensity = intensity;
        return holder;
    }

    /// <summary>The showcase picture shows what the stage camera renders, over what the container already holds.</summary>
    private static void Show(GameObject container, RenderTexture texture)
    {
        var image = UiBuilder.Fullscreen("StagePicture", container.Transform, Color.White);
        image.sprite = Sprite.Of(texture, "MenuStage");
        image.color = Color.White;
        // The picture covers the whole container, so it has to let the pointer through to what
        // lies beneath it.
        image.raycastTarget = false;
    }
}
