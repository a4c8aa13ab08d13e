/*
 * Exercises a tree of notification nodes in which a count set on one node is added to that node
 * and its ancestors, and a claim takes it off along the same path. The constructor links Root,
 * Parent and two leaves afresh for each test, since xUnit creates a new instance per test. Tests
 * change one node and then compare count, dot visibility and dot text along the branch through
 * Show.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Engine.UI;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Tests.UI.Menu;

public sealed class NotificationNodeTests : WorldTest
{
    private readonly NotificationNode root;
    private readonly NotificationNode parent;
    private readonly NotificationNode leaf;
    private readonly NotificationNode otherLeaf;

    public NotificationNodeTests()
    {
        root = Node("Root", null);
        parent = Node("Parent", root);
        leaf = Node("Leaf", parent);
        otherLeaf = Node("OtherLeaf", parent);
    }

    /// <summary>
    /// Links the node by assigning parentNode directly, which suits a node that has no count yet; a
    /// node that already counts is moved with SetParentNode, as the re-hanging test does. With
    /// withDot false the node has no notificationDot, and Show cannot be used on it because it
    /// dereferences the dot.
    /// </summary>
    private static NotificationNode Node(string name, NotificationNode? parentNode, bool withDot = true)
    {
        var node = new GameObject(name).AddComponent<NotificationNode>();
        node.parentNode = parentNode;
        if (withDot)
        {
            var dotObject = new GameObject("Dot", node.Transform);
            var label = new GameObject("Text", dotObject.Transform).AddComponent<RichText>();
            var dot = dotObject.AddComponent<NotificationViewDot>();
            dot.text = label;
            node.notificationDot = dot;
        }
        return node;
    }

    private static (int Count, bool Shown, string Text) Show(NotificationNode node) =>
        (node.leafNotificationsCount, node.notificationDot!.GameObject.ActiveSelf, node.notificationDot.text!.Text);

    [Fact]
    public void ALeafCountsUpTheTreeAndClaimsHideEveryDotAgain()
    {
        // The fixture never hides the dot object itself, so a dot with a count of zero must have
        // gone inactive on its own.
        Assert.False(leaf.notificationDot!.GameObject.ActiveSelf);
        leaf.SetNotification();
        leaf.SetNotification();
        Assert.All(new[] { root, parent, leaf }, n => Assert.Equal((2, true, "2"), Show(n)));
        Assert.True(leaf.IsLeafNotification);

        leaf.ClaimNotification();
        Assert.All(new[] { root, parent, leaf }, n => Assert.Equal((1, true, "1"), Show(n)));
        leaf.ClaimNotification();
        Assert.All(new[] { root, parent, leaf }, n => Assert.Equal((0, false, "0"), Show(n)));
        Assert.False(leaf.IsLeafNotification);
    }

    [Fact]
    public void TwoLeavesAddUpAtTheirParentAndClaimingOneLeavesTheOther()
    {
        leaf.SetNotification();
        otherLeaf.SetNotification();
        Assert.Equal((2, true, "2"), Show(parent));
        leaf.ClaimNotification();
        Assert.Equal((1, true, "1"), Show(parent));
        Assert.Equal((1, true, "1"), Show(otherLeaf));
        Assert.Equal((0, false, "0"), Show(leaf));
    }

    [Fact]
    public void ClaimAllTakesEverythingOffAndLeavesTheLeafIdle()
    {
        for (var i = 0; i < 3; i++)
            leaf.SetNotification();
        otherLeaf.SetNotification();
        // Three notifications from this leaf and one from the other put 4 on Parent and Root.
        // ClaimAll takes this leaf's 3 off each ancestor, 4 - 3 = 1.
        leaf.ClaimAll();
        Assert.Equal((0, false, "0"), Show(leaf));
        Assert.False(leaf.IsLeafNotification);
        Assert.Equal((1, true, "1"), Show(parent));
        Assert.Equal((1, true, "1"), Show(root));

        // The leaf is idle by now, so neither claim may travel upwards. Passing one on would take
        // Root from 1 to 0 and lose the other leaf's notification.
        leaf.ClaimNotification();
        leaf.ClaimIfLeaf();
        Assert.Equal((1, true, "1"), Show(root));
    }

    [Fact]
    public void ClaimingAnIdleLeafChangesNothing()
    {
        // An unguarded decrement would leave -1 on all three levels here.
        leaf.ClaimNotification();
        Assert.All(new[] { root, parent, leaf }, n => Assert.Equal((0, false), (n.leafNotificationsCount, n.notificationDot!.GameObject.ActiveSelf)));
    }

    [Fact]
    public void ANodeWithoutADotStillCountsAndPassesCountsUp()
    {
        var bare = Node("Bare", root, withDot: false);
        var below = Node("Below", bare);
        below.SetNotification();
        // The count is read directly because Show needs a dot, which this node lacks.
        Assert.Equal(1, bare.leafNotificationsCount);
        Assert.Equal((1, true, "1"), Show(root));
    }

    [Fact]
    public void ChildSignalsCountFromTheNodeUpWithoutMakingItALeaf()
    {
        // The count enters the tree at Parent, with no leaf below it involved. IsLeafNotification
        // therefore stays false even though Parent's count is 1.
        parent.SignalChildNotification();
        Assert.Equal((1, true, "1"), Show(parent));
        Assert.Equal((1, true, "1"), Show(root));
        Assert.False(parent.IsLeafNotification);
        parent.ClaimChildNotification();
        Assert.Equal((0, false, "0"), Show(root));
    }

    [Fact]
    public void ReHangingANodeMovesItsCountToTheNewBranch()
    {
        var otherParent = Node("OtherParent", root);
        leaf.SetNotification();
        leaf.SetNotification();
        // Both branches hang under Root. The move takes 2 off Parent and adds 2 to OtherParent, so
        // Root must end at 2 again, neither 0 nor 4.
        leaf.SetParentNode(otherParent);
        Assert.Equal((0, false, "0"), Show(parent));
        Assert.Equal((2, true, "2"), Show(otherParent));
        Assert.Equal((2, true, "2"), Show(root));
        leaf.ClaimAll();
        Assert.Equal((0, false, "0"), Show(otherParent));
        Assert.Equal((0, false, "0"), Show(root));
    }

    [Fact]
    public void ADotShownWithACountAtTheStartStaysShown()
    {
        var dotObject = new GameObject("Dot");
        dotObject.SetActive(false);
        var dot = dotObject.AddComponent<NotificationViewDot>();
        // The count is already 2 when the object is activated. A dot that hid itself on activation
        // without looking at its count would fail here.
        dot.notificationCount = 2;
        dotObject.SetActive(true);
        Assert.True(dotObject.ActiveSelf);
    }
}
