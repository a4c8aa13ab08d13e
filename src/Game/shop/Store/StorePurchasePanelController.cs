/*
 * Asks the player to confirm a purchase and returns the choice as a task. Awake installs the panel
 * as the shop's store presenter and hides it. ConfirmPurchaseAsync posts the opening to the main
 * thread, and a button press, a newer request or the panel's destruction settles the pending task
 * through Answer.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Services.Store;

namespace Hollowtown.Game.Shop.Store;

/// <summary>The store stand-in's confirmation of a purchase, telling plainly that it is a test and charges nothing.</summary>
public sealed class StorePurchasePanelController : Component, IStorePresenter
{
    public RichText? productText;
    public RichText? noticeText;

    private TaskCompletionSource<StorePurchaseChoice>? choice;
    private IStorePresenter? previous;

    public Task<StorePurchaseChoice> ConfirmPurchaseAsync(Product product, string notice)
    {
        // Asynchronous continuations keep the awaiting code from running inside TrySetResult, in
        // the middle of Open or Answer.
        var answer = new TaskCompletionSource<StorePurchaseChoice>(TaskCreationOptions.RunContinuationsAsynchronously);
        MainThread.Post(() => Open(product, notice, answer));
        return answer.Task;
    }

    public void OnConfirmButton() => Answer(StorePurchaseChoice.Confirm);

    public void OnCancelButton() => Answer(StorePurchaseChoice.Cancel);

    protected override void Awake()
    {
        previous = ShopServices.StorePresenter;
        ShopServices.StorePresenter = this;
        GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // Gives the slot back only while this panel still holds it, so a presenter installed later
        // is not overwritten.
        if (ShopServices.StorePresenter == this)
            ShopServices.StorePresenter = previous ?? new HeadlessStorePresenter();
        Answer(StorePurchaseChoice.Cancel);
    }

    private void Open(Product product, string notice, TaskCompletionSource<StorePurchaseChoice> answer)
    {
        // The panel may be destroyed between the post and this call; cancelling keeps the caller
        // from waiting forever.
        if (!this.Alive())
        {
            answer.TrySetResult(StorePurchaseChoice.Cancel);
            return;
        }
        // Cancels a request still waiting. It has to run before the new one is stored, or it would
        // cancel that one instead.
        Answer(StorePurchaseChoice.Cancel);
        choice = answer;
        if (productText.Alive())
            productText.Text = product.metadata.localizedTitle + "  " + product.metadata.localizedPriceString;
        if (noticeText.Alive())
            noticeText.Text = notice;
        GameObject.SetActive(true);
    }

    private void Answer(StorePurchaseChoice answer)
    {
        // Clearing the field before completing means a second press finds nothing to answer.
        var waiting = choice;
        choice = null;
        if (this.Alive())
            GameObject.SetActive(false);
        waiting?.TrySetResult(answer);
    }
}
