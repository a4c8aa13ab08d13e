/*
 * Gives the input tests a controls source made of plain settable values, which also records the
 * interaction offers and the resets it receives.
 */
using System.Numerics;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.Tests.Player;

/// <summary>A controls source whose values a test sets directly.</summary>
internal sealed class FakeControls : IControlsData
{
    /// <summary>
    /// Resets are only counted. The inputs keep what the test set, so a reset by the code under
    /// test does not wipe them.
    /// </summary>
    public int resets;
    public readonly List<(bool can, InteractionType type)> interactions = [];

    public Vector2 CamInput { get; set; }

    public Vector2 MoveInput { get; set; }

    public bool ShootInput { get; set; }

    public bool ReloadInput { get; set; }

    public bool InteractInput { get; set; }

    public bool ZoomInput { get; set; }

    public bool SpawnVehicleInput { get; set; }

    public bool HandbrakeInput { get; set; }

    public void CanInteract(bool can, InteractionType interactionType) => interactions.Add((can, interactionType));

    public void SetInputType(InputType type) { }

    public void ResetInputValues() => resets++;
}
