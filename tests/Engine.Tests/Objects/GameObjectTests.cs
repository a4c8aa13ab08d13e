/*
 * Checks how game objects are composed and found: component lookup through the hierarchy,
 * templates, sibling order, names, tags and layers, and reparenting. Small private components
 * serve as markers or record what they see on waking. Templates are registered under a name with a
 * callback that fills the root, and Instantiate then builds one from that name. AssertClose is
 * shared with the other test classes that compare vectors.
 */
using System.Numerics;

namespace Hollowtown.Engine.Tests.Objects;

public sealed class GameObjectTests : WorldTest
{
    private interface IMarked;

    private sealed class Marked : Component, IMarked;

    /// <summary>
    /// Stores what Awake could see, so that a test can later tell whether placing and filling came
    /// before waking.
    /// </summary>
    private sealed class PositionProbe : Component
    {
        public Vector3 positionAtWake;
        public bool siblingAtWake;

        protected override void Awake()
        {
            positionAtWake = Transform.Position;
            // Inactive parts are included, so the lookup also succeeds if the part has been added
            // but is not yet active.
            siblingAtWake = GetComponentInChildren<Marked>(includeInactive: true) is not null;
        }
    }

    [Fact]
    public void LooksUpComponentsOnSelfChildrenAndParents()
    {
        var root = new GameObject("Root");
        var rootMark = root.AddComponent<Marked>();
        var child = new GameObject("Child", root.Transform);
        var childMark = child.AddComponent<Marked>();
        var grandchild = new GameObject("Grandchild", child.Transform);

        Assert.Same(rootMark, root.GetComponent<IMarked>());
        // The object's own component comes before those of its children.
        Assert.Equal([rootMark, childMark], root.GetComponentsInChildren<Marked>());
        // The grandchild has no mark itself, so the search climbs to the nearest parent that has
        // one.
        Assert.Same(childMark, grandchild.GetComponentInParent<Marked>());

        child.SetActive(false);
        // Lookups skip inactive children unless asked to include them.
        Assert.Equal([rootMark], root.GetComponentsInChildren<Marked>());
        Assert.Equal(2, root.GetComponentsInChildren<Marked>(includeInactive: true).Count);
    }

    [Fact]
    public void TemplatesArePlacedAndFilledBeforeAnyPartWakes()
    {
        Templates.Register("Probe", root =>
        {
            // The probe is added before the part exists. If it woke at once, it would record a
            // zero position and no sibling.
            root.AddComponent<PositionProbe>();
            new GameObject("Part", root.Transform).AddComponent<Marked>();
        });

        var made = GameObject.Instantiate("Probe", new Vector3(1, 2, 3), Quaternion.Identity);
        var probe = made.GetComponent<PositionProbe>()!;
        Assert.Equal("Probe", made.Name);
        Assert.Equal(new Vector3(1, 2, 3), probe.positionAtWake);
        Assert.True(probe.siblingAtWake);
        Assert.True(made.Transform.GetChild(0).GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void TemplateCanBeMadeInactiveWithoutWaking()
    {
        Templates.Register("Pooled", root => root.AddComponent<PositionProbe>());
        var made = GameObject.Instantiate("Pooled", active: false);
        Assert.False(made.ActiveInHierarchy);
        Assert.Equal(Vector3.Zero, made.GetComponent<PositionProbe>()!.positionAtWake);
    }

    [Fact]
    public void UnknownTemplateIsAnError() =>
        Assert.Throws<ArgumentException>(() => GameObject.Instantiate("Nothing"));

    [Fact]
    public void SiblingOrderCanBeChanged()
    {
        var parent = new GameObject("Parent").Transform;
        var a = new GameObject("A", parent).Transform;
        var b = new GameObject("B", parent).Transform;
        var c = new GameObject("C", parent).Transform;

        a.SetAsLastSibling();
        // Moving A last gives B, C, A; putting C at index 0 then gives C, B, A.
        c.SetSiblingIndex(0);
        Assert.Equal([c, b, a], parent.Children);
        Assert.Equal(2, a.GetSiblingIndex());
    }

    [Fact]
    public void FindsByNameTagAndLayer()
    {
        var player = new GameObject("Hero") { Tag = "Player" };
        Layers.Define(8, "Player");
        player.Layer = Layers.NameToLayer("Player");

        Assert.Same(player, GameObject.Find("Hero"));
        Assert.Same(player, GameObject.FindWithTag("Player"));
        // An unknown layer name adds no bit, so only bit 8 is set.
        Assert.Equal(1 << 8, Layers.GetMask("Player", "NoSuchLayer"));
        Assert.True(Layers.Contains(Layers.GetMask("Player"), player.Layer));
        // Layer names are case-sensitive, and -1 means not found.
        Assert.Equal(-1, Layers.NameToLayer("player"));
    }

    [Fact]
    public void ReparentingKeepsTheWorldPlacement()
    {
        var parent = new GameObject("Parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.Rotation = Rotations.Euler(0, 90, 0);
        var child = new GameObject("Child").Transform;
        child.Position = new Vector3(10, 0, 5);

        child.SetParent(parent);
        AssertClose(new Vector3(10, 0, 5), child.Position);
        // The child sits 5 along world +Z from the parent. The parent's yaw of 90 turns its local
        // -X to that direction, hence -5 on X.
        AssertClose(new Vector3(-5, 0, 0), child.LocalPosition);

        // Without keeping the world placement, the local position stays (-5, 0, 0) and, with no
        // parent, becomes the world position.
        child.SetParent(null, worldPositionStays: false);
        AssertClose(new Vector3(-5, 0, 0), child.Position);
    }

    internal static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
