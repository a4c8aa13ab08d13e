/*
 * Opens the map, shows the quality panel with the O key and picks a level from its list. The
 * keyboard is reset first because its state is static and outlives a test.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Tests.Scenes;

/// <summary>The map's developer panel for the quality level.</summary>
public sealed class MapQualityPanelTests : WorldTest
{
    [Fact]
    public void OShowsThePanel_WhoseListSetsTheQualityLevel()
    {
        KeyboardInput.Reset();
        MapWorld.OpenWithLocalPlayer();
        var panel = EngineObject.FindFirstObjectByType<UIQualityManager>()!;
        Assert.False(panel.canvas!.Enabled);
        Assert.Equal(QualitySettings.Names, panel.dpQuality!.Options);
        // The list starts on its last entry, so choosing 0 below is a real change of value.
        Assert.Equal(QualitySettings.Count - 1, panel.dpQuality.Value);

        // Press and release take a frame each, so the game sees one complete key stroke.
        UI.Menu.MainMenuSceneTests.Frame(() => KeyboardInput.SetKey(Key.O, true));
        UI.Menu.MainMenuSceneTests.Frame(() => KeyboardInput.SetKey(Key.O, false));
        Assert.True(panel.canvas.Enabled);

        panel.dpQuality.Value = 0;
        Assert.Equal(0, QualitySettings.Level);
    }
}
