/*
 * Plays one bat swing through the built map, from mouse click to damage popup. The constructor
 * clears the static input state and equips the bat in a fresh save, which has to happen before the
 * test opens the map with its player. The test then stands a live zombie in front of the player,
 * feeds a click through MouseInput and ticks until the zombie loses health, gathering evidence of
 * animation and sound on the way.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Player;
using Hollowtown.Game.Player.Weapons;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.Tests.Scenes;
using Hollowtown.Game.UI.Hud;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.Tests.Player.Weapons;

/// <summary>The bat in a new player's hands on the map as the game builds it: a click swings it where it can be seen, heard and counted.</summary>
public sealed class BatSwingSceneTests : ProgressWorld
{
    public BatSwingSceneTests()
    {
        KeyboardInput.Reset();
        MouseInput.Reset();
        var save = NewSave();
        MapWorld.PastTheTutorial(save);
        // the menu gives a new record the default bat
        save.WeaponUnlock(1, int.MaxValue);
        save.WeaponEquip(1, true);
    }

    public override void Dispose()
    {
        MouseInput.Reset();
        base.Dispose();
    }

    [Fact]
    public void AClickSwingsTheBat_AndItsHitSoundsAndShowsTheDamageOverTheZombie()
    {
        var player = MapWorld.OpenWithLocalPlayer();
        var inventory = player.GetComponent<PlayerController>()!.Inventory!;
        Assert.Equal(Hollowtown.Game.Items.UsableItemTypes.melee2Hand, inventory.GetItemType());
        var bat = (MeleeBehavior)inventory.SelectedItem!;
        var animator = player.GetComponentInChildren<Animator>()!;
        var zombie = ZombieManager.Instance!.Zombies.First(z => z.EnemyStats.Hp > 0);
        // With the agent running, the zombie could walk off the spot it is given on the next line.
        zombie.GetComponent<NavMeshAgent>()!.Enabled = false;
        zombie.Transform.Position = player.Transform.Position + player.Transform.Forward * 1.1f;
        var hp = zombie.EnemyStats.Hp;
        var hitSound = bat.GameObject.GetComponentsInChildren<AudioSource>().Single(s => s.clip == WeaponSounds.Hit);

        MouseInput.IsCursorCaptured = true;
        var swung = false;
        var heard = false;
        // Ends at the first loss of health or after 120 frames of 1/60 s, which is two seconds.
        // The button is down in frames 0 to 2 and up afterwards, so this is a single click.
        for (var frame = 0; frame < 120 && zombie.EnemyStats.Hp == hp; frame++)
        {
            MouseInput.BeginFrame();
            MouseInput.SetButton(PointerButton.Left, frame < 3);
            Tick(1, 1f / 60f);
            // The next state counts as well, so a swing that is still blending in is noticed.
            swung |= animator.GetCurrentAnimatorStateInfo(1).IsName("Swing") || animator.GetNextAnimatorStateInfo(1).IsName("Swing");
            heard |= hitSound.IsPlaying;
        }

        Assert.True(swung, "the upper body never swung");
        Assert.True(zombie.EnemyStats.Hp < hp, "the zombie in front took no blow");
        Assert.True(heard || hitSound.IsPlaying, "the blow made no sound");
        Assert.Equal(1, UnitInfoViewManager.Instance!.DamagePopupCount);
    }
}
