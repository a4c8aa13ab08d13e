/*
 * Opens the first map with a local player and follows the tutorial through hints, the zombie's
 * death and the chest. What a player meets depends on the progress bits and WasTutorialStarted, so
 * these are written to the save before MapWorld opens the map. The tests then act through damage
 * and the E key, tick the engine, and compare hint texts, distances and saved progress. Hints are
 * compared with their English texts, which the constructor loads.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Player;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Progression.Tutorial;
using Hollowtown.Game.Progression.Tutorial.Zombie;
using Hollowtown.Game.Scenes;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.Tests.Scenes;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Hud;

namespace Hollowtown.Game.Tests.Quests.Tutorial;

/// <summary>The first map as the game builds it, for a new player and for one who has left the tutorial area.</summary>
public sealed class MapTutorialTests : ProgressWorld
{
    /// <summary>
    /// The language has to be ready before a test runs, because WaitForHint looks its expected text
    /// up through the shared LocalizationController instance. Key state is shared as well, so it is
    /// cleared first.
    /// </summary>
    public MapTutorialTests()
    {
        KeyboardInput.Reset();
        var localization = new LocalizationController();
        localization.SetLocalizationSettings(LocalizationContent.Settings);
        localization.ChangeLanguage(GameLanguage.English);
    }

    /// <summary>
    /// Clears the keys even when a test fails while E is held down, so the press does not reach the
    /// next test.
    /// </summary>
    public override void Dispose()
    {
        KeyboardInput.Reset();
        base.Dispose();
    }

    /// <summary>
    /// Gives an empty string while there is no hint object or it has no text, so callers can poll
    /// it without null checks.
    /// </summary>
    private static string HintText => GameObject.Find("TutorialHint")?.GetComponentInChildren<RichText>()?.Text ?? "";

    /// <summary>
    /// Compares the whole text, so a hint that is only partly typed out does not count. The limit
    /// of 600 steps at 1/60 second is ten seconds of game time.
    /// </summary>
    private void WaitForHint(string key)
    {
        var text = LocalizationController.Instance.GetStringValue(key);
        TickUntil(() => HintText == text, $"the hint \"{text}\"", 600, 1f / 60f);
    }

    [Fact]
    public void ANewPlayer_StartsByHisZombie_AndItsDeathBringsTheChestWithTheStarterItems()
    {
        var save = NewSave();
        var player = MapWorld.OpenWithLocalPlayer();
        var tutorialSpawn = GameObject.Find("TutorialSpawnPoint")!.Transform.Position;
        Assert.InRange((player.Transform.Position - tutorialSpawn).Length(), 0f, 1.5f);
        WaitForHint("Tutorial_Zombie_Kill");
        Assert.True(save.WasTutorialStarted);
        var zombie = EngineObject.FindFirstObjectByType<TutorialEnemyStats>()!;
        // The zombie must be near enough to be met but not on top of the player: more than 5 and
        // less than 13 units away.
        Assert.True((zombie.Transform.Position - player.Transform.Position).Length() is > 5f and < 13f, $"zombie at {zombie.Transform.Position}, player at {player.Transform.Position}");

        // Damage equal to the full health kills with one hit, which moves the tutorial on to the
        // chest.
        zombie.GiveDamage(new DamageInfo { damage = zombie.MaxHp, from = player.Transform, damageType = DamageType.Crushing });
        WaitForHint("Tutorial_Chest_Open");
        var chest = EngineObject.FindFirstObjectByType<TutorialChest>()!;
        Assert.InRange((chest.Transform.Position - player.Transform.Position).Length(), 0f, 1.5f);
        // Builds the expected preview as the chest should show it: each id gives an item, its name
        // is a localization key, and the translated names are joined by a comma and a line break.
        var names = string.Join(",\n", MapTutorialBuilder.ChestItemIds.Select(id => ItemCatalogues.Load().ItemPieceList.GetItemById(id)!.itemName).Select(Hollowtown.Game.UI.LocalizationController.Instance.GetStringValue));
        TickUntil(() => GUIManager.Instance!.lootDescription?.Text == names, "the loot preview", 60, 1f / 60f);

        // Read just before the chest is opened, so the check measures the chest's own 1000 and not
        // the starting amount.
        var gold = save.CurrencyBasic;
        KeyboardInput.SetKey(Key.E, true);
        Tick(2, 1f / 60f);
        KeyboardInput.SetKey(Key.E, false);
        Tick(2, 1f / 60f);

        Assert.Equal(gold + 1000, save.CurrencyBasic);
        // An id may stand in the list more than once, while the backpack returns the whole amount
        // for an id. For ids 7, 7, 9 the distinct sum is 2 + 1 = 3, the length of the list;
        // without Distinct it would be 2 + 2 + 1 = 5.
        Assert.Equal(MapTutorialBuilder.ChestItemIds.Length, MapTutorialBuilder.ChestItemIds.Distinct().Sum(id => BackpackController.Instance!.GetAmountOfItem(id)));
        var done = TutorialProgressionState.quests | TutorialProgressionState.tutorialItemsReceived;
        // The mask leaves other progress bits out of the comparison.
        Assert.Equal(done, save.TutorialProgress & done);
        Assert.True(save.WasWeaponTutorialCompleted);
        TickUntil(() => GameObject.Find("TutorialOverlay") is null, "the overlay hidden", 60, 1f / 60f);
    }

    [Fact]
    public void APlayerWhoMetHisZombieOnAnEarlierVisit_GetsNoZombie_ButHisChestOpensBeforeHim()
    {
        var save = NewSave();
        // The state between the two halves of the tutorial: the movement part is done, but the
        // quests and item bits are still missing.
        save.TutorialProgress = TutorialProgressionState.movement;
        save.WasTutorialStarted = true;
        var player = MapWorld.OpenWithLocalPlayer();

        WaitForHint("Tutorial_Chest_Open");
        Assert.Null(EngineObject.FindFirstObjectByType<TutorialEnemyStats>());
        var chest = EngineObject.FindFirstObjectByType<TutorialChest>()!;
        Assert.InRange((chest.Transform.Position - player.Transform.Position).Length(), 0f, 1.5f);
        KeyboardInput.SetKey(Key.E, true);
        Tick(2, 1f / 60f);
        KeyboardInput.SetKey(Key.E, false);
        Tick(2, 1f / 60f);
        // HasFlag with two joined bits is true only if both are set.
        Assert.True(save.TutorialProgress.HasFlag(TutorialProgressionState.tutorialItemsReceived | TutorialProgressionState.quests));
    }

    [Fact]
    public void APlayerPastTheArea_StartsAtTheRegularSpawn_WithNoZombieAndNoChest()
    {
        var save = NewSave();
        save.TutorialProgress = TutorialProgressionState.movement | TutorialProgressionState.quests | TutorialProgressionState.tutorialItemsReceived;
        save.WasTutorialStarted = true;
        var player = MapWorld.OpenWithLocalPlayer();

        Assert.InRange((player.Transform.Position - GameObject.Find("PlayerSpawnPoint")!.Transform.Position).Length(), 0f, 2f);
        // Half a second of game time, so that a zombie, overlay or chest that appears with a delay
        // would also be caught.
        Tick(30, 1f / 60f);
        Assert.Null(EngineObject.FindFirstObjectByType<TutorialEnemyStats>());
        Assert.Null(GameObject.Find("TutorialOverlay"));
        Assert.Null(GameObject.Find("TutorialChest"));
    }
}
