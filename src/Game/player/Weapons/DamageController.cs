/*
 * Sums training bonuses on demand and raises OnDamageBonusUpdate when training or a weapon's level
 * or rank changes, so listeners know to read PercentageIncrease again. Awake subscribes to static
 * events and binds to the current save; when the save instance changes, the binding moves to the
 * new one, and OnDestroy releases everything.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.Training;

namespace Hollowtown.Game.Player.Weapons;

/// <summary>A weapon's training bonus; read afresh on every hit, never cached.</summary>
public sealed class DamageController : Component, IDamageBonusProvider
{
    /// <summary>The training tables, one per category; each category's bonus comes from its own table.</summary>
    public WeaponTrainingTables? trainingData;
    public List<TrainingCategory> categories = [];
    private PlayerSave? boundSave;

    public event Action? OnDamageBonusUpdate;

    public float PercentageIncrease => GetPercentageIncrease(trainingData, categories);

    /// <summary>The summed fraction of the categories at the player's training levels; 0 without a progress record.</summary>
    public static float GetPercentageIncrease(WeaponTrainingTables? trainingData, IReadOnlyList<TrainingCategory> categories)
    {
        var increase = 0f;
        if (trainingData is null)
            return increase;
        foreach (var category in categories)
        {
            // The category's number is its index into the levels; a category beyond the array adds
            // nothing.
            if (PlayerSave.Instance?.TrainingLevels is not { } levels || (int)category >= levels.Length)
                continue;
            // A missing table or row is skipped too. Rows of 0.05 and 0.1 sum to 0.15, and a
            // category listed twice counts twice.
            if (trainingData.Find(category)?[levels[(int)category]] is { } row)
                increase += row.WeaponDpsIncrease;
        }
        return increase;
    }

    protected override void Awake()
    {
        PlayerSaveController.OnTrainingLevelIncrease += AnnounceTraining;
        PlayerSave.OnInstanceChangedEvent += RebindToSave;
        RebindToSave();
        if (categories.Count > 0)
            OnDamageBonusUpdate?.Invoke();
    }

    protected override void OnDestroy()
    {
        // Static events outlive this component and would keep calling it if these handlers stayed.
        PlayerSaveController.OnTrainingLevelIncrease -= AnnounceTraining;
        PlayerSave.OnInstanceChangedEvent -= RebindToSave;
        Unbind();
    }

    private void RebindToSave()
    {
        // Releasing the old save first prevents double announcements when the instance is
        // unchanged and stale ones when it was replaced.
        Unbind();
        boundSave = PlayerSave.Instance;
        if (boundSave is null)
            return;
        boundSave.OnWeaponLevelUpEvent += AnnounceWeapon;
        boundSave.OnWeaponRankUpEvent += AnnounceWeapon;
    }

    private void Unbind()
    {
        if (boundSave is null)
            return;
        boundSave.OnWeaponLevelUpEvent -= AnnounceWeapon;
        boundSave.OnWeaponRankUpEvent -= AnnounceWeapon;
        boundSave = null;
    }

    private void AnnounceTraining(TrainingCategory category) => OnDamageBonusUpdate?.Invoke();

    /// <summary>
    /// The id is ignored, so a level or rank gained by any weapon is announced here.
    /// </summary>
    private void AnnounceWeapon(int weaponId) => OnDamageBonusUpdate?.Invoke();
}
