using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.UI;

/// <summary>Holds the player at the privacy-policy consent until it is accepted, then raises its acceptance event.</summary>
public sealed class SplashScreenController : Component
{
    public PolicyPanelController? policyPanel;
    public GameObject? loadingCircle;
    public GameObject? googleAccountButton;
    public GameObject? LoadingPanel;

    /// <summary>Raised once consent is given; the scene wires what starts next.</summary>
    public SceneEvent AcceptedPolicy { get; } = new();

    public void ShowPolicy()
    {
        if (policyPanel.Alive())
            policyPanel.GameObject.SetActive(true);
        loadingCircle?.SetActive(false);
    }

    /// <summary>Wired to the consent panel's acceptance.</summary>
    public void RunAccepredPolicy()
    {
        AcceptedPolicy.Invoke();
        loadingCircle?.SetActive(true);
        LoadingPanel?.SetActive(true);
        if (policyPanel.Alive())
            policyPanel.GameObject.SetActive(false);
    }

    protected override void Start()
    {
        if (!GlobalSettings.googleAccountEnabled)
            googleAccountButton?.SetActive(false);
        if (!UserGameSettings.Settings.acceptedPolicy)
            ShowPolicy();
        else
            AcceptedPolicy.Invoke();
    }
}
