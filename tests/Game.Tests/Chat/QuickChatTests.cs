/*
 * Tests the predefined phrases that players send with one tap, and the limit on how fast they may
 * do so. A tap goes out as a remote call to the whole room, comes back to the sender, and is shown
 * by the mini chat output as a localised line. The constructor opens the room, builds the
 * controller with two phrase buttons and counts its spam warnings; Tap waits, sends and clears the
 * expected channel errors. Most tests then compare the number of lines shown with the number of
 * warnings.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Multiplayer.Chat;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.Tests.Chat;

public sealed class QuickChatTests : ChatWorld
{
    private readonly PredefinedChatController quick;
    private readonly RichText text;
    private int warnings;

    public QuickChatTests()
    {
        // "QuickChat_Silent" gets no text on purpose; the last test relies on its missing
        // localisation.
        UseTexts(("QuickChat_Hello", "Hi all"), ("QuickChat_HelloButton", "Hi!"));
        OpenRoom("room-1").NickName = "ann";
        var view = new GameObject("MiniChat");
        view.SetActive(false);
        text = view.AddComponent<RichText>();
        var output = view.AddComponent<ChatInGameOutput>();
        output.textField = text;
        view.SetActive(true);
        quick = new GameObject("QuickChat").AddComponent<PredefinedChatController>();
        quick.chatInGameOutput = output;
        quick.OnChatSpam += () => warnings++;
        Phrase("QuickChat_Hello", "QuickChat_HelloButton");
        Phrase("QuickChat_Silent", "QuickChat_HelloButton");
        Frame();
    }

    /// <summary>
    /// The button is a child of the controller, and a key that belongs to no button is treated as
    /// an unknown phrase.
    /// </summary>
    private PredefinedChatButton Phrase(string messageKey, string buttonKey)
    {
        var button = new GameObject("Phrase", quick.Transform).AddComponent<PredefinedChatButton>();
        new GameObject("Label", button.Transform).AddComponent<RichText>();
        button.ChatText = new PredefinedChatText { messageLocalizationKey = messageKey, buttonTextLocalizationKey = buttonKey };
        return button;
    }

    /// <summary>
    /// Each shown phrase begins with a line break, so splitting gives an empty first part that must
    /// not be counted.
    /// </summary>
    private int Shown => text.Text.Split('\n').Count(line => line.Length > 0);

    /// <summary>Taps the first phrase after waiting; the remote call comes back to the sender within the frame.</summary>
    private void Tap(float afterSeconds = 0.1f)
    {
        // Turns the wait into frames of 0.1 s: 10 s become 100 frames, the default becomes one,
        // and the minimum of one keeps time moving between taps.
        Frames(Math.Max(1, (int)MathF.Round(afterSeconds / 0.1f)), 0.1f);
        quick.SendPredefinedMessage("QuickChat_Hello");
        Frames(2);
        ExpectMissingChannels();
    }

    // no room channel is subscribed here, so each shown phrase also reports the missing channel
    private void ExpectMissingChannels()
    {
        // Expect consumes one entry at a time, so the loop runs until no such error is left.
        while (Logs.Contains(LogLevel.Error, "Missing chat channel"))
            Logs.Expect("Missing chat channel");
    }

    [Fact]
    public void Buttons_ShowTheirLocalisedLabelAndSendTheirPhraseToTheRoom()
    {
        var button = quick.GetComponentsInChildren<PredefinedChatButton>()[0];
        Assert.Equal("Hi!", button.GetComponentInChildren<RichText>()!.Text);
        button.OnSendMessageButton();
        Frames(2);
        ExpectMissingChannels();
        Assert.Equal("\nann: <color=#FFFFFF>Hi all</color>", text.Text);
    }

    [Fact]
    public void ThreePhrases_ThenTheCooldownWarnsOnceAndTheFirstTapAfterItOnlyEndsIt()
    {
        Tap();
        Tap();
        Tap();
        Tap();
        Tap();
        // Taps one to three are shown, the fourth is refused with the warning, and the fifth is
        // refused silently.
        Assert.Equal((3, 1), (Shown, warnings));

        // The cooldown has passed, but this tap is spent on ending it: nothing is shown and no
        // second warning comes. Only the next tap gets through.
        Tap(10f);
        Assert.Equal((3, 1), (Shown, warnings));
        Tap();
        Assert.Equal(4, Shown);
    }

    [Fact]
    public void TheFirstTapAfterAQuietCooldown_WarnsAndEndsIt()
    {
        Tap();
        Tap();
        Tap();
        // Nobody tapped during the cooldown, so its warning is still outstanding. This fourth tap
        // is refused and raises it, although ten seconds have gone by.
        Tap(10f);
        Assert.Equal((3, 1), (Shown, warnings));
        Tap();
        Assert.Equal(4, Shown);
    }

    [Fact]
    public void Disabling_LetsThreeMoreThrough_AndAPassedDeadlineThenLetsAFourth()
    {
        Tap();
        Tap();
        Tap();
        // Switching the controller off and on clears the count of the first three taps.
        quick.Enabled = false;
        quick.Enabled = true;
        Tap();
        Tap();
        Tap(3f);
        Tap();
        // Three taps before the switch and four after it are all shown. The last would be a
        // refused fourth in quick succession, but the three-second wait before the sixth tap lets
        // it through without a warning.
        Assert.Equal((7, 0), (Shown, warnings));
    }

    [Fact]
    public void ArrivingPhrases_ShowTheCallersNameAndOnlyKnownLocalisedPhrases()
    {
        var view = RealtimeNetwork.GetView(QuickChatView.ViewId)!;
        // The call claims the name "mallory", but the line shows "ann", the nickname of the player
        // who made the call.
        view.Rpc(PredefinedChatController.SendMessageLocalizationKeyRpc, RpcTarget.All, "QuickChat_Hello", "mallory");
        Frames(2);
        ExpectMissingChannels();
        Assert.Equal("\nann: <color=#FFFFFF>Hi all</color>", text.Text);

        // "Menu_Shop" belongs to no button and is rejected with a warning; "QuickChat_Silent" has
        // a button but no text and is reported separately. Neither adds a line.
        view.Rpc(PredefinedChatController.SendMessageLocalizationKeyRpc, RpcTarget.All, "Menu_Shop", "ann");
        view.Rpc(PredefinedChatController.SendMessageLocalizationKeyRpc, RpcTarget.All, "QuickChat_Silent", "ann");
        Frames(2);
        Assert.True(Logs.Contains(LogLevel.Warning, "unknown phrase Menu_Shop"));
        Logs.Expect("There's no localized value for this predefined message.");
        Assert.Equal(1, Shown);
    }
}
