/*
 * Combines a stick and two pedal buttons into one IJoystick, with pedal events updating the stored
 * throttle while the component is enabled and steering read live from the stick.
 */
using System.Numerics;
using Hollowtown.Engine;

namespace Hollowtown.Game.Player;

/// <summary>The driving stick: steering from an on-screen stick's horizontal axis, throttle from a forward and a backward pedal.</summary>
public sealed class VehicleButtonJoystick : Component, IJoystick
{
    public IJoystick? moveJoystick;
    public ShootButton? forwardButton;
    public ShootButton? backwardButton;
    public Vector2 direction;
    public bool forward;
    public bool backward;

    public float Horizontal => moveJoystick?.Horizontal ?? 0f;

    public float Vertical => direction.Y;

    /// <summary>
    /// Takes X from the stick at each read; the pedals write only the Y of the direction field.
    /// </summary>
    public Vector2 Direction => new(Horizontal, Vertical);

    /// <summary>
    /// ShootButton repeats true during a drag, so the state is stored rather than toggled and
    /// repeats change nothing.
    /// </summary>
    public void OnForward(bool pressed)
    {
        forward = pressed;
        CalculateButtonsAxis();
    }

    public void OnBackward(bool pressed)
    {
        backward = pressed;
        CalculateButtonsAxis();
    }

    /// <summary>Both pedals together cancel out, like neither.</summary>
    public void CalculateButtonsAxis() => direction.Y = forward == backward ? 0f : forward ? 1f : -1f;

    protected override void OnEnable()
    {
        if (forwardButton is not null)
            forwardButton.Event += OnForward;
        if (backwardButton is not null)
            backwardButton.Event += OnBackward;
    }

    protected override void OnDisable()
    {
        // The fields must still hold the buttons subscribed in OnEnable, or the old ones keep
        // calling this component.
        if (forwardButton is not null)
            forwardButton.Event -= OnForward;
        if (backwardButton is not null)
            backwardButton.Event -= OnBackward;
    }
}
