/*
 * Checks the static mouse state over three simulated frames: BeginFrame ends the press and release
 * edges and clears the summed movement, while a held button stays held.
 */
using System.Numerics;

namespace Hollowtown.Engine.Tests.Input;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which protects the shared static state.
/// </summary>
[Collection("World")]
public sealed class MouseInputTests : IDisposable
{
    public MouseInputTests() => MouseInput.Reset();

    public void Dispose() => MouseInput.Reset();

    [Fact]
    public void ButtonEdgesLastOneFrameAndMovementAddsUp()
    {
        MouseInput.SetButton(PointerButton.Right, true);
        MouseInput.AddDelta(new Vector2(2f, 1f));
        MouseInput.AddDelta(new Vector2(1f, 1f));
        Assert.True(MouseInput.GetButtonDown(PointerButton.Right) && MouseInput.GetButton(PointerButton.Right));
        Assert.Equal(new Vector2(3f, 2f), MouseInput.Delta);

        MouseInput.BeginFrame();
        // Reporting a button that is already held makes no second press edge.
        MouseInput.SetButton(PointerButton.Right, true);
        Assert.False(MouseInput.GetButtonDown(PointerButton.Right));
        Assert.Equal(Vector2.Zero, MouseInput.Delta);

        MouseInput.BeginFrame();
        MouseInput.SetButton(PointerButton.Right, false);
        Assert.True(MouseInput.GetButtonUp(PointerButton.Right) && !MouseInput.GetButton(PointerButton.Right));
    }
}
