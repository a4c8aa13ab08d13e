using System.Collections;
using Hollowtown.Engine;

namespace Hollowtown.Game.UI.Menu;

/// <summary>The settings panel's back button: shows the saving cover, stores the settings a frame later and closes.</summary>
public sealed class SettingsPanelController : Component
{
#pragma warning disable IDE1006 // the scene knows the cover by this name
    public GameObject? LoadingPanel;
#pragma warning restore IDE1006
    public readonly SceneEvent onBack = new();

    public void BackButton()
    {
        LoadingPanel?.SetActive(true);
        StartRoutine(Close());
    }

    protected override void OnEnable() => LoadingPanel?.SetActive(false);

    // The cover gets one frame on screen before the store and the apply stall the frame.
    private IEnumerator Close()
    {
        yield return null;
        onBack.Invoke();
        GameObject.SetActive(false);
    }
}
