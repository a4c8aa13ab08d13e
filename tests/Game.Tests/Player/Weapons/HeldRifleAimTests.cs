/*
 * Checks that a rifle held by the player on the real map sits at hand height and points at the aim
 * point, both from the hip and zoomed. It opens the map, waits for the saved weapons, adds and
 * equips the rifle through the cheat components, and lets the pose settle before measuring. The
 * waits matter, because measuring earlier could catch another weapon or a half-finished pose.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.DevTools;
using Hollowtown.Game.Player;
using Hollowtown.Game.Player.Weapons;
using Hollowtown.Game.Tests.Scenes;
using Hollowtown.Game.Tests.Fakes;

namespace Hollowtown.Game.Tests.Player.Weapons;

/// <summary>The rifle in the real player's hands points where he aims, and its shot leaves from the muzzle.</summary>
public sealed class HeldRifleAimTests : ProgressWorld
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMuzzleFacesTheAimPointAtHandHeight(bool aiming)
    {
        NewSave();
        var player = MapWorld.OpenWithLocalPlayer();
        // the saved weapons arrive a moment after the player appears
        Tick(30);
        var cheat = new GameObject("Cheats").AddComponent<CheatAddItem>();
        (cheat.item, cheat.equip) = (122, true);
        cheat.AddItem();
        cheat.GameObject.AddComponent<InGamePresetChanger>().EquipWeapon(122);
        Tick(10);
        var controller = player.GetComponent<PlayerController>()!;
        if (aiming)
            controller.ZoomCamera();
        Tick(30);

        var rifle = Assert.IsType<FirearmBehavior>(player.GetComponentInChildren<InventoryController>()!.SelectedItem);
        var muzzle = rifle.FirePointObj!.Position;
        var ground = player.Transform.Position.Y;
        Assert.InRange(muzzle.Y - ground, 0.8f, 1.8f);
        // Compares directions, not positions: a dot product above 0.99 allows about 8 degrees
        // between the rifle's forward axis and the line from muzzle to aim point.
        Assert.True(Vector3.Dot(Vector3.Normalize(controller.LookAtPoint - muzzle), rifle.Transform.Forward) > 0.99f,
            $"the rifle points along {rifle.Transform.Forward}, the aim point is {controller.LookAtPoint} from {muzzle}");
    }

    /// <summary>
    /// Steps the engine at 1/30 s a frame, so Tick(30) is one second.
    /// </summary>
    private static void Tick(int frames)
    {
        for (var i = 0; i < frames; i++)
            EngineLoop.Tick(1f / 30f);
    }
}
