using Hollowtown.Engine;

namespace Hollowtown.Game.Player.Combat;

/// <summary>A scene prop that glides between z 4 and z -4 at half a unit per second.</summary>
public sealed class PlayerMove : Component
{
    protected override void FixedUpdate()
    {
        var position = Transform.Position;
        position.Z = 4f - Mathf.PingPong(Time.GameTime * 0.5f, 8f);
        Transform.Position = position;
    }
}
