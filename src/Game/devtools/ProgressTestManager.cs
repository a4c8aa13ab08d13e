/*
 * Speeds up progression and measures it. StartTest notes the starting values, listens to the save,
 * the zombie manager and the loot events, and opens the first record in levelProgressInfos. The
 * last record is the level in progress, and the event handlers and UpdateTest write to it. Each
 * level up opens another and, unless the run is paused, sizes the bonuses again. The caller feeds
 * UpdateTest with time and asks IsOver, since nothing here ends a run by itself. ConcludeTest
 * builds the report from the totals and detaches the listeners.
 */
using System.Globalization;
using System.Text;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Progression;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.DevTools;

/// <summary>
/// One run of the progression simulator: bonuses sized so a level takes the chosen number of kills of the reference enemy,
/// a simulated clock that runs as much faster while fighting, and a record per level of what happened, ending in a report.
/// </summary>
public sealed class ProgressTestManager
{
    public const string KillsText = "Zombies equivalent killed:";
    public const string ExpText = "Exp gained per minute:";
    public const string GoldText = "Gold gained per minute:";
    public const string StartLevelText = "Starting Level:";
    public const string EndLevelText = "End level:";
    public const string SimulatedTimeText = "Simulated game time:";
    /// <summary>
    /// The amount is passed first and the type second, so 40 spent on respawn reads "On respawn,
    /// 40".
    /// </summary>
    public const string SpendingDescriptionText = "On {1}, {0}";
    public const int WeaponAmmoPurchases = 60;

    public readonly CheatPlayerBonus expBonus = new(BonusType.Exp, 1f, int.MaxValue);
    public readonly CheatPlayerBonus goldBonus = new(BonusType.Coins, 1f, int.MaxValue);
    public readonly CheatPlayerBonus lootBonus = new(BonusType.Loot, 1f, int.MaxValue);
    public readonly LinkedList<LevelProgressInfo> levelProgressInfos = new();
    public readonly Dictionary<DropType, int> itemDrops = [];
    public readonly Dictionary<PlayerSave.SpendingType, int> currencySpent = [];
    /// <summary>
    /// Enemies the player is fighting, kept by UpdateStats. While the list holds any, UpdateTest
    /// counts time as boosted.
    /// </summary>
    public readonly List<Engine.Transform> zombies = [];

    private readonly WeaponList? weaponList;
    private readonly ScalableRewards killRewards;
    /// <summary>
    /// The record StartTest subscribed to, held so that Unsubscribe detaches from that same object.
    /// The other methods ask CurrentSave for the level and experience.
    /// </summary>
    private PlayerSave? save;
    private ZombieManager? zombieManager;
    private int startingExp;
    /// <summary>
    /// The balance last seen, not the one at the start: UpdateGoldGained moves it on with every
    /// change. startGemsValue works the same way.
    /// </summary>
    private int startGoldValue;
    private int startGemsValue;
    private float startTime;
    private int startingLevel;
    private int totalGoldGain;
    private int totalGoldSpent;
    private int totalGemsSpent;
    private float? simulatedTime;

    public ProgressTestManager(WeaponList? weaponList, ScalableRewards killRewards, float zombiesPerLevel)
    {
        this.weaponList = weaponList;
        this.killRewards = killRewards;
        ZombiesPerLevel = zombiesPerLevel;
    }

    public bool IsPaused { get; private set; }

    /// <summary>Game seconds the run is meant to last.</summary>
    public float Duration { get; set; }

    public float ZombiesPerLevel { get; set; }

    public float CurrentMultiplier { get; private set; }

    public int TotalGemsSpent => totalGemsSpent;

    /// <summary>The simulated seconds at the first read, kept from then on.</summary>
    public float SimulatedTime => simulatedTime ??= GetSimulatedSeconds();

    public void StartTest()
    {
        save = CurrentSave.Get();
        Log.Info("Starting test, duration: {0}, starting level {1}", Duration, save.Level);
        startTime = Time.GameTime;
        (startingExp, startGoldValue, startGemsValue) = (save.Experience, save.CurrencyBasic, save.CurrencyPremium);
        zombieManager = ZombieManager.Instance;
        if (zombieManager.Alive())
            zombieManager.OnZombieHit += UpdateStats;
        save.OnCurrencyBasicChangedEvent += UpdateGoldGained;
        save.OnCurrencyPremiumChangedEvent += UpdateGems;
        EnemyLootController.OnItemDrop += UpdateDropList;
        save.OnLevelUpEvent += OnLevelUp;
        // Must come before AdjustBonuses, which stores the multiplier in the last record.
        levelProgressInfos.AddLast(new LevelProgressInfo(Time.GameTime, save.Level));
        startingLevel = save.Level;
        AdjustBonuses();
        save.OnCurrencySpent += UpdateCurrencySpending;
        ApplyBonuses();
        // Gives each spending type an entry, so the report lists it even when nothing was spent on
        // it.
        foreach (var type in Enum.GetValues<PlayerSave.SpendingType>())
            currencySpent[type] = 0;
    }

