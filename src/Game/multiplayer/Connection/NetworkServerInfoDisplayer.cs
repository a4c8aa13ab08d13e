/*
 * Shows a localized caption followed by the realtime region in a text label. The component stays
 * registered for realtime callbacks from Awake to OnDestroy. OnEnable fills the label from the
 * region known at that moment, and OnStateChanged rewrites it later; both write through SetText,
 * which does nothing without a live label.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.UI;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.Multiplayer;

/// <summary>A menu label with the region the realtime client is connected to.</summary>
public sealed class NetworkServerInfoDisplayer : Component, IRealtimeCallbacks
{
    public const string RegionPrefixLocKey = "MainMenu_Region";

    public RichText? infoText;

    protected override void Awake() => RealtimeNetwork.AddCallbackTarget(this);

    protected override void OnDestroy() => RealtimeNetwork.RemoveCallbackTarget(this);

    protected override void OnEnable()
    {
        if (RealtimeNetwork.CurrentRegion.Length == 0)
            SetText("");
        else
            ShowRegion();
    }

    public void OnStateChanged(ClientState previous, ClientState next)
    {
        // Other states leave the last text standing, so the label does not flicker through the
        // steps of connecting.
        if (next == ClientState.Disconnected)
            SetText(Caption + ": ---");
        else if (next == ClientState.ConnectedToMaster)
            ShowRegion();
    }

    private static string Caption => LocalizationController.Instance.GetStringValue(RegionPrefixLocKey);

    private void ShowRegion() => SetText(Caption + ": " + RealtimeNetwork.CurrentRegion);

    private void SetText(string text)
    {
        if (infoText.Alive())
            infoText.Text = text;
    }
}
