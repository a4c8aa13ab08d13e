using Hollowtown.Engine;
using Hollowtown.Services.Notifications;

namespace Hollowtown.Game.Online.Notifications;

/// <summary>The device's local notifications; the host installs them, else they are kept in the data folder and shown nowhere.</summary>
public static class LocalNotifications
{
    private static DesktopNotifications? platform;

    public static DesktopNotifications Platform => platform ??= new DesktopNotifications(Application.PersistentDataPath, new HeadlessNotificationPresenter());

    internal static void Install(DesktopNotifications? notifications) => platform = notifications;
}
