using System.Numerics;
using Hollowtown.Engine;

namespace Hollowtown.Game.Player;

/// <summary>A stick that reads whichever of its listed sticks is active, so a layout can swap sticks without rewiring.</summary>
public sealed class SwitchableActiveJoystick : Component, IJoystick
{
    public List<GameObject> joysticks = [];
    public IJoystick? activeJoystic;

    public float Horizontal => activeJoystic?.Horizontal ?? 0f;

    public float Vertical => activeJoystic?.Vertical ?? 0f;

    public Vector2 Direction => activeJoystic?.Direction ?? Vector2.Zero;

    /// <summary>Takes the first active listed stick; with none active the chosen one stays.</summary>
    public void ChangeJoystick()
    {
        foreach (var candidate in joysticks)
        {
            if (candidate.ActiveInHierarchy && candidate.GetComponent<IJoystick>() is { } stick)
            {
                activeJoystic = stick;
                return;
            }
        }
    }

    protected override void Start() => ChangeJoystick();
}
