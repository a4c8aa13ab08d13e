/*
 * Drives a door's Animator, found once in Start through GetComponentInParent, by setting its Open
 * bool when a player-tagged collider enters or leaves the trigger.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Player.Combat;

/// <summary>A simple door that opens for player-tagged colliders.</summary>
public sealed class DoorTrigger : Component
{
    public const string OpenParameter = "Open";
    private static readonly string playerTag = TagConverter.GetTag(GameTags.Player);
    private Animator? anim;

    protected override void Start() => anim = GetComponentInParent<Animator>();

    protected override void OnTriggerEnter(Collider other) => SetOpen(other, true);

    protected override void OnTriggerExit(Collider other) => SetOpen(other, false);

    private void SetOpen(Collider other, bool open)
    {
        // With no animator, or a destroyed one, the trigger does nothing.
        if (anim.Alive() && other.CompareTag(playerTag))
            anim.SetBool(OpenParameter, open);
    }
}
