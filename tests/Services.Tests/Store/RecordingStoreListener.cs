/*
 * Collects what the store reports through its callbacks so that a test can check it afterwards,
 * with each purchase answered by whatever Answer holds at that moment.
 */
using Hollowtown.Services.Store;

namespace Hollowtown.Services.Tests.Store;

/// <summary>Keeps every store callback, and answers purchases with a chosen result.</summary>
public sealed class RecordingStoreListener : IStoreListener
{
    public PurchaseProcessingResult Answer { get; set; } = PurchaseProcessingResult.Complete;
    /// <summary>
    /// Null until OnInitialized runs, and a failed initialization leaves it unchanged.
    /// </summary>
    public IStoreController? Controller { get; private set; }
    public List<InitializationFailureReason> InitFailures { get; } = [];
    public List<string> Granted { get; } = [];
    public List<(string Product, PurchaseFailureReason Reason)> Failures { get; } = [];

    public void OnInitialized(IStoreController controller) => Controller = controller;

    public void OnInitializeFailed(InitializationFailureReason reason) => InitFailures.Add(reason);

    public PurchaseProcessingResult ProcessPurchase(Product product)
    {
        // Recorded whatever Answer is, so a purchase delivered twice appears twice; id "gems" with
        // transaction "t1" is kept as "gems:t1".
        Granted.Add(product.definition.id + ":" + product.transactionID);
        return Answer;
    }

    public void OnPurchaseFailed(Product product, PurchaseFailureReason reason) => Failures.Add((product.definition.id, reason));
}
