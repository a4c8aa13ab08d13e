using Hollowtown.Engine;
using Hollowtown.Game.Player;
using Hollowtown.Game.UI.Hud;

namespace Hollowtown.Game.Progression;

/// <summary>
/// A campfire's volume: a debuffed local player standing in it is offered a rest that refills health and removes
/// every effect; zooming and shooting stay off while the rest runs.
/// </summary>
public sealed class CampfireRest : Component
{
    private PlayerController? interacter;
    private PlayerBuffsEffectCollector? playerBuffs;
    private InputController? input;
    private bool isOffered;

    public bool IsOffered => isOffered;

    /// <summary>The interaction the campfire offers: the rest itself.</summary>
    public void ClearBuffs()
    {
        if (playerBuffs is null || !playerBuffs.HasPlayerBuffs())
            return;
        input?.RelayCampfireInput();
        playerBuffs.ClearBuffs();
        TakeBackInteraction();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!LocalPlayerTriggerEvents.IsLocalPlayer(other) || other.GetComponentInParent<PlayerController>() is not { } player)
            return;
        Unsubscribe();
        interacter = player;
        playerBuffs = player.GetComponent<PlayerBuffsEffectCollector>();
        if (playerBuffs is null || !playerBuffs.HasPlayerBuffs())
            return;
        input = InputController.Instance;
        interacter.SetInteraction(ClearBuffs, InteractionType.Campfire);
        isOffered = true;
        if (input is not null)
            input.onCampfireInput += BlockZoomAndShoot;
        playerBuffs.OnTakeOffDebuff += BlockZoomAndShoot;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (LocalPlayerTriggerEvents.IsLocalPlayer(other))
            TakeBackInteraction();
    }

    protected override void OnDestroy() => Unsubscribe();

    private void TakeBackInteraction()
    {
        if (!isOffered)
            return;
        isOffered = false;
        interacter?.RemoveInteraction();
    }

    // the relay fires before the rest starts and the debuffs come off before the flag clears, so the resting flag read here
    // turns the controls off as a rest begins and on again as it ends
    private void BlockZoomAndShoot() => GUIManager.Instance?.BlockZoomAndShoot(playerBuffs?.IsCampfireResting ?? true);

    private void Unsubscribe()
    {
        if (input is not null)
            input.onCampfireInput -= BlockZoomAndShoot;
        if (playerBuffs is not null)
            playerBuffs.OnTakeOffDebuff -= BlockZoomAndShoot;
    }
}
