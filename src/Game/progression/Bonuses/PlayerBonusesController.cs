using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Progression;

/// <summary>
/// The running timed bonuses of the current map and, per kind, the multiplier the progress rules, weapons and loot
/// apply. It lives and dies with its scene, so a map change ends every bonus.
/// </summary>
public sealed class PlayerBonusesController : Component, IBonusMultipliers
{
    public const string ObjectName = "PlayerBonusesController";

    private static PlayerBonusesController? registered;

    private readonly List<BonusInfo> activeBonuses = [];
    // every kind starts at 1 here rather than at start, so a bonus added in the first frame has a sum to join
    private readonly Dictionary<BonusType, float> bonusMultipliers = Enum.GetValues<BonusType>().ToDictionary(type => type, _ => 1f);

    /// <summary>The scene's controller, found or created on first use.</summary>
    public static PlayerBonusesController Instance
    {
        get
        {
            if (registered.Alive())
                return registered;
            registered = FindFirstObjectByType<PlayerBonusesController>();
            if (registered.Alive())
                return registered;
            registered = new GameObject(ObjectName).AddComponent<PlayerBonusesController>();
            return registered;
        }
    }

    /// <summary>The controller that woke first and still lives; never searches or creates one.</summary>
    internal static PlayerBonusesController? Registered => registered.Alive() ? registered : null;

    public IReadOnlyList<BonusInfo> ActiveBonuses => activeBonuses;

    public void AddBonus(IPlayerBonus bonus)
    {
        if (!bonus.IsCumulative)
        {
            var running = activeBonuses.FindIndex(entry => ReferenceEquals(entry.bonus, bonus));
            if (running >= 0)
            {
                bonusMultipliers[bonus.Type] -= activeBonuses[running].multiplier;
                activeBonuses.RemoveAt(running);
            }
        }
        var info = new BonusInfo(bonus);
        activeBonuses.Add(info);
        bonusMultipliers[bonus.Type] = bonusMultipliers.GetValueOrDefault(bonus.Type, 1f) + info.multiplier;
    }

    public float BonusMultiplier(BonusType bonusType) => bonusMultipliers.GetValueOrDefault(bonusType, 1f);

    public float BonusDurationLeft(IPlayerBonus bonus) =>
        activeBonuses.Find(entry => ReferenceEquals(entry.bonus, bonus))?.timeRemaining ?? 0f;

    protected override void Awake()
    {
        if (registered.Alive() && registered != this)
        {
            Destroy(GameObject);
            return;
        }
        registered = this;
    }

    protected override void Update()
    {
        for (var i = 0; i < activeBonuses.Count; i++)
        {
            var entry = activeBonuses[i];
            entry.timeRemaining = Math.Clamp(entry.timeRemaining - Time.DeltaTime, 0f, float.MaxValue);
            if (entry.timeRemaining > 0f)
                continue;
            bonusMultipliers[entry.bonus.Type] -= entry.multiplier;
            activeBonuses.RemoveAt(i);
            i--;
        }
    }

    protected override void OnApplicationQuit() => Unregister();

    protected override void OnDestroy() => Unregister();

    private void Unregister()
    {
        if (registered != this)
            return;
        registered = null;
    }
}
