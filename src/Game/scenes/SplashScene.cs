using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Online;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Scenes;

/// <summary>
/// The first scene: applies the settings, holds the player at the privacy-policy consent until it is accepted,
/// then starts the backend, signs the player in and loads the main menu behind the loading screen.
/// </summary>
public static class SplashScene
{
    public const string Name = SceneNamesConverter.SplashScreenName;

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build(Scene scene)
    {
        // The set-up wakes first, so the language is in place before any label or loading screen looks up a text.
        var setupObject = new GameObject("ApplicationSetup");
        new GameObject("GameTimeController").AddComponent<GameTimeController>();
        BalanceManagerBuilder.Build();
        if (!MixerController.HasInstance)
            GameAudioBuilder.Mixer();
        UiBuilder.EventSystem();
        var canvas = UiBuilder.Canvas("SplashCanvas");
        UiBuilder.Fullscreen("Backdrop", canvas.Transform, UiBuilder.Backdrop);
        var title = UiBuilder.Element("Title", canvas.Transform, new Vector2(0.5f, 0.14f), new Vector2(900f, 100f));
        UiBuilder.Label("Text", title.Transform, 72f, TextAnchor.MiddleCenter, UiBuilder.Blood, FontStyle.Bold).Text = "HOLLOWTOWN";

        var loading = LoadingScreenBuilder.Build(canvas);
        loading.activateWhenLoaded = true;
        // Drawn over the loading screen. The dots have a label of their own:
        // the localised text arrives only after they have read their base text.
        var connecting = UiBuilder.Element("Connecting", canvas.Transform, new Vector2(0.5f, 0.93f), new Vector2(600f, 40f));
        var connectingLabel = UiBuilder.LocalizedLabel("Text", connecting.Transform, "Splash_Connecting", 24f, TextAnchor.MiddleRight, UiBuilder.Pale);
        RectTransform.Of(connectingLabel.GameObject).Stretch(0f, 0f, 300f, 0f);
        var dots = UiBuilder.Label("Dots", connecting.Transform, 24f, TextAnchor.MiddleLeft, UiBuilder.Pale);
        RectTransform.Of(dots.GameObject).Stretch(300f, 0f, 0f, 0f);
        connecting.AddComponent<LoadingDotsInRichText>().textHolder = dots;

        var policy = BuildPolicyPanel(canvas);
        LinkBox(canvas.Transform);

        var setup = setupObject.AddComponent<ApplicationsSetup>();
        setup.applicationSettings = ApplicationSettingsContent.Load();
        setup.localizationSettings = LocalizationContent.Settings;
        var splash = setupObject.AddComponent<SplashScreenController>();
        splash.policyPanel = policy;
        splash.loadingCircle = connecting;
        splash.LoadingPanel = loading.GameObject;
        policy.OnAcceptPolicy.AddListener(splash.RunAccepredPolicy);
        OnlineStartupBuilder.Build(canvas, splash, loading);
        AccountChooserBuilder.Build(canvas.Transform);
        NoInternetWindowBuilder.Build();
        DevPanelBuilder.Build();
    }

    /// <summary>The box that shows a link's address when no browser opened it.</summary>
    public static void LinkBox(Transform canvas) =>
        canvas.GameObject.AddComponent<LinkNotOpenedBox>().messageBox = SocialWidgets.MessageBox(canvas, "LinkMessageBox");

    private static PolicyPanelController BuildPolicyPanel(Canvas canvas)
    {
        var panel = UiBuilder.Panel("PolicyPanel", canvas.Transform, new Vector2(0.5f, 0.55f), new Vector2(820f, 430f), UiBuilder.PanelColor);
        var policy = panel.GameObject.AddComponent<PolicyPanelController>();

        var heading = UiBuilder.LocalizedLabel("Title", panel.Transform, "PolicyTitle", 36f, TextAnchor.UpperCenter, Color.White, FontStyle.Bold);
        RectTransform.Of(heading.GameObject).Stretch(30f, 28f, 30f, 340f);
        var message = UiBuilder.LocalizedLabel("Message", panel.Transform, "PolicyMessage", 25f, TextAnchor.UpperLeft, UiBuilder.Pale);
        RectTransform.Of(message.GameObject).Stretch(40f, 100f, 40f, 110f);

        var details = UiBuilder.Button("DetailsButton", panel.Transform, new Vector2(0.5f, 1f), new Vector2(320f, 64f), new Vector2(-180f, -60f),
            "PolicyDetails", new Color(0.3f, 0.31f, 0.34f));
        details.OnClick += policy.SeeDetails;
        var accept = UiBuilder.Button("AcceptButton", panel.Transform, new Vector2(0.5f, 1f), new Vector2(320f, 64f), new Vector2(180f, -60f),
            "PolicyAccept", UiBuilder.Blood);
        accept.OnClick += policy.AcceptPolicy;
        panel.GameObject.SetActive(false);
        return policy;
    }
}
