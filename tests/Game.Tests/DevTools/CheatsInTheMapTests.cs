/*
 * Runs the player cheats against a player spawned by the real map scene instead of a bare test
 * object. Each test makes a save first, then enters the map, because the player takes its weapons
 * from that save. The cheats sit on separate tool objects and are called directly, after which
 * engine frames are ticked so that their effect reaches the player's components.
 */
using Hollowtown.Engine;
using Hollowtown.Game.DevTools;
using Hollowtown.Game.Player;
using Hollowtown.Game.Player.Weapons;
using Hollowtown.Game.Scenes;
using Hollowtown.Game.Tests.Fakes;

namespace Hollowtown.Game.Tests.DevTools;

/// <summary>The player cheats on the real player of the first map.</summary>
public sealed class CheatsInTheMapTests : ProgressWorld
{
    [Fact]
    public void TheOwnedCheatWeaponIsInHandWithItsRoundsAndHits()
    {
        var save = NewSave();
        var player = EnterTheMap();
        var tools = new GameObject("Cheats");
        var cheat = tools.AddComponent<CheatAddItem>();
        (cheat.item, cheat.equip) = (122, true);
        cheat.AddItem();
        // owned only now: an equipped weapon already in the hands is not handed out again
        tools.AddComponent<InGamePresetChanger>().EquipWeapon(122);
        Tick(10);

        var inventory = player.GetComponentInChildren<InventoryController>()!;
        var rifle = Assert.IsType<FirearmBehavior>(inventory.SelectedItem);
        Assert.Equal(122, rifle.ItemId);
        Assert.Equal(CheatAddItem.CheatAmmo, rifle.Ammo);
        Assert.True(save.IsWeaponEquiped(122));
        // The rounds in hand and the rounds in the save are separate numbers: the weapon holds
        // CheatAmmo, the record 240.
        Assert.Equal(4 * 2 * 30, save.GetWeaponUnlockedTupleById(122).Ammo);
        Assert.True(rifle.Createdamage(DamageType.Range, default).damage > 0);
    }

    [Fact]
    public void ImmortalityTogglesAndKeepsThePlayersOwnTime()
    {
        NewSave();
        var health = EnterTheMap().GetComponentInChildren<PlayerHealth>()!;
        Tick(200);
        // Read after about 6.7 seconds of play and before the cheat is used, this is the value the
        // toggle has to leave alone.
        var ownTime = health.immortalityTime;
        var tools = new GameObject("Cheats").AddComponent<DevPlayerTools>();

        tools.Imortality();
        health.GiveDamage(new DamageInfo { damage = 10_000 });
        Tick(5);
        Assert.True(health.IsImmortal);
        Assert.True(health.IsAlive);
        Assert.Equal(ownTime, health.immortalityTime);

        tools.Imortality();
        Assert.False(health.IsImmortal);
    }

    /// <summary>
    /// Registers the scene and the player template before loading, then ticks for at most 300
    /// frames, ten seconds of engine time, until the local player exists. If it never appears, null
    /// comes back despite the non-null return type and the caller fails.
    /// </summary>
    private static GameObject EnterTheMap()
    {
        GameCannionScene.Register();
        PlayerTemplate.Register();
        SceneManager.LoadScene(GameCannionScene.Name);
        for (var i = 0; i < 300 && PlayerNetwork.LocalPlayerInstance is null; i++)
            EngineLoop.Tick(1f / 30f);
        // the saved weapons arrive a moment after the player appears
        Tick(30);
        return PlayerNetwork.LocalPlayerInstance!;
    }

    private static void Tick(int frames)
    {
        for (var i = 0; i < frames; i++)
            EngineLoop.Tick(1f / 30f);
    }
}
