using System.Collections;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.UI;
using Hollowtown.Services.Realtime;

namespace Hollowtown.Game.UI;

/// <summary>
/// The loading screen: a bar that follows a scene load (holding the new scene back until the bar is full),
/// fills over a time, or fills and hides; a description, a logo, a background and the loading tips.
/// </summary>
public sealed class LoadingScreenController : Component
{
    public const float MinimumProgressLevelForSceneChange = 1f;
    public const float ProgressReadyForScaneChange = 0.9f;
    public const float ShowFullLoadedBarTime = 0.25f;

    /// <summary>The bar's value after every change, shared by every loading screen of the process.</summary>
    public static float lastLoadingBarValue { get; internal set; }

    public LoadingDotsInRichText? connectingPanel;
    public RichText? descriptionText;
    public GameObject? logo;
    public GameObject? loadingScreenBackground;
    public Slider? loadingBar;
    public float maximumUploadSpeed = 0.25f;
    /// <summary>For the start-up screen, where the player has waited already: a loaded scene fills the bar and activates at once.</summary>
    public bool activateWhenLoaded;
    public float disableLoadingScreenIncrementSpeed = 0.75f;
    public TipsController? tips;
    public string loadingMenuDescriptionLocKey = "";
    public string loadingGameDescriptionLocKey = "";

    private readonly WaitSeconds fullBarWait = new(ShowFullLoadedBarTime);
    private string loadingMenuDescription = "";
    private string loadingGameDescription = "";
    private bool wasTipSetSecondTime;
    private float barValue;
    private Routine? barRoutine;

    /// <summary>The bar's value, 0 to 1.</summary>
    public float BarValue => barValue;

    public static bool HasLastLoadingBarFinished() => lastLoadingBarValue >= ProgressReadyForScaneChange;

    /// <summary>Shows the menu description and follows the load, holding its activation until the bar is full.</summary>
    public void ShowLoadingScreen(SceneOperation operation)
    {
        EnableLoadingScreen(loadingMenuDescription);
        EmptyFullBar();
        Run(FollowingOperation(operation));
    }

    /// <summary>Shows the game description and follows the realtime service's level loading.</summary>
    public void ShowLoadingScreenNetworkLevel()
    {
        EnableLoadingScreen(loadingGameDescription);
        EmptyFullBar();
        Run(FollowingNetworkLevel());
    }

    /// <summary>Shows the text and fills the bar evenly over the given seconds.</summary>
    public void ShowLoadingScreen(float totalTime, string description)
    {
        EnableLoadingScreen(description);
        EmptyFullBar();
        Run(FillingOver(totalTime));
    }

    public void ShowLoadingScreen() => DisplayConnecting();

    public void DisplayConnecting()
    {
        if (connectingPanel.Alive())
            connectingPanel.GameObject.SetActive(true);
        if (descriptionText.Alive())
            descriptionText.Text = "";
    }

    public void FillBarThenDisableLoading() => Run(FillingThenHiding());

    public void FinishLoadingScreenAfterGameSceneLaunched()
    {
        EnableLoadingScreen(loadingGameDescription);
        SetBar(lastLoadingBarValue);
        Run(FillingThenHiding());
    }

    public void EnableLoadingScreen(string? description)
    {
        if (descriptionText.Alive())
        {
            descriptionText.Text = description ?? "";
            descriptionText.GameObject.SetActive(true);
        }
        SetActive(loadingBar, true);
        logo?.SetActive(true);
        loadingScreenBackground?.SetActive(true);
        SetTipsActive(true);
        if (tips.Alive() && !tips.WasTipSet)
            tips.SetRandomTip();
    }

    public void DisableLoadingScreen()
    {
        SetActive(connectingPanel, false);
        SetActive(loadingBar, false);
        logo?.SetActive(false);
        loadingScreenBackground?.SetActive(false);
        if (descriptionText.Alive())
        {
            descriptionText.Text = "";
            descriptionText.GameObject.SetActive(false);
        }
        SetTipsActive(false);
    }

