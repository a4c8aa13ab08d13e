/*
 * Copies the local player's position into tempPlayerPos and writes it to the label through
 * PositionLine; while player or label is missing, the old text stays.
 */
using System.Globalization;
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.DevTools;

/// <summary>Shows the local player's ground position, rounded to whole units, every physics step.</summary>
public sealed class DevLocalPlayerInfo : Component
{
    public TextLabel? position;
    public Vector3 tempPlayerPos;

    protected override void FixedUpdate()
    {
        if (PlayerNetwork.LocalPlayerInstance is not { } player || !player.Alive() || !position.Alive())
            return;
        tempPlayerPos = player.Transform.Position;
        position.Text = PositionLine(tempPlayerPos);
    }

    /// <summary>
    /// Leaves out the height, Y. Halves round to the even neighbour, so 2.5 shows as 2 and 3.5 as
    /// 4.
    /// </summary>
    public static string PositionLine(Vector3 at) =>
        string.Format(CultureInfo.InvariantCulture, "x: {0} \nz: {1}", MathF.Round(at.X, MidpointRounding.ToEven), MathF.Round(at.Z, MidpointRounding.ToEven));

    public void ToggleActive() => GameObject.SetActive(!GameObject.ActiveSelf);
}
