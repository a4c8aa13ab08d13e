/*
 * Checks the district layouts as plain data, without building a scene. Boxes are flattened to
 * rectangles on the ground by Footprint, which both tests share. One test floods a grid of
 * half-unit cells from the first district's spawn to see where a walker can get to; the other
 * measures the gap between each pair of buildings within a district.
 */
using System.Numerics;
using Hollowtown.Game.Core;
using Hollowtown.Game.Scenes.Layout;

namespace Hollowtown.Game.Tests.Scenes;

/// <summary>The first map's districts as their layouts stand: a walker stays inside them and finds no slot to wedge into.</summary>
public sealed class DistrictEdgesTests
{
    private const float Cell = 0.5f;
    private const float PlayerRadius = 0.3f;
    // narrower than this a gap only traps a walker or the camera; wider, it is a passage
    private const float Passage = 1.2f;

    private static readonly List<DistrictLayoutData> districts = [.. MapLayouts.Map(SceneName.GameCannion).districts.Select(MapLayouts.District)];

    private static IEnumerable<BoxData> Blocks => districts.SelectMany(d => d.buildings);

    /// <summary>
    /// The vectors hold world x in X and world z in Y. A box of 4 by 10 with a yaw of 90 becomes 10
    /// by 4. The result is exact for right-angle turns only; other angles are treated as the nearer
    /// of the two.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Footprint(BoxData box)
    {
        var turned = MathF.Abs(MathF.Sin(box.yaw * MathF.PI / 180f)) > 0.5f;
        var half = turned ? new Vector2(box.size[2], box.size[0]) / 2f : new Vector2(box.size[0], box.size[2]) / 2f;
        var centre = new Vector2(box.center[0], box.center[2]);
        return (centre - half, centre + half);
    }

    /// <summary>
    /// Edges count as inside, and the first ground box alone defines the district's area.
    /// </summary>
    private static bool InsideADistrict(Vector2 p) => districts.Any(d =>
    {
        var (min, max) = Footprint(d.ground[0]);
        return p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y;
    });

    [Fact]
    public void AWalkerFromTheSpawnReachesEveryDistrictButNeverLeavesThem()
    {
        var baseGround = MapLayouts.Map(SceneName.GameCannion).baseGround;
        var (min, max) = Footprint(baseGround);
        var width = (int)((max.X - min.X) / Cell);
        var depth = (int)((max.Y - min.Y) / Cell);
        var blocked = new bool[width, depth];
        foreach (var (low, high) in Blocks.Select(Footprint))
        {
            // Each box is grown by the player's radius so the walker can be treated as a point.
            // The cast rounds the start down: a wall from 10, with the grid starting at 0, gives
            // 9.7 / 0.5 = 19.4, so blocking begins at cell 19, which is 9.5. The bounds clip boxes
            // that reach beyond the grid.
            for (var x = Math.Max(0, (int)((low.X - PlayerRadius - min.X) / Cell)); x < width && min.X + x * Cell <= high.X + PlayerRadius; x++)
            {
                for (var z = Math.Max(0, (int)((low.Y - PlayerRadius - min.Y) / Cell)); z < depth && min.Y + z * Cell <= high.Y + PlayerRadius; z++)
                    blocked[x, z] = true;
            }
        }
        (int, int) CellOf(float[] at) => ((int)((at[0] - min.X) / Cell), (int)((at[2] - min.Y) / Cell));
        var reached = new bool[width, depth];
        var open = new Queue<(int X, int Z)>([CellOf(districts[0].spawn)]);
        var outside = new List<Vector2>();
        while (open.TryDequeue(out var c))
        {
            // Neighbours are queued unchecked, so the range tests must come before the array
            // reads. Skipping reached cells is what lets the flood end.
            if (c.X < 0 || c.Z < 0 || c.X >= width || c.Z >= depth || reached[c.X, c.Z] || blocked[c.X, c.Z])
                continue;
            reached[c.X, c.Z] = true;
            var p = new Vector2(min.X + c.X * Cell, min.Y + c.Z * Cell);
            // The flood goes on from outside cells too, so the count covers the whole area a leak
            // opens up and not just its first cell.
            if (!InsideADistrict(p))
                outside.Add(p);
            open.Enqueue((c.X + 1, c.Z));
            open.Enqueue((c.X - 1, c.Z));
            open.Enqueue((c.X, c.Z + 1));
            open.Enqueue((c.X, c.Z - 1));
        }

        Assert.True(outside.Count == 0, $"{outside.Count} places outside every district can be walked to, the first at {outside.FirstOrDefault()}");
        Assert.All(districts, d =>
        {
            // If the first spawn lay in a blocked cell nothing would be reached, and this check
            // would fail for that district as well.
            var (x, z) = CellOf(d.spawn);
            Assert.True(reached[x, z], $"{d.scene} cannot be walked into");
        });
    }

    [Fact]
    public void NoTwoBuildingsOrWallsLeaveASlotNarrowerThanAPassage()
    {
        var slots = new List<string>();
        foreach (var district in districts)
        {
            var boxes = district.buildings.Select(Footprint).ToList();
            for (var i = 0; i < boxes.Count; i++)
            {
                for (var j = i + 1; j < boxes.Count; j++)
                {
                    var (a, b) = (boxes[i], boxes[j]);
                    // An overlap is the shared length along an axis, a gap the distance between
                    // facing sides; each is negative when there is none. Spans 0 to 4 and 5 to 9
                    // give an overlap of -1 and a gap of 1.
                    var overlapX = MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X);
                    var overlapZ = MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y);
                    var gapX = MathF.Max(b.Min.X - a.Max.X, a.Min.X - b.Max.X);
                    var gapZ = MathF.Max(b.Min.Y - a.Max.Y, a.Min.Y - b.Max.Y);
                    // A gap counts only where the boxes face each other for more than 0.3 on the
                    // other axis. Touching walls, with a gap of 0, pass, and so does a gap of 1.2
                    // or more.
                    if ((overlapZ > 0.3f && gapX is > 0.01f and < Passage) || (overlapX > 0.3f && gapZ is > 0.01f and < Passage))
                        slots.Add($"{district.scene}: buildings {i} and {j}");
                }
            }
        }
        Assert.Empty(slots);
    }
}
