using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;
using Hollowtown.Game.UI.Combat;

namespace Hollowtown.Game.Scenes;

/// <summary>A splash of blood somewhere on the screen each time the local player is hit, gone again a moment later.</summary>
internal static class BloodSplatterBuilder
{
    public const float ShownSeconds = 0.8f;
    private static readonly Color splatter = new(0.45f, 0.02f, 0.02f, 0.55f);

    public static void Build(UIEffectsController effects)
    {
        var drop = UiBuilder.Circle("BloodSplatter", effects.Transform, new Vector2(0f, 0f), 36f, splatter);
        drop.raycastTarget = false;
        var controller = drop.GameObject.AddComponent<BloodOnScreenSingleDropController>();
        controller.bloodSprite = drop;
        // the wait lives beside the splatter, so hiding the splatter does not cut it short
        var hide = effects.GameObject.AddComponent<DelayEvent>();
        hide.delayTime = ShownSeconds;
        hide.toRun.AddListener(() => drop.GameObject.SetActive(false));
        drop.GameObject.SetActive(false);
    }

    /// <summary>Shows the splatter when the owner's copy of this player is hit.</summary>
    public static void ShowOnLocalHit(GameObject player, Health health) =>
        health.OnReceiveDamageEvent.AddListener(() =>
        {
            if (player.GetComponent<NetworkObject>() is not { IsMine: true } || UIEffectsController.Instance is not { } effects)
                return;
            if (effects.GetComponentInChildren<BloodOnScreenSingleDropController>(includeInactive: true) is not { } drop)
                return;
            drop.GameObject.SetActive(true);
            drop.RandomBloodSplatter();
            effects.GetComponent<DelayEvent>()?.RunActivity();
        });
}
