using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.Multiplayer.Chat;

/// <summary>A channel button: shows the channel's name and reports it when pressed.</summary>
public sealed class ChannelPanel : Component
{
    public RichText? channelName;

    public event Action<string>? OnButtonPressed;

    public void SetChannelName(string text)
    {
        if (channelName.Alive())
            channelName.Text = text;
    }

    public void OnButtonPress() => OnButtonPressed?.Invoke(channelName.Alive() ? channelName.Text : "");
}
