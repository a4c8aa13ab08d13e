/*
 * Plays the menu scene's chat through simulated clicks and keys against an embedded chat service,
 * from the typed text to the line shown in the public panel. The constructor opens the menu and
 * sets the user name, the test steps frames through the MainMenuSceneTests helpers, and Dispose
 * closes the menu before the service it talks to.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Multiplayer.Chat;
using Hollowtown.Game.Online;
using Hollowtown.Game.Tests.Scenes;
using Hollowtown.Game.Tests.UI.Menu;
using Hollowtown.Services.Chat;

namespace Hollowtown.Game.Tests.Chat;

/// <summary>The menu's chat against the chat service the game hosts itself when it has no server.</summary>
public sealed class MenuChatSceneTests : WorldTest
{
    /// <summary>
    /// A field initialiser runs before the constructor body, so the service is up before the menu
    /// opens and connects.
    /// </summary>
    private readonly EmbeddedChat service = new();

    public MenuChatSceneTests()
    {
        MenuWorld.Open();
        // This name is the sender expected in front of the sent line.
        new GameObject("Database").AddComponent<CloudDatabase>().SetUsername("ann");
    }

    public override void Dispose()
    {
        MenuWorld.Close();
        service.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Looks the text up through the scene hierarchy on each read, so a renamed or moved node fails
    /// with a null reference rather than with a text mismatch.
    /// </summary>
    private static string Messages => GameObject.Find("PublicPanel")!.Transform.Find("Messages")!.Find("Text")!.GameObject.GetComponent<RichText>()!.Text;

    private static void Type(string text)
    {
        // The click gives the field the focus; the text is then added within a frame so that the
        // focused field receives it.
        MainMenuSceneTests.Click("InputField");
        MainMenuSceneTests.Frame(() => KeyboardInput.AddText(text));
    }

    [Fact]
    public void SendAndEnterEachPutTheLineInTheChannelAndClearTheField()
    {
        // Press and release take a frame each, so that the scene sees both edges of the key.
        MainMenuSceneTests.Frame(() => KeyboardInput.SetKey(Key.Escape, true));
        MainMenuSceneTests.Frame(() => KeyboardInput.SetKey(Key.Escape, false));
        MainMenuSceneTests.Click("ChatButton");
        var input = GameObject.Find("InputField")!.GetComponent<InputField>()!;
        Assert.Same(GameObject.Find("PublicPanel")!.Transform, input.Transform.Parent);

        var chat = EngineObject.FindFirstObjectByType<ChatController>()!;
        Type("hello all");
        // before the channels are joined the line cannot go out, and the field keeps it
        Assert.Empty(chat.Client!.PublicChannels);
        MainMenuSceneTests.Click("SendButton");
        Assert.Equal("hello all", input.Text);
        // The same click that had no effect before works once all three channels are joined; the
        // text is not typed again.
        TickUntil(() => chat.Client.PublicChannels.Count == 3, "the channels joined");
        MainMenuSceneTests.Click("SendButton");
        TickUntil(() => Messages.EndsWith("ann:</color> hello all", StringComparison.Ordinal), "the sent line shown");
        Assert.Equal("", input.Text);

        Type("and again");
        MainMenuSceneTests.Frame(() => KeyboardInput.SetKey(Key.Enter, true));
        MainMenuSceneTests.Frame(() => KeyboardInput.SetKey(Key.Enter, false));
        TickUntil(() => Messages.EndsWith(" and again", StringComparison.Ordinal), "the entered line shown");
        Assert.Equal("", input.Text);
        // The second line is added below the first instead of replacing it.
        Assert.Contains(" hello all", Messages);
    }
}
