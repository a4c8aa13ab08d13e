using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Progression.Quests;
using Hollowtown.Game.UI.Hud;
using Hollowtown.Game.UI.Map;

namespace Hollowtown.Game.Tests.Scenes;

/// <summary>The prison yard of the slums as the game builds it: its boss area is on the maps only while its quest is active.</summary>
public sealed class BossAreaMapTests : WorldTest
{
    [Fact]
    public void TheBossAreaJoinsTheMapsWhileItsQuestIsActive_AndLeavesWhenItIsDone()
    {
        UserGameSettings.Settings = new UserGameSettingsData { language = (int)Hollowtown.Game.UI.GameLanguage.English };
        PlayerSave.InitializeEmptySave("Warden-hunter");
        // story quests stay locked until the tutorial's quest part is done
        PlayerSave.Instance!.TutorialProgress = TutorialProgressionState.movement | TutorialProgressionState.quests;
        Hollowtown.Game.Scenes.GameCannionScene.StartDistrict = SceneName.Slums_GS;
        try
        {
            MapWorld.OpenWithLocalPlayer();
        }
        finally
        {
            Hollowtown.Game.Scenes.GameCannionScene.StartDistrict = null;
        }
        var area = Assert.Single(EngineObject.FindObjectsByType<BossSpawnMapAgent>(includeInactive: true));
        var fullMap = Assert.Single(EngineObject.FindObjectsByType<MapController>(includeInactive: true));
        Assert.False(area.agent!.Enabled);

        PlayerSave.Instance!.Level = area.quest!.requiredLevel;
        Assert.True(QuestsManager.Instance!.TryToActivateQuest(area.quest));
        Assert.True(area.agent.Enabled);
        var icon = Assert.Single(fullMap.OnMap, e => e.Target == area.Transform);
        // the circle lets the map show through, and opening the map again keeps its size
        var circle = icon.Icon.GetComponent<QuestMarker>()!;
        Assert.True(circle.imageCircleFill!.color.A < 0.5f);
        GUIPanelsController.Instance!.ShowMap();
        Tick(2);
        var radius = circle.Radius;
        Assert.InRange(radius, 1f, fullMap.MarkersPlacer!.WorldDistanceToMapDistance(100f));
        fullMap.SetupAllMarkerAgain();
        fullMap.SetupAllMarkerAgain();
        Assert.Equal(radius, circle.Radius);

        // a tap on the map is known in the picture's own frame, wherever the picture stands on the screen
        var field = fullMap.MarkersPlacer!.GetComponent<ClickPointOnField>()!;
        var tap = RectTransform.Of(field.GameObject).PixelRect.Center + new System.Numerics.Vector2(90f, 0f);
        UI.Menu.MainMenuSceneTests.Frame(() => PointerInput.SetPointer(PointerInput.MouseId, tap, true));
        UI.Menu.MainMenuSceneTests.Frame(() => PointerInput.SetPointer(PointerInput.MouseId, tap, false));
        Assert.InRange(field.lastClickPos.Length() * RectTransform.Of(field.GameObject).RootCanvas!.ScaleFactor, 85f, 95f);

        QuestsManager.Instance.CompleteQuest(area.quest);
        Assert.False(area.agent.Enabled);
        Assert.DoesNotContain(fullMap.OnMap, e => e.Target == area.Transform);
    }
}
