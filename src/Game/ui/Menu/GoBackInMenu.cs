using Hollowtown.Engine;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.UI.Menu;

/// <summary>A panel's back step, run by its back button and by the device's back key while the panel is shown.</summary>
public sealed class GoBackInMenu : Component
{
    public GameObject? prevPanel;
    public GameObject? backButton;
    public GameObject? panelToGoBackFrom;

    private InputController? input;

    /// <summary>Raised once the previous panel shows again.</summary>
    public event Action? OnWentBack;

    public void OnGoBack()
    {
        if (!prevPanel.Alive())
            return;
        var leaving = panelToGoBackFrom ?? GameObject;
        // Leaving the navigator's current panel goes through it, so it never holds a panel that is no longer shown.
        var navigator = GetComponentInParent<MainMenuManager>();
        if (navigator.Alive() && navigator.CurrentPanel == leaving)
            navigator.ChangePanel(prevPanel);
        else
        {
            prevPanel.SetActive(true);
            leaving.SetActive(false);
        }
        OnWentBack?.Invoke();
    }

    protected override void Start()
    {
        if (!prevPanel.Alive())
            backButton?.SetActive(false);
    }

    protected override void OnEnable()
    {
        input = InputController.Instance;
        if (input.Alive())
            input.OnEscButton += OnGoBack;
    }

    protected override void OnDisable() => StopListening();

    protected override void OnDestroy() => StopListening();

    private void StopListening()
    {
        if (input is not null)
            input.OnEscButton -= OnGoBack;
        input = null;
    }
}
