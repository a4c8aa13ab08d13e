/*
 * Makes the listed buttons unclickable when it is enabled and clickable again when it is disabled,
 * skipping entries that are null or no longer alive.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.Shop.Store;

/// <summary>While the store starts, the buy buttons stay off.</summary>
public sealed class IAPLoaderController : Component
{
    public List<Button> buttonList = [];

    protected override void OnEnable() => SetInteractable(false);

    protected override void OnDisable() => SetInteractable(true);

    private void SetInteractable(bool interactable)
    {
        foreach (var button in buttonList)
        {
            if (button.Alive())
                button.interactable = interactable;
        }
    }
}
