/*
 * Collects gold changes from the save's difference event into one running total and animates a
 * counter towards it. AddGold raises the total, restarts the fade timer and starts a CountUp
 * routine, while Update runs the timer down and resets both numbers when it expires. The routines
 * and Update share goldCounter and tempTotalGold, so a routine checks them again after each wait.
 */
using System.Collections;
using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Shop.Payments;

/// <summary>The in-game counter of gold just earned: counts up to the sum of recent changes, then fades.</summary>
public sealed class EarnedGoldInfoController : Component
{
    public const string AddGoldCoinTrigger = "AddGoldCoin";
    public const string FadeOutTrigger = "FadeOut";

    public float defaultTimeToFade = 3f;
    public float counterIncreaseTimeStep = 0.05f;
    public RichText? gainedCurrencyText;
    public Animator? animator;

    private PlayerSave? save;
    private float actualTimeToFade;
    private bool isCounterBeingDisplayed;
    private int tempTotalGold;
    private int goldCounter;

    public int TempTotalGold => tempTotalGold;
    public bool IsCounterBeingDisplayed => isCounterBeingDisplayed;

    protected override void Awake()
    {
        save = PlayerSave.Instance;
        if (save is not null)
            save.OnCurrencyBasicChangedDifference += AddGold;
    }

    protected override void OnDestroy()
    {
        if (save is not null)
            save.OnCurrencyBasicChangedDifference -= AddGold;
    }

    protected override void Update()
    {
        if (!isCounterBeingDisplayed)
            return;
        // The timer runs only while the counter is displayed, and each AddGold call sets it back
        // to the full time, so the fade comes after a pause in changes.
        actualTimeToFade -= Time.DeltaTime;
        if (actualTimeToFade > 0f)
            return;
        // Total and counter are zeroed together, so the next gain counts from zero and a routine
        // still waiting finds nothing left to count.
        tempTotalGold = 0;
        goldCounter = 0;
        animator?.SetTrigger(FadeOutTrigger);
        isCounterBeingDisplayed = false;
    }

    private void AddGold(int difference)
    {
        animator?.SetTrigger(AddGoldCoinTrigger);
        actualTimeToFade = defaultTimeToFade;
        tempTotalGold += difference;
        isCounterBeingDisplayed = true;
        // The total and timer are updated even when the object is inactive; only the counting
        // routine needs an active object.
        if (GameObject.ActiveInHierarchy)
            StartRoutine(CountUp());
    }

    // every change starts one more routine on the same counter, so a burst of gains counts faster
    private IEnumerator CountUp()
    {
        ShowCounter();
        while (goldCounter <= tempTotalGold)
        {
            yield return new WaitSeconds(counterIncreaseTimeStep);
            // Another routine may have reached the total, or Update may have reset it, during the
            // wait. Without this second check the counter could step past the total.
            if (goldCounter >= tempTotalGold)
                yield break;
            goldCounter++;
            ShowCounter();
        }
    }

    private void ShowCounter()
    {
        if (gainedCurrencyText.Alive())
            gainedCurrencyText.Text = goldCounter.ToString(CultureInfo.InvariantCulture);
    }
}
