/*
 * Polls in a routine for an offer the player may see and opens the offer window when it finds one.
 * Each round first requires the quests step, then gives the welcoming offer precedence, and turns
 * to the remote list only when that offer is taken or expired. Each path through the loop waits at
 * least one period, which keeps the routine from spinning within a frame.
 */
using System.Collections;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Progression;

namespace Hollowtown.Game.Shop.Offers;

/// <summary>Looks for an offer to show once a period: the welcoming offer first, then the remote list, after the quests tutorial.</summary>
public sealed class SpecialOfferListener : Component
{
    public int numberOfSecondsToListen = 60;
    public SpecialOfferWindowController? specialOfferWindow;
    public bool isListenerWorking = true;

    private WaitSeconds? wait;

    public SpecialOfferSingle[] GetRemoteOffers() => SpecialOfferJson.ReadList(ShopServices.RemoteOffers.SpecialOfferWindow());

    protected override void Start()
    {
        // Built once, so a later change to the number of seconds has no effect on a running
        // listener.
        wait = new WaitSeconds(numberOfSecondsToListen);
        if (GlobalSettings.iapWindowEnabled)
            StartRoutine(Listen());
    }

    private IEnumerator Listen()
    {
        while (isListenerWorking)
        {
            var save = PlayerSave.Instance;
            if (save is null || !save.TutorialProgress.HasFlag(TutorialProgressionState.quests))
            {
                // Two periods pass before the next look, 120 seconds with the default of 60.
                yield return wait;
                yield return wait;
                continue;
            }
            // While the welcoming offer is open the remote list is not consulted, even if the
            // offer cannot be shown in this round.
            if (!save.WelcomingOfferStatus && !WelcomingOfferController.Instance.IsOfferExpired())
            {
                var welcoming = WelcomingOfferController.Instance.CurrentOffer;
                if (welcoming is not null && SpecialOfferWindowController.CanPlayerSeeSpecialOffer(welcoming) && !IsWindowShowing())
                {
                    Show();
                    // Showing the window adds a second period to the one below.
                    yield return wait;
                }
                yield return wait;
                continue;
            }
            // The list is read anew each round, so changed remote values are picked up without a
            // restart.
            foreach (var offer in GetRemoteOffers())
            {
                // Checked again for each offer, because the window opened for an earlier one may
                // still be up after the wait.
                if (!SpecialOfferWindowController.CanPlayerSeeSpecialOffer(offer) || IsWindowShowing())
                    continue;
                Show();
                yield return wait;
            }
            yield return wait;
        }
    }

    private bool IsWindowShowing() => specialOfferWindow.Alive() && specialOfferWindow.IsSpecialOfferActive();

    /// <summary>
    /// Only reports the appearance and activates the window; the chosen offer is not passed along.
    /// </summary>
    private void Show()
    {
        ShopServices.Analytics.SpecialOfferPurchase(SpecialOfferWindowController.AppearedText);
        specialOfferWindow?.GameObject.SetActive(true);
    }
}
