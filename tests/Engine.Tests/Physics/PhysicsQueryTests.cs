/*
 * Checks ray, sphere and box casts and sphere overlaps against small scenes whose distances can be
 * worked out by hand. Place puts one collider into the physics world, and BuildScene uses it to
 * lay out four shapes around the point (0, 1, 0). Expected distances are measured to a collider's
 * surface, not its centre, and less the front half of the cast shape where a shape is swept.
 * Queries run straight after placing, without a frame in between, because Place synchronises the
 * transforms itself.
 */
using System.Numerics;

namespace Hollowtown.Engine.Tests.Physics;

public sealed class PhysicsQueryTests : WorldTest
{
    /// <summary>
    /// The setup callback runs before SyncTransforms, so a changed size or trigger flag is already
    /// set when the physics world is brought up to date. A query may follow at once.
    /// </summary>
    private static T Place<T>(string name, Vector3 position, int layer = 0, Action<T>? setup = null) where T : Collider, new()
    {
        var gameObject = new GameObject(name) { Layer = layer };
        gameObject.Transform.Position = position;
        var collider = gameObject.AddComponent<T>();
        setup?.Invoke(collider);
        Engine.Physics.SyncTransforms();
        return collider;
    }

    /// <summary>
    /// Seen from (0, 1, 0), the surfaces of Zone, Ball and Pole all lie 4.5 away, and the Wall's
    /// near face lies 9.5 away behind Zone. Zone is the only trigger, so the trigger option decides
    /// whether it or the Wall is hit first.
    /// </summary>
    private static void BuildScene()
    {
        Place<BoxCollider>("Wall", new Vector3(0f, 1f, 10f), setup: b => b.size = new Vector3(4f, 2f, 1f));
        Place<SphereCollider>("Ball", new Vector3(5f, 1f, 0f));
        Place<CapsuleCollider>("Pole", new Vector3(-5f, 1f, 0f));
        Place<BoxCollider>("Zone", new Vector3(0f, 1f, 5f), setup: b => b.isTrigger = true);
    }

    // origin, direction, expected name (or "" for a miss), expected distance, expected normal
    public static TheoryData<Vector3, Vector3, string, float, Vector3> Rays => new()
    {
        { new Vector3(0f, 1f, 0f), Vectors.Forward, "Zone", 4.5f, Vectors.Back },
        { new Vector3(0f, 1f, 7f), Vectors.Forward, "Wall", 2.5f, Vectors.Back },
        { new Vector3(0f, 1f, 0f), Vectors.Right, "Ball", 4.5f, Vectors.Left },
        { new Vector3(0f, 1f, 0f), Vectors.Left, "Pole", 4.5f, Vectors.Right },
        { new Vector3(-5f, 5f, 0f), Vectors.Down, "Pole", 3f, Vectors.Up },
        { new Vector3(0f, 5f, 0f), Vectors.Forward, "", 0f, Vector3.Zero },
        { new Vector3(0f, 1f, 10f), Vectors.Forward, "", 0f, Vector3.Zero },
    };

    /// <summary>
    /// The call names no trigger option, and the first row expects Zone, so triggers count by
    /// default. The second row starts at z = 7, past Zone, and meets the Wall's face at 9.5 after
    /// 2.5. The last two rows are misses: one ray passes above everything, the other starts inside
    /// the Wall, and a collider that contains the origin is not reported.
    /// </summary>
    [Theory, MemberData(nameof(Rays))]
    public void Raycast_FindsTheNearestHit(Vector3 origin, Vector3 direction, string expected, float distance, Vector3 normal)
    {
        BuildScene();
        var found = Engine.Physics.Raycast(origin, direction, out var hit, 100f);
        Assert.Equal(expected != "", found);
        // For a miss, the distance and normal columns are only fillers and are not compared.
        if (!found)
            return;
        Assert.Equal(expected, hit.Collider.Name);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.True(Vector3.Distance(normal, hit.Normal) < 1e-3f, $"normal {hit.Normal}");
        Assert.True(Vector3.Distance(origin + Vector3.Normalize(direction) * distance, hit.Point) < 1e-3f);
    }

    [Theory]
    [InlineData(QueryTriggerInteraction.Ignore, "Wall")]
    [InlineData(QueryTriggerInteraction.Collide, "Zone")]
    public void Raycast_TriggerChoiceDecidesWhetherTriggersCount(QueryTriggerInteraction triggers, string expected)
    {
        BuildScene();
        Assert.True(Engine.Physics.Raycast(new Vector3(0f, 1f, 0f), Vectors.Forward, out var hit, 100f, Layers.AllMask, triggers));
        Assert.Equal(expected, hit.Collider.Name);
    }

    /// <summary>
    /// The mask holds one bit per layer, so 1 &lt;&lt; 9 lets the ray pass Near on layer 8 and
    /// reach Far. The last check uses the right layer but a range of 2, short of Near's face at z =
    /// 2.5.
    /// </summary>
    [Fact]
    public void Raycast_MaskSkipsOtherLayers()
    {
        Place<BoxCollider>("Near", new Vector3(0f, 0f, 3f), layer: 8);
        Place<BoxCollider>("Far", new Vector3(0f, 0f, 6f), layer: 9);
        Assert.True(Engine.Physics.Raycast(Vector3.Zero, Vectors.Forward, out var hit, 100f, 1 << 9));
        Assert.Equal("Far", hit.Collider.Name);
        Assert.False(Engine.Physics.Raycast(Vector3.Zero, Vectors.Forward, out _, 100f, 1 << 10));
        Assert.False(Engine.Physics.Raycast(Vector3.Zero, Vectors.Forward, out _, 2f, 1 << 8));
    }

