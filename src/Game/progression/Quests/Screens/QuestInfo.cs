/*
 * Shows the texts a quest row passes in; the row activates the popup's object first, and
 * CloseWindow hides it again.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.Progression.Quests.Screens;

/// <summary>The quest information popup: giver, title, story and location.</summary>
public sealed class QuestInfo : Component
{
    public Image? avatar;
    public RichText? title;
    public RichText? backgroundStory;
    public RichText? location;

    public void DisplayQuestInfo(string icon, string titleText, string storyText, string locationText)
    {
        // An empty icon name hides the avatar; any other name only makes the image visible,
        // without choosing a sprite.
        if (avatar.Alive())
            avatar.GameObject.SetActive(icon.Length > 0);
        if (title.Alive())
            title.Text = titleText;
        if (backgroundStory.Alive())
            backgroundStory.Text = storyText;
        if (location.Alive())
            location.Text = locationText;
    }

    public void CloseWindow() => GameObject.SetActive(false);
}
