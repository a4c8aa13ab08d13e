using Hollowtown.Engine;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.Items.MenuModels;

/// <summary>Turns the shown showcase weapon under the player's finger: one degree per pixel dragged sideways.</summary>
public sealed class RotateWeaponController : Component
{
    public TouchField? touch;
    public MenuModelsController? rotableModelsController;

    protected override void Update()
    {
        if (touch.Alive() && touch.Direction.X != 0f)
            rotableModelsController?.RotateWeapon(-touch.Direction.X);
    }
}
