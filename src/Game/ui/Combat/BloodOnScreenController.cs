/*
 * Picks a blood overlay from the share of health the player has left.
 * InitiatePlayerHealthReference subscribes to one Health at a time, and each change reported there
 * runs HandleBloodEffect. Disabling the component drops that reference, so it must be handed a
 * Health again before it reacts further.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.UI.Combat;

/// <summary>The blood overlay that grows heavier as the local player's health falls.</summary>
public sealed class BloodOnScreenController : Component
{
    public float hpPercentageToTriggerLowBloodEffect = 0.5f;
    public float hpPercentageToTriggerMediumBloodEffect = 0.35f;
    public float hpPercentageToTriggerHighBloodEffect = 0.2f;
    public GameObject? bloodEffectGO;
    public Image? bloodEffectImage;
    public List<Sprite> bloodEffectImages = [];
    private Health? playerHealth;

    public void InitiatePlayerHealthReference(Health health)
    {
        if (playerHealth is not null)
            playerHealth.OnHealthChange -= HandleBloodEffect;
        playerHealth = health;
        playerHealth.OnHealthChange += HandleBloodEffect;
    }

    public void HandleBloodEffect(int remainingHp)
    {
        if (playerHealth is null || playerHealth.MaxHp <= 0)
            return;
        // The cast avoids integer division, which would turn any partial health into 0.
        var share = (float)remainingHp / playerHealth.MaxHp;
        if (share > hpPercentageToTriggerLowBloodEffect)
        {
            bloodEffectGO?.SetActive(false);
            return;
        }
        // At zero health the overlay stays as it last was.
        if (share <= 0f)
            return;
        bloodEffectGO?.SetActive(true);
        // With 100 maximum health and the default thresholds, 50 gives picture 0, 30 gives 1 and
        // 15 gives 2. A picture missing from the list leaves the previous one showing.
        var index = share < hpPercentageToTriggerHighBloodEffect ? 2 : share < hpPercentageToTriggerMediumBloodEffect ? 1 : 0;
        if (bloodEffectImage.Alive() && index < bloodEffectImages.Count)
            bloodEffectImage.sprite = bloodEffectImages[index];
    }

    protected override void OnDisable()
    {
        if (playerHealth is not null)
            playerHealth.OnHealthChange -= HandleBloodEffect;
        playerHealth = null;
    }
}
