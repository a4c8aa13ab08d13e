/*
 * Checks the menu stage that shows weapon and character models to its camera. AsignWeaponsModels
 * takes over a dictionary of models by id, then fits, centres, parents and hides each;
 * EnableWeaponModel and DeactivateLastWeaponModel show one at a time, with weaponLastDisplayed
 * holding its id. Showing a weapon or the character also swaps the two sets of lights, and camera
 * modes go on to the animator through cameraControl.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Items.MenuModels;

namespace Hollowtown.Game.Tests.Items.MenuModels;

public sealed class MenuModelsControllerTests : WorldTest
{
    private readonly MenuModelsController stage;

    public MenuModelsControllerTests()
    {
        stage = new GameObject("Stage").AddComponent<MenuModelsController>();
        var camera = new GameObject("StageCamera").AddComponent<Camera>();
        camera.orthographic = true;
        // Half the visible height, so the view is 2 units high; the expected scales of the fitting
        // test rest on it.
        camera.orthographicSize = 1f;
        camera.Transform.Position = new Vector3(0f, 0f, -5f);
        stage.cameraForModels = camera;
        stage.weaponsContainer = new GameObject("Weapons").Transform;
        stage.weaponsContainer.Position = new Vector3(0f, 1f, 0f);
        stage.weaponsLights = new GameObject("WeaponLights");
        stage.characterLights = new GameObject("CharacterLights");
        stage.charactersContainer = new GameObject("Characters").Transform;
    }

    // The target is 2 x 1 x 0.95 = 1.9: a model 0.95 wide after the first 1.5 is doubled, one 0.475 wide is doubled too (the cap).
    [Theory]
    [InlineData(0.95f / 1.5f, 3f)]
    [InlineData(0.475f / 1.5f, 3f)]
    [InlineData(1.9f * 2f / 1.5f, 0.75f)]
    public void TakenOverModelsAreFittedToTheCameraAndCentredOnTheContainer(float width, float scale)
    {
        // In the last case the first 1.5 makes the model 3.8 wide, twice the target, so it is
        // halved: 1.5 x 0.5 = 0.75. The cap limits growth in the second case, where 0.475 would
        // need a factor of 4.
        var model = Model(width, new Vector3(4f, 2f, 0f), childOffset: new Vector3(0.3f, 0.1f, 0f));

        stage.AsignWeaponsModels(new() { [7] = model });

        Assert.Equal(scale, model.Transform.LocalScale.X, 4);
        AssertClose(stage.weaponsContainer!.Position, model.Transform.Position);
        // Root and bounds centre both land on the container. As the cube sits off the root, that
        // takes a shift of the child inside the model, not just of the root.
        AssertClose(stage.weaponsContainer.Position, MenuModelsController.ModelBounds(model).Center);
        Assert.Same(stage.weaponsContainer, model.Transform.Parent);
        Assert.False(model.ActiveSelf);
    }

    [Fact]
    public void OneWeaponShowsAtATime_UnderTheWeaponLights_AndTurnsWhileShown()
    {
        var pistol = Model(0.5f, Vector3.Zero);
        var rifle = Model(0.8f, Vector3.Zero);
        stage.AsignWeaponsModels(new() { [101] = pistol, [121] = rifle });

        stage.EnableWeaponModel(101, new Vector3(0f, 90f, 0f));
        // Showing 121 also hides 101, with no separate call.
        stage.EnableWeaponModel(121, Vector3.Zero);
        Assert.Equal((false, true, 121), (pistol.ActiveSelf, rifle.ActiveSelf, stage.weaponLastDisplayed));
        Assert.True(stage.weaponsLights!.ActiveSelf && !stage.characterLights!.ActiveSelf);

        stage.weaponRotationSpeedX = 10f;
        Tick(5, 0.1f);
        // 5 steps of 0.1 at 10 degrees a second give 5 degrees.
        Assert.Equal(5f, rifle.Transform.EulerAngles.Y, 3);

        stage.DeactivateLastWeaponModel();
        // An id of -1 stands for no weapon shown.
        Assert.Equal((false, -1), (rifle.ActiveSelf, stage.weaponLastDisplayed));
        stage.EnableCharacterModel(true);
        Assert.True(stage.characterLights!.ActiveSelf && !stage.weaponsLights.ActiveSelf);
    }

    [Fact]
    public void ShowingTheCharacterPutsItsModelsBackOnTheSpot()
    {
        var character = new GameObject("Character", stage.charactersContainer);
        character.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
        stage.modelsList = [character];

        stage.EnableCharacterModel(false);
        Assert.False(stage.charactersContainer!.GameObject.ActiveSelf);
        stage.EnableCharacterModel(true);
        stage.RotateCharacterModel(30f);

        Assert.Equal(Vector3.Zero, character.Transform.LocalPosition);
        // The turn is applied to the container, so the models in it turn with it.
        Assert.Equal(30f, stage.charactersContainer.EulerAngles.Y, 3);
    }

    [Fact]
    public void TheCameraModeGoesToTheAnimator_AndOnlyAChangedModeIsReset()
    {
        var animator = new GameObject("Camera").AddComponent<Animator>();
        animator.Controller = MenuModelAnimatorAssets.Camera();
        var modes = animator.GameObject.AddComponent<MenuModelCameraAnimator>();
        modes.animator = animator;
        stage.cameraControl = modes;

        stage.ResetModelsCameraMode();
        // The mode is already Normal here, so the reset leaves the trigger unset.
        Assert.False(animator.GetBool(MenuModelCameraAnimator.ResetTrigger));

        stage.SetModelsCameraMode(MenuModelCamMode.Face);
        Assert.Equal(1, animator.GetInteger(MenuModelCameraAnimator.ModeParameter));
        stage.ResetModelsCameraMode();
        // Face is mode 1 and the reset returns to 0; the trigger is read before any step runs that
        // could use it up.
        Assert.Equal((0, true), (animator.GetInteger(MenuModelCameraAnimator.ModeParameter), animator.GetBool(MenuModelCameraAnimator.ResetTrigger)));
        Assert.Equal(MenuModelCamMode.Normal, modes.CurrentCameraMode);
    }

    /// <summary>A model whose one cube sits off its origin, so centring has something to do.</summary>
    private static GameObject Model(float width, Vector3 position, Vector3 childOffset = default)
    {
        var model = new GameObject("Weapon");
        model.Transform.Position = position;
        var body = MeshRenderer.CreatePrimitive(PrimitiveMesh.Box, "Body", Color.White, model.Transform);
        // X is the longest side, so the given width is also the model's largest extent.
        body.Transform.LocalScale = new Vector3(width, width / 4f, width / 4f);
        body.Transform.LocalPosition = childOffset;
        return model;
    }

    /// <summary>
    /// Allows for rounding in the scaled and shifted floats.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
