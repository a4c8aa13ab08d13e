using Hollowtown.Engine;

namespace Hollowtown.Game.UI.Menu;

/// <summary>
/// A node of the menu's badge tree: a leaf holds notifications of its own, and every node above it counts the
/// leaf notifications below it and shows that count on its dot.
/// </summary>
public class NotificationNode : Component
{
    public NotificationViewDot? notificationDot;
    public NotificationNode? parentNode;
    public int leafNotificationsCount;
    public bool isLeafNotification;

    public bool IsLeafNotification => isLeafNotification;

    public void SetNotification()
    {
        isLeafNotification = true;
        AddToDot(this);
        ChangeAncestors(parentNode, +1);
        leafNotificationsCount++;
    }

    public void ClaimNotification()
    {
        if (!isLeafNotification)
            return;
        RemoveFromDot(this);
        ChangeAncestors(parentNode, -1);
        leafNotificationsCount--;
        if (leafNotificationsCount == 0)
            isLeafNotification = false;
    }

    public void ClaimAll()
    {
        for (var i = leafNotificationsCount; i > 0; i--)
        {
            RemoveFromDot(this);
            ChangeAncestors(parentNode, -1);
        }
        leafNotificationsCount = 0;
        isLeafNotification = false;
    }

    public void ClaimIfLeaf()
    {
        if (isLeafNotification)
            ClaimNotification();
    }

    public void SignalChildNotification() => ChangeAncestors(this, +1);

    public void ClaimChildNotification() => ChangeAncestors(this, -1);

    /// <summary>Re-hangs the node; what it counts moves with it, so the old branch does not keep it for ever.</summary>
    public void SetParentNode(NotificationNode? parent)
    {
        for (var i = 0; i < leafNotificationsCount; i++)
            ChangeAncestors(parentNode, -1);
        parentNode = parent;
        for (var i = 0; i < leafNotificationsCount; i++)
            ChangeAncestors(parentNode, +1);
    }

    private static void ChangeAncestors(NotificationNode? from, int step)
    {
        for (var node = from; node is not null; node = node.parentNode)
        {
            node.leafNotificationsCount += step;
            if (step > 0)
                AddToDot(node);
            else
                RemoveFromDot(node);
        }
    }

    private static void AddToDot(NotificationNode node)
    {
        if (node.notificationDot.Alive())
            node.notificationDot.AddNotification();
    }

    private static void RemoveFromDot(NotificationNode node)
    {
        if (node.notificationDot.Alive())
            node.notificationDot.RemoveNotification();
    }
}
