using Hollowtown.Game.Core;
using Hollowtown.Game.Online.Notifications;

namespace Hollowtown.Game.Online;

/// <summary>The training reminder through the local notifications, and the analytics of a skip bought with gems.</summary>
public sealed class OnlineTrainingServices : ITrainingServices
{
    public void SendTrainingNotification(TimeSpan after) => PushNotificationManager.Instance?.SendNotification(NotificationType.Training, after);

    public void CancelTrainingNotification() => PushNotificationManager.Instance?.CancelNotification(NotificationType.Training);

    public void OnCurrencyPremiumBuy(string eventName) => AnalyticsController.OnCurrencyPremiumBuy(eventName);
}
