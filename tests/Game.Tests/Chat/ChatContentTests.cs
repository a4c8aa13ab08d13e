/*
 * Loads the channels and quick chat phrases that ship with the game and checks that neither is
 * empty, that no channel is listed twice, and that the message and button keys of each phrase
 * exist in the English localisation.
 */
using Hollowtown.Game.Multiplayer.Chat;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Tests.Chat;

public sealed class ChatContentTests
{
    [Fact]
    public void TheShippedChannelsAndPhrasesLoad_AndEveryPhraseHasItsTexts()
    {
        var channels = ChatContent.LoadChannels();
        Assert.NotEmpty(channels.channels);
        Assert.Equal(channels.channels.Count, channels.channels.Distinct().Count());

        var phrases = ChatContent.LoadQuickChat().phrases;
        var english = LocalizationContent.Load().GetLocalizationData(GameLanguage.English)!.localizedValues.Select(e => e.key).ToHashSet();
        Assert.NotEmpty(phrases);
        Assert.All(phrases, p => Assert.True(english.Contains(p.messageLocalizationKey) && english.Contains(p.buttonTextLocalizationKey), p.messageLocalizationKey));
    }
}
