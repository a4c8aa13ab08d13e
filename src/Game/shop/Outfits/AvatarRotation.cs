using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Shop.Outfits;

/// <summary>A drag over the menu character's area turns the character; the turn is announced so automatic turns can stop.</summary>
public sealed class AvatarRotation : Component, IDragHandler
{
    public MainMenuManager? mainMenuManager;
    /// <summary>Degrees per pixel dragged sideways.</summary>
    public float rotationSpeed = 0.5f;

    public event Action<float>? OnChangeRotationEvent;

    public MainMenuManager? MainMenuManager => mainMenuManager;

    public void OnDrag(PointerEventData eventData) => Rotate(-eventData.Delta.X * rotationSpeed);

    public void Rotate(float degrees)
    {
        mainMenuManager?.RotateModel(degrees);
        OnChangeRotationEvent?.Invoke(degrees);
    }
}
