/*
 * Builds the gift window under the given root and returns its component ready for use. Build
 * registers BuildTile as the template the window later names, then fills in the window's title,
 * tile row, reward givers and claim button. The holder stays inactive during this wiring and is
 * switched on at the end.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Multiplayer.Gifts;
using Hollowtown.Game.Progression;

namespace Hollowtown.Game.Scenes;

/// <summary>The menu's gift window: shown over everything while a gift waits, with its rewards and the claim button.</summary>
internal static class GiftsWindowBuilder
{
    public const string GiftTileTemplate = "GiftTile";

    private static readonly Vector2 size = new(640f, 420f);

    public static GiftsFromCloudWindow Build(Transform root)
    {
        Templates.Register(GiftTileTemplate, BuildTile);
        var holder = new GameObject("GiftsWindow", root);
        RectTransform.Of(holder).Stretch();
        // Inactive while the component is added and filled, so that it does not start up with its
        // references still unset.
        holder.SetActive(false);
        var (main, panel) = MenuWidgets.Window("GiftsMainWindow", holder.Transform, "Gifts_Title", size);
        var window = holder.AddComponent<GiftsFromCloudWindow>();
        window.mainWindow = main;
        window.title = UiBuilder.Label("GiftTitle", panel, 26f, TextAnchor.MiddleCenter, Color.White);
        // Insets of 80 and 420 - 130 = 290 leave the title a band 50 high.
        RectTransform.Of(window.title.GameObject).Stretch(24f, 80f, 24f, size.Y - 130f);
        var tiles = UiBuilder.Element("Gifts", panel, new Vector2(0.5f, 0.5f), new Vector2(560f, 150f), new Vector2(0f, 20f));
        var layout = tiles.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 20f;
        layout.childAlignment = TextAnchor.MiddleCenter;
        // The layout group only places the tiles; their size stays the 150 by 150 that BuildTile
        // sets.
        layout.childControlWidth = false;
        layout.childControlHeight = false;
        window.giftsHolder = tiles.Transform;
        window.giftTemplate = GiftTileTemplate;
        // Pairs a reward type with the giver that handles it; a new kind of gift needs its own
        // entry here.
        window.giftsGivers =
        [
            new(RewardType.CurrencyBasic, new CurrencyBasicGiver { icon = "gold" }),
            new(RewardType.CurrencyPremium, new CurrencyPremiumGiver { icon = "gems" }),
        ];
        var claim = UiBuilder.Button("ClaimButton", panel, new Vector2(0.5f, 1f), new Vector2(240f, 60f), new Vector2(0f, -50f), "Gifts_Claim", UiBuilder.Blood);
        claim.OnClick += window.ClaimAllGifts;
        holder.SetActive(true);
        return window;
    }

    /// <summary>
    /// Fills the bare root of a tile; GiftDisplay holds the icon and amount that vary from gift to
    /// gift.
    /// </summary>
    private static void BuildTile(GameObject root)
    {
        var background = root.AddComponent<Image>();
        background.color = SocialWidgets.RowColor;
        RectTransform.Of(root).SizeDelta = new Vector2(150f, 150f);
        var display = root.AddComponent<GiftDisplay>();
        display.icon = UiBuilder.Panel("Icon", root.Transform, new Vector2(0.5f, 0f), new Vector2(GiftDisplay.IconSize * 0.8f, GiftDisplay.IconSize * 0.8f),
            UiBuilder.Pale, new Vector2(0f, 56f));
        display.amountText = UiBuilder.Label("Amount", root.Transform, 28f, TextAnchor.LowerCenter, Color.White, FontStyle.Bold);
        RectTransform.Of(display.amountText.GameObject).Stretch(0f, 0f, 0f, 10f);
    }
}