    /// <summary>Sizes the bonuses so that a level of the player's takes the chosen number of reference kills.</summary>
    public void AdjustBonuses()
    {
        var level = CurrentSave.Get().Level;
        // Experience the level needs over experience per kill is the unboosted number of kills;
        // dividing by ZombiesPerLevel gives the boost. A level of 1000 with 5 per kill and a
        // target of 20 gives 1000 / 5 / 20 = 10. The cast comes first so that the fraction is
        // kept.
        var multiplier = (float)LevelFunction.GetExpForLevel(level) / killRewards.GetExpReward(level) / ZombiesPerLevel;
        // A multiplier of 1 or less means the level already takes no more than the chosen number
        // of kills, so there is nothing to boost.
        if (multiplier > 1f)
        {
            if (levelProgressInfos.Last is { } last)
                last.Value.boostMultiplier = multiplier;
            foreach (var bonus in Bonuses)
                bonus.Adjust(multiplier);
        }
        CurrentMultiplier = multiplier;
    }

    public void ApplyBonuses()
    {
        foreach (var bonus in Bonuses)
            CheatBonuses.AddBonus(bonus);
    }

    public void PauseTest()
    {
        // Brings the bonuses down to a factor of 1 and hands them over again. OnLevelUp leaves
        // them there while IsPaused is set, and ResumeTest sizes them for the level reached by
        // then.
        foreach (var bonus in Bonuses)
            bonus.Adjust(1f);
        ApplyBonuses();
        IsPaused = true;
    }

    public void ResumeTest()
    {
        AdjustBonuses();
        ApplyBonuses();
        IsPaused = false;
    }

    /// <summary>Adds a frame's time to the level: boosted while an enemy is engaged.</summary>
    public void UpdateTest(float seconds)
    {
        if (levelProgressInfos.Last is not { } last)
            return;
        // A fight sped up by the bonuses stands for a longer one without them: with a
        // boostMultiplier of 10, half a second counts as 0.5 * 11 = 5.5 seconds. Time between
        // fights counts as it is.
        last.Value.DeltaTime += zombies.Count > 0 ? seconds * (last.Value.boostMultiplier + 1f) : seconds;
    }

    /// <summary>
    /// Compares unscaled game time with Duration; the simulated seconds play no part in when a run
    /// ends.
    /// </summary>
    public bool IsOver() => Time.GameTime > startTime + Duration;

    public float GetSimulatedSeconds() => levelProgressInfos.Where(l => l.DeltaTime > 0f).Sum(l => l.DeltaTime);

    public float GetSimulatedZombieKills() => levelProgressInfos.Sum(l => l.boostMultiplier * l.zombieHitInfos.Count);

    public int CalculateExperienceGained()
    {
        var now = CurrentSave.Get();
        // Compares lifetime totals, because Experience counts within a level. If level 2 starts at
        // a total of 100 and level 3 at 300, going from level 2 with 50 to level 3 with 20 gives
        // 320 - 150 = 170.
        return LevelFunction.GetTotalExpForLevel(now.Level) + now.Experience - (LevelFunction.GetTotalExpForLevel(startingLevel) + startingExp);
    }

    /// <summary>Spending types paid in gold; every other is paid in gems.</summary>
    public static bool IsBasicCurrencySpending(PlayerSave.SpendingType type) => type switch
    {
        PlayerSave.SpendingType.energy or PlayerSave.SpendingType.bonus or PlayerSave.SpendingType.weaponSkin or PlayerSave.SpendingType.basicCurrency
            or PlayerSave.SpendingType.lootBox or PlayerSave.SpendingType.training or PlayerSave.SpendingType.clothesPremium
            or PlayerSave.SpendingType.respawn => false,
        _ => true,
    };

    /// <summary>Equips every weapon the player's level has just unlocked, with sixty purchases of ammunition.</summary>
    public void UpdateWeapons(IEnumerable<ShopWeapon> weapons)
    {
        var level = CurrentSave.Get().Level;
        // Matches the level exactly, so this has to be called at each level: a weapon for level 4
        // is not picked up at level 5.
        foreach (var weapon in weapons.Where(w => w.levelRequirement == level))
            EquipWeapon(weapon.GetId(), DevWeapons.Rounds(weapon, WeaponAmmoPurchases));
    }

    public void EquipWeapon(int id, int ammo)
    {
        if (weaponList is not null)
            DevWeapons.Equip(weaponList, id, ammo);
    }

