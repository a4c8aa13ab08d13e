using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.UI;

/// <summary>Moves its object to a fixed pose when a scene event asks.</summary>
public sealed class MoveObjToPosition : Component, IActivity
{
    public Vector3 targetPos;
    public Vector3 eulerRotation;

    public void RunActivity() => Transform.SetPositionAndRotation(targetPos, Rotations.Euler(eulerRotation));
}
