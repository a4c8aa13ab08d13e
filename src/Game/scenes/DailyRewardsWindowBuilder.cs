/*
 * Assembles the daily reward window and returns its root hidden. Build puts a DailyRewardManager
 * on the root, then calls Card once per day and adds the viewers in order, so list index 0 is day
 * 1. Card creates the visible parts, partly through Text, and stores them in its viewer's fields.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Progression;

namespace Hollowtown.Game.Scenes;

/// <summary>Builds the menu's daily reward window: a row of seven day cards and a close button.</summary>
internal static class DailyRewardsWindowBuilder
{
    private const int Cards = 7;
    private const float CardWidth = 138f;
    private static readonly Color cardColor = new(0.1f, 0.11f, 0.12f);
    private static readonly Color starColor = new(0.96f, 0.76f, 0.2f);

    public static GameObject Build(Transform parent, GameObject returnTo)
    {
        var (root, panel) = MenuWidgets.Window("DailyRewardsWindow", parent, "Menu_DailyRewards", new Vector2(1120f, 480f));
        var manager = root.AddComponent<DailyRewardManager>();
        for (var i = 0; i < Cards; i++)
            manager.rewardViewers.Add(Card(panel, i));
        MenuWidgets.CloseButton(root, panel, returnTo, -48f);
        root.SetActive(false);
        return root;
    }

    private static DailyRewardViewer Card(Transform panel, int index)
    {
        // Centres the row: cards step by 138 + 12 = 150 units, from (0 - 3) * 150 = -450 to 450.
        // The row is 1038 wide and fits the 1120 window.
        var x = (index - (Cards - 1) / 2f) * (CardWidth + 12f);
        var card = UiBuilder.Panel("Day" + (index + 1), panel, new Vector2(0.5f, 0.5f), new Vector2(CardWidth, 290f), cardColor, new Vector2(x, 0f));
        var viewer = card.GameObject.AddComponent<DailyRewardViewer>();
        viewer.dayText = Text("Day", card.Transform, 20f, new Vector2(0f, 24f), Color.White, FontStyle.Bold);
        viewer.rewardImage = UiBuilder.Panel("Reward", card.Transform, new Vector2(0.5f, 0f), new Vector2(76f, 76f), Color.Clear, new Vector2(0f, 88f));
        viewer.rewardImage.raycastTarget = false;
        viewer.rewardText = Text("Amount", card.Transform, 24f, new Vector2(0f, 166f), Color.White, FontStyle.Bold);
        viewer.rewardName = Text("Name", card.Transform, 15f, new Vector2(0f, 140f), MenuWidgets.Muted, FontStyle.Normal);
        var stars = UiBuilder.Element("Stars", card.Transform, new Vector2(0.5f, 0f), new Vector2(CardWidth, 16f), new Vector2(0f, 198f));
        var row = stars.AddComponent<HorizontalLayoutGroup>();
        row.childAlignment = TextAnchor.MiddleCenter;
        row.spacing = 6f;
        // The layout group positions the stars but leaves their 14-unit size alone.
        row.childControlWidth = false;
        row.childControlHeight = false;
        for (var s = 0; s < 5; s++)
        {
            var star = UiBuilder.Panel("Star" + (s + 1), stars.Transform, new Vector2(0.5f, 0.5f), new Vector2(14f, 14f), starColor);
            // Star centres are 14 + 6 = 20 apart, and a turned square is about 19.8 across, so the
            // diamonds nearly touch without overlapping.
            star.rotation = 45f;
            star.raycastTarget = false;
            viewer.itemStars.Add(star.GameObject);
        }
        // The countdown, the claimed label and the claim button share offset 246, so showing more
        // than one at a time would overlap them.
        viewer.timeRemaining = Text("TimeRemaining", card.Transform, 17f, new Vector2(0f, 246f), MenuWidgets.Muted, FontStyle.Normal);
        viewer.claimedText = UiBuilder.LocalizedLabel("Claimed", card.Transform, "DailyReward_Claimed", 20f, TextAnchor.MiddleCenter, new Color(0.45f, 0.8f, 0.45f),
            FontStyle.Bold).GameObject;
        RectTransform.Of(viewer.claimedText).Place(new Vector2(0.5f, 0f), new Vector2(CardWidth, 36f), new Vector2(0f, 246f), new Vector2(0.5f, 0.5f));
        viewer.getRewardButton = UiBuilder.Button("ClaimButton", card.Transform, new Vector2(0.5f, 0f), new Vector2(CardWidth - 20f, 44f), new Vector2(0f, 246f),
            "DailyReward_Claim", UiBuilder.Blood);
        // The search includes inactive objects. The ! only quiets the compiler: a button without a
        // RichText would throw here.
        viewer.getRewardButton.GetComponentInChildren<RichText>(includeInactive: true)!.fontSize = 20f;
        // Comes last, once the viewer's fields are assigned.
        viewer.SetIdle();
        return viewer;
    }

    private static RichText Text(string name, Transform card, float size, Vector2 offset, Color color, FontStyle style)
    {
        var label = UiBuilder.Label(name, card, size, TextAnchor.MiddleCenter, color, style);
        label.wrap = false;
        // The centred pivot makes the offset run from the card's top edge to the label's middle.
        RectTransform.Of(label.GameObject).Place(new Vector2(0.5f, 0f), new Vector2(CardWidth, 32f), offset, new Vector2(0.5f, 0.5f));
        return label;
    }
}