    /// <summary>Moves the bar toward a target: up by at most the upload speed per second, down at once.</summary>
    public void UpdateLoadingBar(float progress) =>
        AddToLoadingBarValue(MathF.Min(progress - barValue, maximumUploadSpeed * Time.DeltaTime));

    public void AddToLoadingBarValue(float amount) => SetBar(barValue + amount);

    public void SetTipsActive(bool active) => SetActive(tips, active);

    /// <summary>Shows a second tip once per screen, when the bar passes the middle.</summary>
    public void TryToChangeTip()
    {
        if (!tips.Alive() || wasTipSetSecondTime || barValue <= 0.5f)
            return;
        tips.SetRandomTip();
        wasTipSetSecondTime = true;
    }

    protected override void Awake()
    {
        if (descriptionText.Alive())
            descriptionText.Text = "";
        LocalizeDescriptions();
        LocalizationController.Instance.onLanguageChange += LocalizeDescriptions;
    }

    protected override void OnDestroy() => LocalizationController.Instance.onLanguageChange -= LocalizeDescriptions;

    private void LocalizeDescriptions()
    {
        loadingMenuDescription = LocalizationController.Instance.GetStringValue(loadingMenuDescriptionLocKey);
        loadingGameDescription = LocalizationController.Instance.GetStringValue(loadingGameDescriptionLocKey);
    }

    private void Run(IEnumerator steps)
    {
        StopRoutine(barRoutine);
        barRoutine = IsActiveAndEnabled ? StartRoutine(steps) : null;
    }

    // a screen that stays in its scene (the map's) is full from the last load; the next load starts it empty
    private void EmptyFullBar()
    {
        if (barValue >= MinimumProgressLevelForSceneChange)
            SetBar(0f);
    }

    private void SetBar(float value)
    {
        barValue = Mathf.Clamp01(value);
        if (loadingBar.Alive())
            loadingBar.Value = barValue;
        lastLoadingBarValue = barValue;
    }

    private IEnumerator FollowingOperation(SceneOperation operation)
    {
        operation.AllowSceneActivation = false;
        while (barValue < MinimumProgressLevelForSceneChange)
        {
            if (activateWhenLoaded && operation.Progress >= ProgressReadyForScaneChange)
            {
                SetBar(1f);
                break;
            }
            UpdateLoadingBar(operation.Progress == ProgressReadyForScaneChange ? 1f : operation.Progress);
            if (barValue >= MinimumProgressLevelForSceneChange)
                break;
            yield return null;
        }
        operation.AllowSceneActivation = true;
    }

    private IEnumerator FollowingNetworkLevel()
    {
        while (barValue < MinimumProgressLevelForSceneChange)
        {
            var progress = RealtimeNetwork.LevelLoadingProgress;
            TryToChangeTip();
            UpdateLoadingBar(progress == ProgressReadyForScaneChange ? 1f : progress);
            yield return null;
        }
    }

    private IEnumerator FillingOver(float totalTime)
    {
        while (barValue < MinimumProgressLevelForSceneChange)
        {
            // A time of zero or less fills the bar at once rather than dividing by it.
            AddToLoadingBarValue(totalTime > 0f ? Time.DeltaTime / totalTime : 1f);
            TryToChangeTip();
            yield return null;
        }
    }

    private IEnumerator FillingThenHiding()
    {
        while (barValue < MinimumProgressLevelForSceneChange)
        {
            AddToLoadingBarValue(disableLoadingScreenIncrementSpeed * Time.DeltaTime);
            yield return null;
        }
        yield return fullBarWait;
        DisableLoadingScreen();
    }

    private static void SetActive(Component? component, bool active)
    {
        if (component.Alive())
            component.GameObject.SetActive(active);
    }
}
