namespace Hollowtown.Game.Multiplayer;

/// <summary>Whether an object is this client's own player.</summary>
public interface ILocalPlayer
{
    bool IslocalPlayer { get; }
}
