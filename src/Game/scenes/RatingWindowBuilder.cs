/*
 * Builds the rating window and, on a separate holder object, the prompt that drives it and the
 * controller that knows the milestone quests. The holder stays inactive while both components are
 * added and given their stars, link and quests, and is switched on only at the end, so they do not
 * start with empty fields. Star colours, button clicks and settings all meet in the prompt that
 * Build returns.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Online.Rating;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Scenes;

/// <summary>Builds the rating prompt with its five stars and the watcher of the milestones that may open it.</summary>
internal static class RatingWindowBuilder
{
    private const int Stars = 5;

    private static readonly Color starLit = new(0.95f, 0.75f, 0.2f);
    private static readonly Color starDim = new(0.3f, 0.31f, 0.34f);

    public static ApplicationRatingWindow Build(Transform root)
    {
        var (window, panel) = MenuWidgets.Window("RatingWindow", root, "Rating_Title", new Vector2(620f, 360f));
        var message = UiBuilder.LocalizedLabel("Message", panel, "Rating_Message", 24f, TextAnchor.UpperCenter, MenuWidgets.Muted);
        RectTransform.Of(message.GameObject).Stretch(24f, 80f, 24f, 0f);
        var holder = new GameObject("RatingPrompt", root);
        holder.SetActive(false);
        var prompt = holder.AddComponent<ApplicationRatingWindow>();
        prompt.applicationRatingPanel = window;
        for (var i = 0; i < Stars; i++)
        {
            // Centres the row on the panel: with five stars the factor runs from -2 to 2, giving
            // offsets -192, -96, 0, 96 and 192. Dividing by 2f keeps an even count centred too.
            var star = UiBuilder.Panel("Star" + i, panel, new Vector2(0.5f, 0.5f), new Vector2(56f, 56f), starLit, new Vector2((i - (Stars - 1) / 2f) * 96f, 10f));
            // Turned by 45 degrees, the 56 unit square is about 79 wide, still inside the 96 unit
            // step.
            star.rotation = 45f;
            var look = star.GameObject.AddComponent<ImageSelectionController>();
            look.image = star;
            look.colorSelected = starLit;
            look.colorNotSelected = starDim;
            // Stars are added from left to right, so index 0 is the leftmost; no click handler is
            // attached here.
            prompt.starsButtons.Add(star.GameObject.AddComponent<Button>());
        }
        var submit = UiBuilder.Button("RateButton", panel, new Vector2(0.5f, 1f), new Vector2(220f, 60f), new Vector2(120f, -50f), "Rating_Submit", UiBuilder.Blood);
        submit.OnClick += prompt.OnSubmitStarsReviewButton;
        var cancel = UiBuilder.Button("NotNowButton", panel, new Vector2(0.5f, 1f), new Vector2(220f, 60f), new Vector2(-120f, -50f), "Rating_Cancel", MenuWidgets.ButtonColor);
        cancel.OnClick += prompt.OnCancelReviewButton;
        prompt.storePageLink = ApplicationSettingsContent.Load().StorePageLink;
        var milestones = holder.AddComponent<ApplicationRatingController>();
        var moments = RatingSettingsContent.Load();
        (milestones.firstQuest, milestones.secondQuest, milestones.killFirstBossQuest) = (moments.firstQuest, moments.secondQuest, moments.killFirstBossQuest);
        holder.SetActive(true);
        return prompt;
    }
}
