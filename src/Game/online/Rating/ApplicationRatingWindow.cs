using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Online.Rating;

/// <summary>The prompt that asks the player once to rate the game with stars.</summary>
public sealed class ApplicationRatingWindow : SceneSingleton<ApplicationRatingWindow>
{
    public GameObject? applicationRatingPanel;
    public List<Button> starsButtons = [];
    public List<ImageSelectionController> startSelectionController = [];
    /// <summary>The application's page in the platform store, opened after the best rating.</summary>
    public string storePageLink = "";

    private readonly List<Action> starClicks = [];
    private int starIndexSelected;

    /// <summary>The prompt is due the next time the main menu runs; it outlives the map that set it.</summary>
    public static bool ShowWindowWhenMenuIsOpened { get; set; }

    public int SelectedRating => starIndexSelected + 1;

    public bool IsMaxRating => starIndexSelected == starsButtons.Count - 1;

    /// <summary>Whether remote configuration picked this moment and the player has not answered yet.</summary>
    public static bool CanShowRating(ApplicationRatingWindowShowCase showCase) =>
        RemoteConfigController.GetRatingWindowDisplay() == showCase.ToString() && PlayerSave.Instance is { AppRating: 0 };

    public void ShowWindowIfNotShowedYet(ApplicationRatingWindowShowCase showCase)
    {
        if (CanShowRating(showCase))
            Open();
    }

    public void ShowWindowWhenInMenu(ApplicationRatingWindowShowCase showCase)
    {
        if (CanShowRating(showCase))
            ShowWindowWhenMenuIsOpened = true;
    }

    public void ShowWindow()
    {
        Open();
        ShowWindowWhenMenuIsOpened = false;
    }

    public void SetStarsSelectDisplay(int index)
    {
        for (var k = 0; k < startSelectionController.Count; k++)
            startSelectionController[k].MarkAsSelected(k <= index);
        starIndexSelected = index;
    }

    public void OnSubmitStarsReviewButton()
    {
        AnalyticsController.ApplicationRating(SelectedRating, IsMaxRating);
        if (PlayerSave.Instance is { } save)
            save.AppRating = SelectedRating;
        applicationRatingPanel?.SetActive(false);
        if (IsMaxRating)
            HighRatingSubmited();
    }

    public void OnCancelReviewButton()
    {
        applicationRatingPanel?.SetActive(false);
        if (PlayerSave.Instance is { } save)
            save.AppRating = -1;
    }

    public void HighRatingSubmited()
    {
        if (storePageLink.Length > 0)
            Application.OpenUrl(storePageLink);
    }

    // the stars' looks reset themselves when the panel shows, so the selection is put back after it
    private void Open()
    {
        applicationRatingPanel?.SetActive(true);
        SetStarsSelectDisplay(starIndexSelected);
    }

    protected override void Awake()
    {
        base.Awake();
        for (var i = 0; i < starsButtons.Count; i++)
        {
            var index = i;
            if (starsButtons[i].GetComponent<ImageSelectionController>() is { } look)
                startSelectionController.Add(look);
            starClicks.Add(() => SetStarsSelectDisplay(index));
            starsButtons[i].OnClick += starClicks[i];
        }
        SetStarsSelectDisplay(starsButtons.Count - 1);
        applicationRatingPanel?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        for (var i = 0; i < starClicks.Count; i++)
            starsButtons[i].OnClick -= starClicks[i];
        base.OnDestroy();
    }
}
