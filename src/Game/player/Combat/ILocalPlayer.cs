namespace Hollowtown.Game.Player.Combat;

/// <summary>Says whether the object it sits on belongs to this client's own player.</summary>
public interface ILocalPlayer
{
    bool IsLocalPlayer { get; }
}
