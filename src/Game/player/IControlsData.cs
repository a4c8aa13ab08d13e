using System.Numerics;

namespace Hollowtown.Game.Player;

/// <summary>A source of the player's raw controls that the input hub polls every frame.</summary>
public interface IControlsData
{
    /// <summary>Camera drag of this frame in screen pixels.</summary>
    Vector2 CamInput { get; }

    Vector2 MoveInput { get; }

    bool ShootInput { get; }

    /// <summary>A reload was requested and not yet consumed; the hub writes false to consume it.</summary>
    bool ReloadInput { get; set; }

    bool InteractInput { get; set; }

    bool ZoomInput { get; set; }

    bool SpawnVehicleInput { get; set; }

    /// <summary>Held while driving to lock the wheels.</summary>
    bool HandbrakeInput { get; }

    void CanInteract(bool can, InteractionType interactionType);

    void SetInputType(InputType type);

    /// <summary>Re-applies the user settings the source depends on.</summary>
    void ResetInputValues();
}
