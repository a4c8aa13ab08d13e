using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;

namespace Hollowtown.Game.Player.Weapons;

/// <summary>A weapon's training bonus; read afresh on every hit, never cached.</summary>
public sealed class DamageController : Component, IDamageBonusProvider
{
    /// <summary>The training table's damage fraction by training level (row i for level i).</summary>
    public float[] trainingData = [];
    public List<TrainingCategory> categories = [];
    private PlayerSave? boundSave;

    public event Action? OnDamageBonusUpdate;

    public float PercentageIncrease => GetPercentageIncrease(trainingData, categories);

    /// <summary>The summed fraction of the categories at the player's training levels; 0 without a progress record.</summary>
    public static float GetPercentageIncrease(IReadOnlyList<float> trainingData, IReadOnlyList<TrainingCategory> categories)
    {
        var increase = 0f;
        foreach (var category in categories)
        {
            if (PlayerSave.Instance?.TrainingLevels is not { } levels || (int)category >= levels.Length)
                continue;
            var level = levels[(int)category];
            if (level >= 0 && level < trainingData.Count)
                increase += trainingData[level];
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
        PlayerSaveController.OnTrainingLevelIncrease -= AnnounceTraining;
        PlayerSave.OnInstanceChangedEvent -= RebindToSave;
        Unbind();
    }

    private void RebindToSave()
    {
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

    private void AnnounceWeapon(int weaponId) => OnDamageBonusUpdate?.Invoke();
}
