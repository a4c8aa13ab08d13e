/*
 * Checks the two map controllers against a 100 x 100 m world: coordinate conversion, zoom and pan
 * limits, agent routing, the minimap's staggered icon updates and its border arrows. The base
 * fixture builds and activates the maps, and the constructor then gives both placers their world
 * size, on which the pixel figures in the tests rest. Tests drive time through Tick and read the
 * results from OnMap, ObjWithBorderArrow and the placer's rectangle.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.UI.Map;

namespace Hollowtown.Game.Tests.UI.Map;

[Collection("World")]
public sealed class MapTests : MapFixture
{
    public MapTests()
    {
        // With a null sprite the pictures keep their square shape, so the full map has 6 px per
        // metre and the minimap 8.
        Full.MarkersPlacer!.SetValues(null, Vector2.Zero, new Vector2(100f));
        Mini.MarkersPlacer!.SetValues(null, Vector2.Zero, new Vector2(100f));
    }

    /// <summary>
    /// The picture's centre is map zero: x = 50 gives 50 x 6 - 300 = 0 and z = 25 gives 25 x 6 -
    /// 300 = -150. The height of 7 is dropped and comes back as 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -300f, -300f)]
    [InlineData(100f, 100f, 300f, 300f)]
    [InlineData(50f, 25f, 0f, -150f)]
    public void WorldPointsLandOnThePictureAndBackIgnoringHeight(float x, float z, float mapX, float mapY)
    {
        var placer = Full.MarkersPlacer!;
        var onMap = placer.WorldPositionToMap(new Vector3(x, 7f, z));
        Assert.Equal(new Vector2(mapX, mapY), onMap);
        Assert.Equal(new Vector3(x, 0f, z), placer.MapPositionToWorld(onMap));
        Assert.Equal(60f, placer.WorldDistanceToMapDistance(10f));
    }

    /// <summary>
    /// The longer side becomes 600 and the other follows the ratio: for 200 x 100 the height is 600
    /// x 100 / 200 = 300. A small 50 x 50 sprite is scaled up as well.
    /// </summary>
    [Theory]
    [InlineData(200f, 100f, 600f, 300f)]
    [InlineData(100f, 200f, 300f, 600f)]
    [InlineData(50f, 50f, 600f, 600f)]
    public void ThePictureKeepsItsAspectWithTheLongerSideAtTheBaseSize(float width, float height, float expectedWidth, float expectedHeight)
    {
        var placer = Full.MarkersPlacer!;
        placer.SetValues(new Sprite("test", width, height), Vector2.Zero, new Vector2(100f));
        Assert.Equal(new Vector2(expectedWidth, expectedHeight), placer.RectTransform.Rect.Size);
    }

    [Fact]
    public void AZeroMapSizeIsRefusedAndTheOldOneKept()
    {
        Full.MarkersPlacer!.SetValues(null, Vector2.Zero, new Vector2(0f, 5f));
        Logs.Expect("You set MapSize to zero! Just Why?????");
        Assert.Equal(new Vector2(100f), Full.MarkersPlacer.MapSize);
    }

    [Fact]
    public void AgentsAreRoutedByTheirShowTypeAndRemovedFromBothMaps()
    {
        var agent = Agent(GameTags.Zombie, Vector3.Zero, MapAgent.ShowOn.OnlyMiniMap);
        Assert.Equal((0, 1), (Full.OnMap.Count, Mini.OnMap.Count));
        agent.ShowType = MapAgent.ShowOn.AllMaps;
        Assert.Equal((1, 1), (Full.OnMap.Count, Mini.OnMap.Count));
        // Setting the same show type again must not add a second entry to either map.
        agent.ShowType = MapAgent.ShowOn.AllMaps;
        Assert.Equal((1, 1), (Full.OnMap.Count, Mini.OnMap.Count));
        agent.Enabled = false;
        Assert.Equal((0, 0), (Full.OnMap.Count, Mini.OnMap.Count));
    }

    [Fact]
    public void AnObjectWhoseTagHasNoIconLogsOnceAndGetsNoEntry()
    {
        Agent(GameTags.Vehicle, Vector3.Zero, MapAgent.ShowOn.OnlyMap);
        Assert.Single(Logs.Errors, e => e == "No icon set to this tag: Vehicle.");
        Logs.Expect("No icon set to this tag");
        Assert.Empty(Full.OnMap);
    }

    [Fact]
    public void ZoomIsClampedAndPanningIsLimitedByTheZoom()
    {
        Full.ZoomMap(5f);
        Assert.Equal(2f, Full.MapZoom);
        // Zoom steps are added to the current value, so 2 - 1 gives the zoom of 1 used below.
        Full.ZoomMap(-1f);
        Full.MoveMap(new Vector2(1000f, -1000f));
        // zoom 1, picture half size 300: a pan of (1 - 0.6) x 300 each way
        Assert.Equal(new Vector2(120f, -120f), Full.MapMove);
        // At the lower limit the pan allowance is (0.6 - 0.6) x 300 = 0, so even a move of zero
        // must clear the 120 px pan left from zoom 1.
        Full.ZoomMap(-5f);
        Assert.Equal(0.6f, Full.MapZoom, 4);
        Full.MoveMap(Vector2.Zero);
        Assert.Equal(Vector2.Zero, Full.MapMove);
    }

    [Fact]
    public void OpeningTheMapAgainShowsItAtNormalZoomAndCentred()
    {
        Full.ZoomMap(0.8f);
        Full.MoveMap(new Vector2(50f, 50f));
        Full.CloseMap();
        Full.GameObject.SetActive(true);
        Assert.Equal((1f, Vector2.Zero), (Full.MapZoom, Full.MapMove));
        Assert.Equal(new Vector2(600f), Full.MarkersPlacer!.RectTransform.Rect.Size);
    }

    /// <summary>
    /// Limits are sizes, so both components stay positive: (1, 2) turned by 90 degrees gives (2,
    /// 1), where a signed rotation would make one of them negative.
    /// </summary>
    [Fact]
    public void TurnedPicturesSwapTheirPanLimits() =>
        Assert.Equal(new Vector2(2f, 1f), MapController.RotateVector2(new Vector2(1f, 2f), 90f), new Vector2Comparer());

    /// <summary>
    /// A tenth is rounded down with a floor of one: 5 icons give 1 per frame, 25 give 2 and 30 give
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(25, 2)]
    [InlineData(30, 3)]
    public void TheMinimapReplacesATenthOfItsIconsAFrameAtLeastOne(int icons, int perFrame)
    {
        LocalPlayer(Vector3.Zero).AddComponent<MapAgent>();
        var markers = Enumerable.Range(0, icons)
            .Select(i => Agent(GameTags.Zombie, new Vector3(i, 0f, i), MapAgent.ShowOn.OnlyMiniMap))
            .Select(a => Mini.OnMap.First(e => e.Target == a.Transform).Marker as CountingMarker)
            .ToList();
        Tick();
        Assert.Equal(perFrame, markers.Sum(m => m!.Placed));
        Tick(icons);
        // Running as many frames as there are icons gives each one a turn. With 25 icons, 2 x 25 +
        // 2 = 52 placements are spread over 25 markers, so about two each, and the upper bound of
        // 4 catches a marker that is favoured.
        Assert.All(markers, m => Assert.InRange(m!.Placed, 1, 2 + perFrame));
    }

    [Fact]
    public void TheLocalPlayerIsTheMinimapsCentreWithoutAnIcon()
    {
        var player = LocalPlayer(new Vector3(30f, 0f, 40f));
        player.AddComponent<MapAgent>();
        Tick();
        Assert.Same(player.Transform, Mini.PlayerTarget);
        Assert.Empty(Mini.OnMap);
        var placer = Mini.MarkersPlacer!.RectTransform;
        // 800 px for 100 m: the player's point (240, 320) from the lower-left corner moves to the frame's centre
        Assert.Equal(new Vector2(160f, -80f), placer.AnchoredPosition, new Vector2Comparer());
    }

    /// <summary>
    /// The friend stands at 9 m and then at 11 m, on either side of the limit. The arrow entry
    /// exists in both cases and only its visibility changes; disabling the agent removes the entry.
    /// A target along +X lies to the right, which is a turn of -90 degrees from up.
    /// </summary>
    [Fact]
    public void RimArrowsShowBeyondTenMetresAndPointTowardTheTarget()
    {
        LocalPlayer(Vector3.Zero);
        var friend = Agent(GameTags.Player, new Vector3(9f, 0f, 0f), MapAgent.ShowOn.OnlyMiniMap);
        Tick(3, 0.1f);
        var arrow = Assert.Single(Mini.ObjWithBorderArrow);
        Assert.False(arrow.arrow.GameObject.ActiveSelf);
        friend.Transform.Position = new Vector3(11f, 0f, 0f);
        Tick(3, 0.1f);
        Assert.True(arrow.arrow.GameObject.ActiveSelf);
        Assert.Equal(-90f, arrow.arrow.LocalAngle, 2);
        friend.Enabled = false;
        Assert.Empty(Mini.ObjWithBorderArrow);
    }

    /// <summary>
    /// Compares within a millimetre-sized tolerance of 0.001, since rotated and scaled values carry
    /// rounding errors. The constant hash keeps the rule that equal values share a hash, which a
    /// hash of the raw floats would break.
    /// </summary>
    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;

        public int GetHashCode(Vector2 v) => 0;
    }
}
