/*
 * Turns the menu character over time as the outfit list changes category. Awake subscribes to the
 * list and to manual dragging; a category change stores a start time, a start rotation and a
 * target, and Update blends between them until rotationTime has passed. A drag stops the blend,
 * while closing the list snaps the model back to its default.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Items.Outfits;

namespace Hollowtown.Game.Shop.Outfits;

/// <summary>Turns the menu character toward what the chosen outfit category shows: its back for backpacks, its front otherwise.</summary>
public sealed class CustomizationModelRotation : Component
{
    public OutfitsListController? outfitsListController;
    public AvatarRotation? avatarRotation;
    public float backRotation = 45f;
    public float defaultRotation;
    public float rotationTime = 1f;
    public Transform? modelAvatar;

    private float rotateBeginTime;
    private Quaternion rotationAtBegin;
    private float targetRotation;
    private bool isRotating;

    public bool IsRotating => isRotating;

    public void ChangeTargetRotation(float targetRotationToSet)
    {
        isRotating = true;
        rotateBeginTime = Time.RealtimeSinceStartup;
        // Starting from the present rotation lets a new category take over in the middle of a turn
        // without a jump.
        rotationAtBegin = modelAvatar?.LocalRotation ?? Quaternion.Identity;
        targetRotation = targetRotationToSet;
    }

    public void SetRotationToDefault()
    {
        // Cleared so that Update does not go on turning the model away from the default.
        isRotating = false;
        if (modelAvatar.Alive())
            modelAvatar.LocalRotation = AboutUp(defaultRotation);
    }

    /// <summary>The player turned the model by hand: it stays where he left it.</summary>
    public void CancelAutoRotation(float manualRotationToChange) => isRotating = false;

    public void OnShowOutfitsInCustomization(int outfitType)
    {
        GameObject.SetActive(true);
        ChangeTargetRotation(outfitType == (int)OutfitType.back ? backRotation : defaultRotation);
    }

    public void OnOutfitsActivityChanged(bool active)
    {
        if (!active)
            SetRotationToDefault();
    }

    protected override void Awake()
    {
        // A transform that is already assigned wins; if none can be found, Update does nothing.
        modelAvatar ??= avatarRotation?.MainMenuManager?.modelController?.charactersContainer;
        if (avatarRotation is not null)
            avatarRotation.OnChangeRotationEvent += CancelAutoRotation;
        if (outfitsListController is not null)
        {
            outfitsListController.OnCategoryChanged += OnShowOutfitsInCustomization;
            outfitsListController.OnActivityChanged += OnOutfitsActivityChanged;
        }
    }

    protected override void OnDestroy()
    {
        if (avatarRotation is not null)
            avatarRotation.OnChangeRotationEvent -= CancelAutoRotation;
        if (outfitsListController is not null)
        {
            outfitsListController.OnCategoryChanged -= OnShowOutfitsInCustomization;
            outfitsListController.OnActivityChanged -= OnOutfitsActivityChanged;
        }
    }

    protected override void Update()
    {
        if (!isRotating || !modelAvatar.Alive())
            return;
        // A duration of zero or less finishes at once and avoids the division. Otherwise, with a
        // duration of 1, a quarter second after the start gives 0.25.
        var t = rotationTime <= 0f ? 1f : (Time.RealtimeSinceStartup - rotateBeginTime) / rotationTime;
        modelAvatar.LocalRotation = Quaternion.Slerp(rotationAtBegin, AboutUp(targetRotation), Math.Clamp(t, 0f, 1f));
        // Checked after the rotation was set, so the last step lands exactly on the target.
        if (t >= 1f)
            isRotating = false;
    }

    private static Quaternion AboutUp(float degrees) => Rotations.Euler(0f, degrees, 0f);
}
