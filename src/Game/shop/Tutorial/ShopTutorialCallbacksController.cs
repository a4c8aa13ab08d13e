using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Progression.Tutorial;
using Hollowtown.Game.Shop.ItemShop;

namespace Hollowtown.Game.Shop.Tutorial;

/// <summary>
/// The tutorial's step in the weapon shop: first it points at the tutorial weapon's tile and waits for a tap on it,
/// started again it waits for the buy button. A weapon already owned completes whichever part is started.
/// </summary>
public sealed class ShopTutorialCallbacksController : TutorialElement
{
    public int tutorialWeaponId = PlayerSave.TutorialWeaponID;
    public ItemsPanelController? itemsPanelController;
    public Button? buyWeaponButton;
    public RectTransform? buttonPosition;
    public RectTransform? buttonHintPosition;
    public Sprite? panelShape;
    public RectTransform? buyWeaponTarget;

    private bool isActive;
    private ItemDisplayPanel? tile;
    private bool buyBound;

    public bool IsStarted => Started;

    public override void StartElement()
    {
        if (!isActive)
        {
            StartTilePart();
            return;
        }
        base.StartElement();
        if (WeaponOwned())
            CompleteElement();
    }

    public void CompleteFirstPart(int obj)
    {
        if (tile is not null)
            tile.OnButtonPressedEvent -= CompleteFirstPart;
        tile = null;
        ContinueTutorial();
        CompleteElement();
    }

    public void ContinueTutorial()
    {
        if (buyBound || buyWeaponButton is null)
            return;
        buyWeaponButton.OnClick += CallWeaponBought;
        buyBound = true;
        // the buy step points at the buy button, not at the tile the player has just tapped
        if (buttonPosition is not null)
            holePosition = shineTarget = buttonPosition;
        if ((buttonHintPosition ?? buttonPosition) is { } hint)
            hintPosition = hint;
    }

    public void CallWeaponBought()
    {
        CompleteElement();
        if (buyWeaponButton is not null)
            buyWeaponButton.OnClick -= CallWeaponBought;
        buyBound = false;
    }

    protected override void OnDestroy()
    {
        if (tile is not null)
            tile.OnButtonPressedEvent -= CompleteFirstPart;
        if (buyWeaponButton is not null)
            buyWeaponButton.OnClick -= CallWeaponBought;
    }

    private void StartTilePart()
    {
        var found = itemsPanelController?.GetItemDisplayPanel(tutorialWeaponId);
        if (found is not null)
        {
            var target = RectTransform.Of(found.GameObject);
            hintPosition = target;
            buyWeaponTarget = target;
            holePosition = target;
            shineTarget = target;
        }
        holeShape = panelShape;
        displayShining = true;
        isActive = true;
        if (WeaponOwned())
        {
            base.StartElement();
            CompleteElement();
            return;
        }
        tile = found;
        if (tile is not null)
            tile.OnButtonPressedEvent += CompleteFirstPart;
        base.StartElement();
    }

    private bool WeaponOwned() => PlayerSave.Instance?.GetWeaponUnlockedById(tutorialWeaponId) is not null;
}
