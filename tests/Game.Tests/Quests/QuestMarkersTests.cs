/*
 * Covers the two ways a quest is pointed out to the player: the on-screen distance label and the
 * areas shown on the map. The label needs a camera rig and a canvas, which Indicator builds, and
 * it is refreshed by a tick. Map areas follow the active quest id in the save record.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Player;
using Hollowtown.Game.Progression.Quests;
using Hollowtown.Game.Progression.Quests.Markers;
using Hollowtown.Game.Tests.Fakes;

namespace Hollowtown.Game.Tests.Quests;

public sealed class QuestMarkersTests : ProgressWorld
{
    private static QuestIndicator Indicator()
    {
        var rig = new GameObject("Rig");
        // The rig is switched on only once its camera child exists, so the controller wakes with a
        // camera to find.
        rig.SetActive(false);
        new GameObject("Main Camera", rig.Transform) { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        rig.AddComponent<CameraController>();
        rig.SetActive(true);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var slot = new GameObject("Slot", canvas.Transform);
        var indicator = slot.AddComponent<QuestIndicator>();
        // The panel is a child of the indicator's own object, so hiding it does not switch the
        // indicator off.
        var panel = new GameObject("Panel", slot.Transform);
        indicator.panel = panel;
        indicator.text = new GameObject("Text", panel.Transform).AddComponent<RichText>();
        return indicator;
    }

    /// <summary>
    /// The limit is 15 metres inclusive: 14.9 hides the label and 15 shows it. The target at -40 is
    /// far enough away but behind the camera, so it stays hidden.
    /// </summary>
    [Theory]
    [InlineData(14.9f, false, "")]
    [InlineData(15f, true, "15m")]
    [InlineData(-40f, false, "")]
    public void Label_ShowsWholeMetresForTargetsInFrontThatAreNotClose(float ahead, bool shown, string text)
    {
        var indicator = Indicator();

        indicator.SetNewTarget(new Vector3(0f, 0f, ahead));
        Tick(1, 0.02f);

        Assert.Equal(shown, indicator.panel!.ActiveSelf);
        Assert.Equal(text, indicator.text!.Text);
        indicator.ClearTarget();
        Assert.False(indicator.panel.ActiveSelf);
    }

    [Fact]
    public void Areas_KillQuestsOnlyWhileActive_AndEveryChangeShowsOnlyTheActiveQuestsArea()
    {
        var save = NewSave();
        var kill = QuestFixtures.Story(1, kills: 5);
        var visit = QuestFixtures.Story(2);
        var killArea = new GameObject("KillArea").AddComponent<QuestMarkerSetter>();
        killArea.quest = kill;
        var visitArea = new GameObject("VisitArea").AddComponent<QuestMarkerSetter>();
        visitArea.quest = visit;
        Tick(1, 0.02f);
        // With no quest active, the ordinary quest's area is shown and the kill quest's is not.
        // The hidden area still stays in Live.
        Assert.Equal((false, true), (killArea.IsShownOnMap, visitArea.IsShownOnMap));
        Assert.Contains(killArea, QuestMarkerSetter.Live);

        save.ActiveQuestId = 1;

        // No tick comes between the change and this check, so the areas must react to the change
        // of the active id itself.
        Assert.Equal((true, false), (killArea.IsShownOnMap, visitArea.IsShownOnMap));
    }
}
