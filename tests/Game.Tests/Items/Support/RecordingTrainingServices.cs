/*
 * Stands in for ITrainingServices by recording calls in memory: scheduled delays and purchase
 * event names in call order, and cancellations as a running count.
 */
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Tests.Items.Support;

public sealed class RecordingTrainingServices : ITrainingServices
{
    public List<TimeSpan> Scheduled { get; } = [];
    public int Cancelled { get; private set; }
    public List<string> Events { get; } = [];

    public void SendTrainingNotification(TimeSpan after) => Scheduled.Add(after);

    public void CancelTrainingNotification() => Cancelled++;

    public void OnCurrencyPremiumBuy(string eventName) => Events.Add(eventName);
}
