using System.Text.Json.Serialization;

namespace Hollowtown.Game.Multiplayer.Chat;

/// <summary>One quick-chat phrase: the key of its button label and the key of the phrase sent.</summary>
public sealed class PredefinedChatText
{
    public string buttonText = "";
    public string chatMessage = "";
    public string buttonTextLocalizationKey = "";
    public string messageLocalizationKey = "";

    [JsonIgnore]
    public string ButtonTextLocalizationKey => buttonTextLocalizationKey;

    [JsonIgnore]
    public string MessageLocalizationKey => messageLocalizationKey;
}
