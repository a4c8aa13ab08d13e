namespace Hollowtown.Game.Core;

/// <summary>One operation that events wired in a scene call.</summary>
public interface IActivity
{
    void RunActivity();
}
