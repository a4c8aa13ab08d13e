namespace Hollowtown.Game.Core;

/// <summary>The local reminder of a finished training and the analytics of a skip bought with gems.</summary>
public interface ITrainingServices
{
    void SendTrainingNotification(TimeSpan after);

    void CancelTrainingNotification();

    void OnCurrencyPremiumBuy(string eventName);
}