    /// <summary>The report, one line each, numbers in the invariant culture; the run's listeners are let go.</summary>
    public string ConcludeTest()
    {
        // This read fixes SimulatedTime, so the rates and the time line of the report rest on one
        // value.
        var minutes = SimulatedTime / 60f;
        var report = new StringBuilder();
        void Line(string format, params object[] values) => report.Append(string.Format(CultureInfo.InvariantCulture, format, values)).Append('\n');
        Line("{0}, {1}", KillsText, GetSimulatedZombieKills());
        Line("{0}, {1}", ExpText, PerMinute(CalculateExperienceGained(), minutes));
        Line("{0}, {1}", GoldText, PerMinute(totalGoldGain, minutes));
        Line("Gold spent, {0}", totalGoldSpent);
        Line("Gems spent, {0}", totalGemsSpent);
        Line("{0}, {1}", StartLevelText, startingLevel);
        Line("{0}, {1}", EndLevelText, CurrentSave.Get().Level);
        Line("{0}, {1}", SimulatedTimeText, minutes);
        foreach (var type in Enum.GetValues<DropType>())
        {
            // Only types that dropped have an entry, so the rest get no line.
            if (itemDrops.TryGetValue(type, out var count))
                Line("{0} drops:, {1}", type, count);
        }
        foreach (var level in levelProgressInfos)
            Line("Time to level to {0}:, {1}", level.level, MathF.Round(level.DeltaTime * (level.boostMultiplier + 1f) / 60f, 2));
        Line("Gold spent:");
        foreach (var (type, amount) in currencySpent.Where(s => IsBasicCurrencySpending(s.Key)))
            Line(SpendingDescriptionText, amount, type);
        Line("Gems spent:");
        foreach (var (type, amount) in currencySpent.Where(s => !IsBasicCurrencySpending(s.Key)))
            Line(SpendingDescriptionText, amount, type);
        Unsubscribe();
        return report.ToString();
    }

    private IEnumerable<CheatPlayerBonus> Bonuses => [expBonus, goldBonus, lootBonus];

    // a run shorter than a simulated moment has no rate yet
    private static float PerMinute(float amount, float minutes) => minutes > 0f ? amount / minutes : 0f;

    private void OnLevelUp()
    {
        if (levelProgressInfos.Last is { } last)
            last.Value.endTime = Time.GameTime;
        // Opened before the bonuses are sized, so that the new multiplier lands on the new level
        // and the finished one keeps its own.
        levelProgressInfos.AddLast(new LevelProgressInfo(Time.GameTime, CurrentSave.Get().Level));
        if (IsPaused)
            return;
        AdjustBonuses();
        ApplyBonuses();
        zombies.Clear();
    }

    private void UpdateStats(ZombieHitInfo hit)
    {
        levelProgressInfos.Last?.Value.zombieHitInfos.Add(hit);
        if (hit.zombie is { } zombie)
        {
            if (!zombies.Contains(zombie))
                zombies.Add(zombie);
            else if (hit.killingBlow)
                zombies.Remove(zombie);
        }
        // Lets go of enemies that vanished without a killing blow, which would otherwise keep the
        // clock boosted. It runs only when a hit arrives.
        zombies.RemoveAll(z => !z.Alive() || !z.GameObject.ActiveInHierarchy);
    }

    private void UpdateGoldGained(int balance)
    {
        // From 100 to 130 adds 30 to the gain; from 130 to 90 the change is -40, and subtracting
        // it adds 40 to the spending.
        var change = balance - startGoldValue;
        startGoldValue = balance;
        if (change <= 0)
        {
            totalGoldSpent -= change;
            return;
        }
        totalGoldGain += change;
        if (levelProgressInfos.Last is { } last)
            last.Value.currencyGained += change;
    }

    private void UpdateGems(int balance)
    {
        var change = balance - startGemsValue;
        startGemsValue = balance;
        // Only falls in the balance are counted; gems gained just move the reference value.
        if (change < 0)
            totalGemsSpent -= change;
    }

    private void UpdateCurrencySpending(PlayerSave.SpendingType type, int amount) =>
        currencySpent[type] = currencySpent.GetValueOrDefault(type) + amount;

    private void UpdateDropList(DropType type, System.Numerics.Vector3 at) => itemDrops[type] = itemDrops.GetValueOrDefault(type) + 1;

    /// <summary>
    /// Detaches what StartTest attached. OnItemDrop belongs to the class and not to an instance, so
    /// a handler left on it would keep this run alive and counting. A null save means StartTest has
    /// not run.
    /// </summary>
    private void Unsubscribe()
    {
        if (zombieManager.Alive())
            zombieManager.OnZombieHit -= UpdateStats;
        EnemyLootController.OnItemDrop -= UpdateDropList;
        if (save is null)
            return;
        save.OnCurrencyBasicChangedEvent -= UpdateGoldGained;
        save.OnCurrencyPremiumChangedEvent -= UpdateGems;
        save.OnLevelUpEvent -= OnLevelUp;
        save.OnCurrencySpent -= UpdateCurrencySpending;
    }
}
