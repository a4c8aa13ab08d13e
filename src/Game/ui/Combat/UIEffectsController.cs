using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.UI.Combat;

/// <summary>The HUD's screen effects: the blood overlay of the local player and the quality-changed warning.</summary>
public sealed class UIEffectsController : SceneSingleton<UIEffectsController>, IQualityChangeWarning
{
    public BloodOnScreenController? bloodOnScreenEffect;
    public GameObject? changingQualityWarning;
    public DelayEvent? changingQualityWarningDelay;

    public void SetPlayerReference(Health playerHealth) => bloodOnScreenEffect?.InitiatePlayerHealthReference(playerHealth);

    public void ShowWarningChangQuality()
    {
        changingQualityWarning?.SetActive(true);
        changingQualityWarningDelay?.RunActivity();
    }
}