    /// <summary>
    /// Zone's face at 4.5 comes before the Wall's at 9.5. The list is compared in order, so hits
    /// must arrive sorted by distance.
    /// </summary>
    [Fact]
    public void RaycastAll_ReturnsEveryHitNearestFirst()
    {
        BuildScene();
        var hits = Engine.Physics.RaycastAll(new Vector3(0f, 1f, 0f), Vectors.Forward, 100f);
        Assert.Equal(["Zone", "Wall"], hits.Select(h => h.Collider.Name));
    }

    // radius, start x offset, expected names in order
    [Theory]
    [InlineData(0.5f, 0f, new[] { "Wall" })]
    [InlineData(0.5f, 2.4f, new[] { "Wall" })]
    [InlineData(0.3f, 2.4f, new string[0])]
    [InlineData(1.5f, 3.4f, new[] { "Ball", "Wall" })]
    [InlineData(0.5f, -2.2f, new[] { "Pole", "Wall" })]
    public void SphereCastAll_HitsWhatTheSweptSphereTouches(float radius, float x, string[] expected)
    {
        // The Wall ends at x = 2, so a start at x = 2.4 leaves a gap of 0.4: radius 0.5 touches it
        // and 0.3 does not. From x = 3.4 with radius 1.5, the Ball's centre is 1.6 to the side,
        // less than the summed radii of 2, and the Wall is 1.4 away. From x = -2.2 the Pole's axis
        // is 0.8 away, less than 0.5 + 0.5.
        Place<BoxCollider>("Wall", new Vector3(0f, 1f, 10f), setup: b => b.size = new Vector3(4f, 2f, 1f));
        Place<SphereCollider>("Ball", new Vector3(5f, 1f, 6f));
        Place<CapsuleCollider>("Pole", new Vector3(-3f, 1f, 6f));
        var hits = Engine.Physics.SphereCastAll(new Vector3(x, 1f, 0f), radius, Vectors.Forward, 20f);
        Assert.Equal(expected, hits.Select(h => h.Collider.Name));
    }

    /// <summary>
    /// Distance is how far the sphere's centre travels, so it stops a radius short of the face: 9.5
    /// - 0.5 = 9. The hit point is on the surface itself, at z = 9.5.
    /// </summary>
    [Fact]
    public void SphereCast_ReportsDistancePointAndNormal()
    {
        Place<BoxCollider>("Wall", new Vector3(0f, 1f, 10f), setup: b => b.size = new Vector3(4f, 2f, 1f));
        Assert.True(Engine.Physics.SphereCast(new Vector3(0f, 1f, 0f), 0.5f, Vectors.Forward, out var hit, 20f));
        Assert.Equal(9f, hit.Distance, 2);
        Assert.Equal(9.5f, hit.Point.Z, 2);
        Assert.True(Vector3.Distance(Vectors.Back, hit.Normal) < 1e-2f);
    }

    /// <summary>
    /// The vector after the origin holds half sizes, so the box is 2 wide and its front starts at z
    /// = 0.5. The Pole's surface at z = 3.5 is met after 3 and the Crate's face at 6.5 after 6.
    /// Aside begins at x = 3.5, outside the swept width that ends at x = 1.
    /// </summary>
    [Fact]
    public void BoxCastAll_FindsEachColliderAtItsFirstContact()
    {
        Place<CapsuleCollider>("Pole", new Vector3(1f, 1f, 4f));
        Place<BoxCollider>("Crate", new Vector3(-1f, 0.5f, 7f));
        Place<SphereCollider>("Aside", new Vector3(4f, 1f, 4f));
        var hits = Engine.Physics.BoxCastAll(new Vector3(0f, 1f, 0f), new Vector3(1f, 0.5f, 0.5f), Vectors.Forward, Quaternion.Identity, 10f);
        Assert.Equal(["Pole", "Crate"], hits.Select(h => h.Collider.Name));
        Assert.Equal(3f, hits[0].Distance, 2);
        Assert.Equal(6f, hits[1].Distance, 2);
    }

    [Theory]
    [InlineData(4.4f, QueryTriggerInteraction.Collide, new string[0])]
    [InlineData(4.6f, QueryTriggerInteraction.Ignore, new[] { "Ball", "Pole" })]
    [InlineData(4.6f, QueryTriggerInteraction.Collide, new[] { "Ball", "Pole", "Zone" })]
    public void OverlapSphere_ListsCollidersWithinTheRadius(float radius, QueryTriggerInteraction triggers, string[] expected)
    {
        // Radius 4.4 falls just short of the three surfaces at 4.5 and 4.6 just reaches them; the
        // Wall is out of range in each case. Both lists are sorted by name, so the order of the
        // overlap result is not part of the check.
        BuildScene();
        var found = Engine.Physics.OverlapSphere(new Vector3(0f, 1f, 0f), radius, Layers.AllMask, triggers).Select(c => c.Name).Order();
        Assert.Equal(expected.Order(), found);
    }

    /// <summary>
    /// Disabling must take effect on the very next query, as no frame runs in between. The move is
    /// picked up by Tick instead of an explicit sync, and the new distance is 8 less the radius of
    /// 0.5.
    /// </summary>
    [Fact]
    public void DisabledAndMovedCollidersFollowTheirState()
    {
        var ball = Place<SphereCollider>("Ball", new Vector3(0f, 0f, 5f));
        ball.Enabled = false;
        Assert.False(Engine.Physics.Raycast(Vector3.Zero, Vectors.Forward, 100f));
        ball.Enabled = true;
        ball.Transform.Position = new Vector3(0f, 0f, 8f);
        Tick();
        Assert.True(Engine.Physics.Raycast(Vector3.Zero, Vectors.Forward, out var hit, 100f));
        Assert.Equal(7.5f, hit.Distance, 3);
    }
}
