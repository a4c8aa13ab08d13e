using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Core;
using Hollowtown.Game.Scenes;
using Hollowtown.Game.Scenes.Layout;
using Hollowtown.Game.UI.Map;

namespace Hollowtown.Game.Tests.Scenes;

/// <summary>The first map's picture, drawn from above while its districts load one by one.</summary>
public sealed class MapPictureTests : WorldTest
{
    [Fact]
    public void EveryPictureShowsTheDistrictsNotLoadedFromTheirLayouts_OnALayerThePlayersCameraNeverSees()
    {
        GameEntry.PrepareStartIn(GameCannionScene.Name);
        GameCannionScene.Register();
        PlayerTemplate.Register();
        SceneManager.LoadScene(GameCannionScene.Name);
        var districts = MapLayouts.Map(SceneName.GameCannion).districts;
        var pictures = new List<(int Absent, int Expected, bool OnTheirLayer)>();
        void TakePictures()
        {
            // Frames in which no map picture was requested are skipped, so the list counts
            // pictures and not frames.
            if (!RenderRequests.Take().Any(c => c.GetComponent<MapPictureCamera>() is not null))
                return;
            // The pattern also matches a null scene, so a district that has not begun to load
            // counts as absent too.
            var absent = districts.Where(d => SceneManager.GetSceneByName(SceneNamesConverter.GetSceneName(d)) is not { IsLoaded: true }).ToList();
            var standIns = MeshRenderer.ActiveRenderers.Where(r => r.Transform.Parent?.GameObject.Name.StartsWith("MapStandIn", StringComparison.Ordinal) == true).ToList();
            pictures.Add((standIns.Count, absent.Sum(d => MapLayouts.District(d).ground.Count + MapLayouts.District(d).buildings.Count),
                standIns.All(r => r.GameObject.Layer == MapPictureCamera.StandInLayer)));
        }
        for (var i = 0; i < 150; i++)
            EngineLoop.Tick(1f / 60f, TakePictures);

        Assert.True(pictures.Count >= 2, $"{pictures.Count} pictures: the first before a district stood, one more for each that loaded");
        Assert.All(pictures, p => Assert.Equal((p.Expected, true), (p.Absent, p.OnTheirLayer)));
        Assert.Contains(pictures, p => p.Absent > 0);
        Assert.DoesNotContain(MeshRenderer.ActiveRenderers, r => r.GameObject.Layer == MapPictureCamera.StandInLayer);
        Assert.False(Layers.Contains(Camera.Main!.cullingMask, MapPictureCamera.StandInLayer));
    }
}
