using Hollowtown.Engine;

namespace Hollowtown.Game.Player.Weapons;

/// <summary>The local player's character, as the player's network half registers it.</summary>
public static class LocalPlayerCharacter
{
    public static Transform? Transform
    {
        get => PlayerNetwork.LocalPlayerInstance?.Transform;
        set => PlayerNetwork.LocalPlayerInstance = value?.GameObject;
    }

    /// <summary>True for the character or any part of it.</summary>
    public static bool Is(Transform? candidate) => candidate is not null && Transform is { } local && candidate.Root == local.Root;
}
