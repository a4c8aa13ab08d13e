namespace Hollowtown.Engine.UI;

/// <summary>Raises its click notice when the pointer presses and releases on it while it is interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public event Action? OnClick;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
            OnClick?.Invoke();
    }
}
