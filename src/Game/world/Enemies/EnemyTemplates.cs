/*
 * Assembles enemies in code from catalogue data. Register gives Templates one builder per kind,
 * under the kind's id, and PoolEntries names the same ids for the room pool, so the two must
 * agree. Build puts the body, network, health, movement, sound, attack and aggro components on the
 * root and leaves the parts that depend on the kind to the Add methods. Animator controllers and
 * sound clips are made once and shared by all kinds.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;
using Hollowtown.Game.UI.Map;

namespace Hollowtown.Game.World.Enemies;

/// <summary>Registers one template per enemy kind, built from primitives, named after the kind.</summary>
public static class EnemyTemplates
{
    private static readonly AnimatorController controller = EnemyAnimatorController.Create();
    private static readonly AnimatorController ratController = EnemyAnimatorController.Create(doubleStrike: true);
    private static readonly AudioClip moan = SynthesizedClips.Tone("zombie_moan", 110f, 1.2f, 0.4f);
    private static readonly AudioClip hit = SynthesizedClips.NoiseBurst("zombie_hit", 0.15f, 20f);
    private static readonly AudioClip splash = SynthesizedClips.NoiseBurst("blood_splash", 0.2f, 14f, 0.5f, 7);

    public static void Register(EnemyCatalogue catalogue)
    {
        foreach (var kind in catalogue.Kinds)
        {
            // The loot table is looked up at registration, so a bad reference fails here and not
            // when an enemy is made. Each builder keeps its own kind and loot, as the loop
            // variables are new on each pass.
            var loot = catalogue.LootOf(kind);
            Templates.Register(kind.id, root => Build(root, kind, loot));
        }
    }

    /// <summary>The room pool entries of every enemy kind.</summary>
    public static IEnumerable<TemplateAmount> PoolEntries(EnemyCatalogue catalogue) =>
        catalogue.Kinds.Select(k => new TemplateAmount { template = k.id, amount = k.poolAmount });

    public static void Build(GameObject root, EnemyKindData kind, LootChanceParameters loot)
    {
        root.Tag = TagConverter.GetTag(kind.isBoss ? GameTags.ZombieBoss : GameTags.Zombie);
        // A negative result means there is no such layer, and the enemy falls back to layer 0.
        root.Layer = Layers.NameToLayer("Enemy") is var layer and >= 0 ? layer : 0;
        root.Transform.LocalScale = new System.Numerics.Vector3(kind.scale);
        // The body must exist before the head is looked up below. The colours go in as clothes,
        // skin, trousers, not in the order of the kind's fields.
        PrimitiveCharacter.Build(root, ToColor(kind.clothes), ToColor(kind.skin), ToColor(kind.trousers));
        var network = root.AddComponent<NetworkObject>();
        var mapAgent = root.AddComponent<MapAgent>();
        mapAgent.Enabled = false;
        root.AddComponent<EnemyMarkerSetter>().mapAgent = mapAgent;
        var body = root.AddComponent<CapsuleCollider>();
        body.height = 1.9f;
        body.radius = 0.35f;
        // The centre is half the height, so the capsule's bottom lies at the root's origin: 0.95 -
        // 1.9 / 2 = 0.
        body.center = new System.Numerics.Vector3(0f, 0.95f, 0f);
        var agent = root.AddComponent<NavMeshAgent>();
        agent.radius = 0.35f;
        agent.height = 1.9f;
        root.AddComponent<NavMeshObstacle>().Enabled = false;
        var stats = root.AddComponent<EnemyStats>();
        stats.scalableEnemyStats = kind.stats;
        stats.attackRange = kind.attackRange;
        stats.regenerateHp = kind.stats.regeneratesHp;
        // If a bone on the way is missing, head stays null and no hit on this enemy is recognised
        // as a headshot by its transform.
        stats.head = root.Transform.Find(CharacterBones.Hips)?.Find(CharacterBones.Spine)?.Find(CharacterBones.Head);
        root.AddComponent<HealthRpcsCaller>();
        root.AddComponent<HealthRegenController>().healthPercToRegenPerSecondAfterLoseAggro = kind.healthPercToRegenPerSecondAfterLoseAggro;
        root.AddComponent<EnemyLootController>().lootChanceParameters = loot;
        root.AddComponent<KillRewardsGiver>();
        // Only the boss rat gets the controller made with the double strike.
        root.AddComponent<Animator>().Controller = kind.enemyType == EnemyType.bossRat ? ratController : controller;
        root.AddComponent<NPCAnimator>();
        AddSounds(root);
        var agentController = root.AddComponent<AgentController>();
        var enemy = root.AddComponent<Enemy>();
        enemy.enemyType = kind.enemyType;
        AddAttack(root, kind);
        AddAggro(root, kind);
        // Comes after the agent and aggro controllers, because its Awake looks both up and
        // subscribes to them.
        root.AddComponent<EnemySerialization>();
        root.AddComponent<SpawnElement>();
        root.AddComponent<EnemyRenderersController>();
        AddPresentation(root, stats, kind);
        // Each client builds the enemy through this method, so the observed components are listed
        // in the same order everywhere; keep that order when adding one.
        network.observed.Add(enemy);
        network.observed.Add(agentController);
    }

    /// <summary>A zombie's voice: moans, hit and blood sounds through one spatial source.</summary>
    public static EnemySoundPlayer AddSounds(GameObject root)
    {
        var sounds = root.AddComponent<EnemySoundsContainer>();
        // Idle, aggro and death share this 1.2 s clip, so EnemySoundPlayer leaves more than 1.2 s
        // between any two of them.
        sounds.idleSounds.Add(moan);
        sounds.aggroSounds.Add(moan);
        sounds.deathSounds.Add(moan);
        sounds.firearmHitSounds.Add(hit);
        sounds.meleeCrushingHitSounds.Add(hit);
        sounds.meleeSlashingHitSounds.Add(hit);
        sounds.rangedBloodSplashSounds.Add(splash);
        sounds.meleeBloodSplashSounds.Add(splash);
        sounds.enemyBloodSplashSounds.Add(splash);
        var voice = root.AddComponent<AudioSource>();
        voice.playOnAwake = false;
        voice.spatialBlend = 1f;
        var player = root.AddComponent<EnemySoundPlayer>();
        player.defaultEnemyAudio = voice;
        // Voice and blood use the same source; both are played as one-shots, so one does not cut
        // off the other.
        player.bloodSplashAudio = voice;
        return player;
    }

    private static void AddPresentation(GameObject root, EnemyStats stats, EnemyKindData kind)
    {
        var dissolve = root.AddComponent<DissolveControl>();
        stats.OnEnemyDeath += dissolve.StartDissolve;
        var looks = root.AddComponent<EnemyTexturesChanger>();
        // Gives three looks, darker, plain and lighter. A clothes value of 0.35 becomes 0.28, 0.35
        // and 0.42, while 0.9 * 1.2 = 1.08 is clamped to 1.
        foreach (var shade in (float[])[0.8f, 1f, 1.2f])
            looks.materials.Add(new Material(ToColor([.. kind.clothes.Select(c => Math.Clamp(c * shade, 0f, 1f))])));
        var blood = new GameObject("Blood", root.Transform).AddComponent<ParticleSystem>();
        blood.Transform.LocalPosition = new System.Numerics.Vector3(0f, 1.3f, 0f);
        blood.playOnAwake = false;
        blood.looping = false;
        // With no emission, no looping and no play on awake, the system releases nothing by
        // itself; ZombieParticlesController gets it for the hits.
        blood.emissionRate = 0f;
        blood.startColor = new Color(0.5f, 0.02f, 0.02f);
        blood.endColor = new Color(0.3f, 0f, 0f, 0f);
        blood.startLifetimeMin = 0.3f;
        blood.startLifetimeMax = 0.6f;
        blood.gravityModifier = 1f;
        var particles = root.AddComponent<ZombieParticlesController>();
        particles.hitParticles = blood;
        particles.amountOfLittleParticlesOnHit = 25;
        if (kind.isBoss)
            AddWeapons(root);
    }

    /// <summary>A boss carries one of a few hand weapons, drawn anew each time it enters the world.</summary>
    private static void AddWeapons(GameObject root)
    {
        // Searches the whole hierarchy by name, inactive objects included; a body without a right
        // hand gets no weapons.
        var hand = root.GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.Name == CharacterBones.RightHand);
        if (hand is null)
            return;
        var weapons = root.AddComponent<EnemyWeaponController>();
        var models = new (string Name, System.Numerics.Vector3 Size, Color Color)[]
        {
            ("Pipe", new(0.06f, 0.06f, 0.9f), new Color(0.45f, 0.45f, 0.48f)),
            ("Plank", new(0.12f, 0.04f, 0.8f), new Color(0.5f, 0.35f, 0.2f)),
            ("Cleaver", new(0.04f, 0.18f, 0.45f), new Color(0.7f, 0.72f, 0.75f)),
        };
        foreach (var (name, size, color) in models)
        {
            var model = MeshRenderer.CreatePrimitive(PrimitiveMesh.Box, name, color, hand);
            model.Transform.LocalScale = size;
            // Moves the box forward so that the hand holds it near one end: the 0.9 long pipe is
            // centred at 0.36 and reaches from -0.09 to 0.81.
            model.Transform.LocalPosition = new System.Numerics.Vector3(0f, -0.05f, size.Z * 0.4f);
            weapons.weaponsTemplates.Add(model.GameObject);
        }
    }

    private static void AddAttack(GameObject root, EnemyKindData kind)
    {
        // Tested before isBoss, since a rat that is also flagged as a boss would otherwise get the
        // prisoner's attack.
        if (kind.enemyType == EnemyType.bossRat)
        {
            var rat = root.AddComponent<RatAttack>();
            rat.attackRange = kind.attackRange;
            rat.numberOfAttacks = kind.numberOfAttacks;
            return;
        }
        if (kind.isBoss)
        {
            root.AddComponent<PrisonerAttack>();
            return;
        }
        root.AddComponent<FodderEnemySwipeAttack>().numberOfAttacks = kind.numberOfAttacks;
    }

    private static void AddAggro(GameObject root, EnemyKindData kind)
    {
        // The choice rests on isBoss alone, not on the enemy type as in AddAttack. The base type
        // lets the shared settings be written once for both.
        AggroController aggro = kind.isBoss ? root.AddComponent<BossAggroController>() : root.AddComponent<FodderEnemyAggroController>();
        aggro.aggroOnSight = kind.aggroOnSight;
        aggro.enrageOnSight = kind.enrageOnSight;
        aggro.enrageOnLowHealth = kind.enrageOnLowHealth;
        aggro.aggroOnSightRange = kind.aggroOnSightRange;
        // Only the fodder controller has this setting, so for a boss the kind's value is not used.
        if (aggro is FodderEnemyAggroController fodder)
            fodder.willAlwaysEnrage = kind.willAlwaysEnrage;
    }

    /// <summary>
    /// Reads exactly three components and would throw on fewer; EnemyCatalogue.Build refuses
    /// colours of another length.
    /// </summary>
    private static Color ToColor(float[] rgb) => new(rgb[0], rgb[1], rgb[2]);
}
