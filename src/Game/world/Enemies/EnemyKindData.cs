namespace Hollowtown.Game.World.Enemies;

/// <summary>One enemy kind as the designers describe it; its id is also its template name.</summary>
public sealed class EnemyKindData
{
    public required string id;
    public EnemyType enemyType;
    public bool isBoss;
    public string titleKey = "";
    public required ScalableZombieStats stats;
    public required string loot;
    public float attackRange = 1.3f;
    public float healthPercToRegenPerSecondAfterLoseAggro = 0.05f;
    public int numberOfAttacks = 1;
    public bool aggroOnSight = true;
    public bool enrageOnSight;
    public bool enrageOnLowHealth;
    public bool willAlwaysEnrage;
    public float aggroOnSightRange = 20f;
    /// <summary>Skin, clothes and trousers colours of the primitive body.</summary>
    public float[] skin = [0.45f, 0.6f, 0.4f];
    public float[] clothes = [0.35f, 0.3f, 0.25f];
    public float[] trousers = [0.2f, 0.2f, 0.25f];
    public float scale = 1f;
    /// <summary>Copies the room pool makes in advance.</summary>
    public int poolAmount = 20;
}
