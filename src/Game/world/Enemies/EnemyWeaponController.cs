using Hollowtown.Engine;

namespace Hollowtown.Game.World.Enemies;

/// <summary>Shows one of the enemy's weapon models, chosen anew each time the enemy is enabled.</summary>
public sealed class EnemyWeaponController : Component
{
    public List<GameObject> weaponsTemplates = [];
    private int randomIndex;

    public Random Random { get; set; } = Random.Shared;

    public int RandomIndex => randomIndex;

    protected override void OnEnable()
    {
        if (weaponsTemplates.Count == 0)
            return;
        randomIndex = Random.Next(weaponsTemplates.Count);
        for (var i = 0; i < weaponsTemplates.Count; i++)
        {
            if (weaponsTemplates[i].ActiveSelf)
                weaponsTemplates[i].SetActive(i == randomIndex);
        }
        weaponsTemplates[randomIndex].SetActive(true);
    }
}
