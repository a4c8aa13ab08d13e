namespace Hollowtown.Game.Core;

/// <summary>Used until the notification and analytics services are installed.</summary>
public sealed class NoTrainingServices : ITrainingServices
{
    public void SendTrainingNotification(TimeSpan after)
    {
    }

    public void CancelTrainingNotification()
    {
    }

    public void OnCurrencyPremiumBuy(string eventName)
    {
    }
}
