using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.UI;

/// <summary>The consent panel: accepting stores the consent and raises the acceptance event; details open the policy.</summary>
public sealed class PolicyPanelController : Component
{
    public SceneEvent OnAcceptPolicy { get; } = new();

    public void AcceptPolicy()
    {
        UserGameSettings.Settings.acceptedPolicy = true;
        UserGameSettings.Save();
        OnAcceptPolicy.Invoke();
    }

    public void SeeDetails() => Application.OpenUrl(GlobalSettings.PrivacyPolicyLink);

    protected override void Update()
    {
        if (UserGameSettings.Settings.acceptedPolicy)
            GameObject.SetActive(false);
    }
}
