using Hollowtown.Engine;

namespace Hollowtown.Game.Player.Weapons;

/// <summary>The local player's character object; the player controller sets it when it takes control.</summary>
public static class LocalPlayerCharacter
{
    public static Transform? Transform { get; set; }

    public static bool Is(Transform? candidate) => candidate is not null && Transform.Alive() && candidate == Transform;
}
