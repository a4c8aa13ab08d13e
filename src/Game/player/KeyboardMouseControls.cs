using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.Player;

/// <summary>
/// The desktop's controls: WASD or arrows move (walking, Shift runs), the mouse looks while the cursor is captured (Tab)
/// or the right button is held, the left button fires, the right button aims while held, R reloads, E interacts, V calls the vehicle.
/// At the wheel, W and S (or the arrows) are throttle and brake, A and D steer, Space is the handbrake and E gets out.
/// A press that lands on the interface belongs to the interface, except on the camera drag area, which is the world's.
/// </summary>
public sealed class KeyboardMouseControls : IControlsData
{
    public const float WalkMagnitude = 0.5f;

    private readonly List<RaycastResult> uiHits = [];
    private int reloadTaken = -1;
    private int interactTaken = -1;
    private int zoomTaken = -1;
    private int vehicleTaken = -1;
    private bool leftOnWorld;
    private bool rightOnWorld;
    private int pressCheckedFrame = -1;
    private bool driving;

    public Vector2 MoveInput
    {
        get
        {
            var x = Axis(Key.D, Key.Right) - Axis(Key.A, Key.Left);
            var y = Axis(Key.W, Key.Up) - Axis(Key.S, Key.Down);
            var direction = new Vector2(x, y);
            // pedals and steering are each all or nothing, and together at once
            if (direction == Vector2.Zero || driving)
                return direction;
            var run = KeyboardInput.GetKey(Key.LeftShift) || KeyboardInput.GetKey(Key.RightShift);
            return Vector2.Normalize(direction) * (run ? 1f : WalkMagnitude);
        }
    }

    public Vector2 CamInput
    {
        get
        {
            CheckPresses();
            var looking = MouseInput.IsCursorCaptured || (rightOnWorld && MouseInput.GetButton(PointerButton.Right));
            return looking ? new Vector2(MouseInput.Delta.X, -MouseInput.Delta.Y) : Vector2.Zero;
        }
    }

    public bool ShootInput
    {
        get
        {
            CheckPresses();
            return leftOnWorld && MouseInput.GetButton(PointerButton.Left);
        }
    }

    public bool ReloadInput
    {
        get => reloadTaken != Time.FrameCount && KeyboardInput.GetKeyDown(Key.R);
        set => reloadTaken = value ? -1 : Time.FrameCount;
    }

    public bool InteractInput
    {
        get => interactTaken != Time.FrameCount && KeyboardInput.GetKeyDown(Key.E);
        set => interactTaken = value ? -1 : Time.FrameCount;
    }

    /// <summary>Aiming follows the right button: its press and its release each toggle the zoom.</summary>
    public bool ZoomInput
    {
        get
        {
            CheckPresses();
            return zoomTaken != Time.FrameCount && rightOnWorld
                && (MouseInput.GetButtonDown(PointerButton.Right) || MouseInput.GetButtonUp(PointerButton.Right));
        }
        set => zoomTaken = value ? -1 : Time.FrameCount;
    }

    public bool SpawnVehicleInput
    {
        get => vehicleTaken != Time.FrameCount && KeyboardInput.GetKeyDown(Key.V);
        set => vehicleTaken = value ? -1 : Time.FrameCount;
    }

    public bool HandbrakeInput => driving && KeyboardInput.GetKey(Key.Space);

    public void CanInteract(bool can, InteractionType interactionType) { }

    public void SetInputType(InputType type) => driving = type == InputType.Vehicle;

    public void ResetInputValues() { }

    private static float Axis(Key key, Key alternative) => KeyboardInput.GetKey(key) || KeyboardInput.GetKey(alternative) ? 1f : 0f;

    /// <summary>Decides once a frame whether a new press went to the world or to the interface; Tab toggles the capture.</summary>
    private void CheckPresses()
    {
        if (pressCheckedFrame == Time.FrameCount)
            return;
        pressCheckedFrame = Time.FrameCount;
        if (KeyboardInput.GetKeyDown(Key.Tab))
            MouseInput.IsCursorCaptured = !MouseInput.IsCursorCaptured;
        if (KeyboardInput.GetKeyDown(Key.Escape))
            MouseInput.IsCursorCaptured = false;
        if (MouseInput.GetButtonDown(PointerButton.Left))
            leftOnWorld = IsOnWorld();
        if (MouseInput.GetButtonDown(PointerButton.Right))
            rightOnWorld = IsOnWorld();
    }

    private bool IsOnWorld()
    {
        if (MouseInput.IsCursorCaptured)
            return true;
        uiHits.Clear();
        EventSystem.RaycastAll(PointerInput.MousePosition, uiHits);
        return uiHits.TrueForAll(static hit => hit.GameObject.GetComponent<TouchField>() is not null);
    }
}
