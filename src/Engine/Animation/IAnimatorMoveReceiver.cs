namespace Hollowtown.Engine;

/// <summary>A component that takes the animator's root motion itself, reading its delta position and rotation, instead of the animator moving the object.</summary>
public interface IAnimatorMoveReceiver
{
    void OnAnimatorMove();
}
