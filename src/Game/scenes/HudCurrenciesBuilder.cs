/*
 * Builds the balances panel at the top right of the HUD and the earned-gold counter beside it.
 * Build places an icon and a Balance for gold and for gems, then adds the capped coin that
 * MaxGoldIndicator switches with the plain one. Balance joins an amount label to the animated gain
 * label, and EarnedGold makes its own animated group outside the panel. The pieces are display
 * only and let touches through.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Items;
using Hollowtown.Game.Shop.Payments;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Scenes;

/// <summary>
/// Builds the HUD's gold and gem balances along the top edge: each shows "+N" as it rises, and the gold icon turns to
/// its capped form while the balance is at the cap.
/// </summary>
internal static class HudCurrenciesBuilder
{
    private static readonly Color glass = new(0.06f, 0.07f, 0.08f, 0.62f);
    private static readonly Color gold = new(0.96f, 0.76f, 0.2f);
    private static readonly Color gem = new(0.35f, 0.8f, 0.95f);

    public static void Build(Transform hudRoot)
    {
        var panel = UiBuilder.Panel("Currencies", hudRoot, new Vector2(1f, 0f), new Vector2(270f, 46f), glass, new Vector2(-155f, 53f));
        panel.raycastTarget = false;
        var goldIcon = Icon("Gold", panel.Transform, new Vector2(18f, 0f), gold);
        // An icon and its balance take the same offset, so a currency moves as one column; change
        // both values together.
        Balance(panel.Transform, CurrencyType.Basic, new Vector2(18f, 0f), gold);
        Icon("Gems", panel.Transform, new Vector2(145f, 0f), gem);
        Balance(panel.Transform, CurrencyType.Premium, new Vector2(145f, 0f), gem);

        // the capped coin: the same coin ringed in red
        var capped = Circle("GoldLimited", panel.Transform, new Vector2(0f, 0.5f), 32f, new Vector2(18f, 0f), UiBuilder.Blood);
        Circle("Coin", capped.Transform, new Vector2(0.5f, 0.5f), 24f, Vector2.Zero, gold);
        capped.GameObject.SetActive(false);
        // Sits on the panel, not on a coin, so hiding either coin does not switch the indicator
        // off.
        var limit = panel.GameObject.AddComponent<MaxGoldIndicator>();
        limit.gold = goldIcon;
        limit.goldLimited = capped.GameObject;
        EarnedGold(hudRoot);
    }

    /// <summary>The count of gold just earned, shown beside the balances while gains come in.</summary>
    private static void EarnedGold(Transform hudRoot)
    {
        var holder = UiBuilder.Element("EarnedGold", hudRoot, new Vector2(1f, 0f), new Vector2(130f, 40f), new Vector2(-360f, 53f));
        var group = holder.AddComponent<CanvasGroup>();
        // Starts invisible although active, leaving the animator free to run and bring it into
        // view.
        group.alpha = 0f;
        group.blocksRaycasts = false;
        Circle("Coin", holder.Transform, new Vector2(0f, 0.5f), 26f, new Vector2(18f, 0f), gold);
        var count = Label("Count", holder.Transform, new Vector2(90f, 34f), new Vector2(82f, 0f), 24f, gold);
        var animator = holder.AddComponent<Animator>();
        animator.Controller = EarnedGoldAnimations.Controller;
        var earned = holder.AddComponent<EarnedGoldInfoController>();
        earned.gainedCurrencyText = count;
        earned.animator = animator;
    }

    private static GameObject Icon(string name, Transform panel, Vector2 offset, Color color)
    {
        var icon = Circle(name, panel, new Vector2(0f, 0.5f), 28f, offset, color);
        // Anchored at 0.38 of the width and height, which puts the highlight up and left of the
        // centre.
        Circle("Shine", icon.Transform, new Vector2(0.38f, 0.38f), 9f, Vector2.Zero, new Color(1f, 1f, 1f, 0.7f));
        return icon.GameObject;
    }

    private static void Balance(Transform panel, CurrencyType currency, Vector2 offset, Color color)
    {
        // Both displays are added to the one panel object, so currencyType is what tells them
        // apart.
        var display = panel.GameObject.AddComponent<CurrencyDisplayInGame>();
        display.currencyType = currency;
        // The label is placed by its middle: for gold 18 + 74 - 55 puts its left edge at 37, clear
        // of the icon, which ends at 32.
        display.currencyBalance = Label("Amount", panel, new Vector2(110f, 30f), offset + new Vector2(74f, 0f), 22f, Color.White);
        // the rise shows under the balance, clear of the bars beside it
        var rise = Label("Gain", panel, new Vector2(110f, 24f), offset + new Vector2(74f, 32f), 20f, color);
        var animation = rise.GameObject.AddComponent<NumberChangeAnimation>();
        animation.numberText = rise;
        // The label has a canvas group of its own, so fading the gain leaves the balance above it
        // untouched.
        animation.numberCanvasGroup = rise.GameObject.AddComponent<CanvasGroup>();
        animation.onGainMinFontSize = 18f;
        animation.onGainMaxFontSize = 24f;
        display.numberChangerAnimation = animation;
    }

    private static RichText Label(string name, Transform parent, Vector2 size, Vector2 offset, float fontSize, Color color)
    {
        var label = UiBuilder.Label(name, parent, fontSize, TextAnchor.MiddleLeft, color, FontStyle.Bold);
        label.raycastTarget = false;
        label.wrap = false;
        // Anchored to the parent's left edge at mid height with a central pivot, so offsets give
        // the label's middle, not its start.
        RectTransform.Of(label.GameObject).Place(new Vector2(0f, 0.5f), size, offset, new Vector2(0.5f, 0.5f));
        return label;
    }

    private static Image Circle(string name, Transform parent, Vector2 anchor, float size, Vector2 offset, Color color)
    {
        var circle = UiBuilder.Circle(name, parent, anchor, size, color, offset);
        circle.raycastTarget = false;
        return circle;
    }
}
