using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI.Menu;

/// <summary>The counter dot of a badge node: visible while its count is above 0, with the count as its text.</summary>
public sealed class NotificationViewDot : Component
{
    public RichText? text;
    public int notificationCount;

    public void AddNotification()
    {
        notificationCount++;
        // The count goes up first: a dot that wakes on this activation must see itself as having one.
        if (notificationCount == 1)
            GameObject.SetActive(true);
        ShowCount();
    }

    public void RemoveNotification()
    {
        notificationCount--;
        if (notificationCount == 0)
            GameObject.SetActive(false);
        ShowCount();
    }

    protected override void Awake() => GameObject.SetActive(notificationCount > 0);

    private void ShowCount()
    {
        if (text.Alive())
            text.Text = notificationCount.ToString(CultureInfo.InvariantCulture);
    }
}
