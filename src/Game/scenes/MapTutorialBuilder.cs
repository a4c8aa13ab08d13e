/*
 * Sets up the first fight of a new player and the chest that follows it, in districts whose layout
 * has a tutorial spawn. Build creates the spawn point, a tutorial of two steps, the zombie's spawn
 * point and the chest, all of them wired while switched off. When the player spawns, the listener
 * turns on the zombie's point and then the tutorial part. The zombie's death leads to ZombieDied,
 * which shows the chest and completes the first step, and using the chest completes the second.
 * Zombie and Chest only build their objects; the order of events lives in Build's listeners.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;
using Hollowtown.Game.Player.Combat;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Progression.Tutorial;
using Hollowtown.Game.Progression.Tutorial.Zombie;
using Hollowtown.Game.Scenes.Layout;
using Hollowtown.Game.UI.Hud;
using Hollowtown.Game.World;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.Scenes;

/// <summary>
/// The first map's tutorial area: a new player starts at its own spawn point facing a zombie that lives on his client
/// only; once it is dead a chest with the starter materials and gold opens before him, and the area is done.
/// </summary>
internal static class MapTutorialBuilder
{
    public const string ZombieTemplate = "TutorialZombie";
    /// <summary>
    /// Measured from the player's spawn point along its forward direction.
    /// </summary>
    public const float ZombieDistance = 9f;

    /// <summary>
    /// The first id is shared with the menu's upgrade step, so the chest gives out the material
    /// that step later points at.
    /// </summary>
    public static readonly int[] ChestItemIds = [MenuTutorialBuilder.TutorialMaterialId, 301, 302];

    /// <summary>
    /// One controller serves every zombie built from the template.
    /// </summary>
    private static readonly AnimatorController zombieAnimations = EnemyAnimatorController.Create();

    public static void Build(Transform root, PlayerSpawnController spawner, DistrictLayoutData district)
    {
        // A district without a tutorial spawn gets nothing at all, and the spawner's tutorialSpawn
        // is left untouched.
        if (district.tutorialSpawn is not { } place)
            return;
        var spawn = new GameObject("TutorialSpawnPoint", root).AddComponent<SpawnPoint>();
        spawn.Transform.SetPositionAndRotation(MapLayouts.ToVector(place), Rotations.Euler(0f, district.spawnYaw, 0f));
        spawn.objectToSpawn = PlayerTemplate.Name;
        spawn.alignToGround = true;
        spawn.offset = Vector3.Zero;
        // Waits as long as the regular spawn does, or 0.3 when the spawner has none.
        spawn.delay = spawner.regularSpawn?.delay ?? 0.3f;
        spawner.tutorialSpawn = spawn;

        var (overlay, shine) = TutorialOverlayBuilder.Build();
        var part = new GameObject("WeaponTutorial", root);
        // Stays off beyond this method: only the spawn listener below switches it on, once the
        // player is there.
        part.SetActive(false);
        var tutorial = part.AddComponent<TutorialController>();
        tutorial.tutorialState = TutorialProgressionState.quests;
        tutorial.tutorialOverlay = overlay;
        tutorial.buttonShineEffect = shine;
        tutorial.delayedStart = true;
        var kill = new GameObject("KillZombieStep", part.Transform).AddComponent<TutorialElement>();
        var open = new GameObject("OpenChestStep", part.Transform).AddComponent<TutorialElement>();
        // The order of these two calls is the order of the steps, so the kill comes before the
        // chest.
        tutorial.tutorialStates.Add(Step(kill, "Tutorial_Zombie_Kill"));
        tutorial.tutorialStates.Add(Step(open, "Tutorial_Chest_Open"));
        // The save is marked as soon as the tutorial starts, not when it ends; without a loaded
        // save nothing is written.
        tutorial.OnTutorialStarted.AddListener(() =>
        {
            if (PlayerSave.Instance is { } save)
                save.WasTutorialStarted = true;
        });
        part.AddComponent<TutorialPartStarter>().tutorial = tutorial;
        part.AddComponent<TutorialPartDestroyer>().tutorialState = TutorialProgressionState.quests;

        var area = new GameObject("TutorialArea", root);
        // Kept off until the disabler at the end has its condition and its list of objects. The
        // zombie's point and the chest are switched off on their own as well, so turning the area
        // on does not reveal them.
        area.SetActive(false);
        var chest = Chest(area.Transform, open);
        var zombies = new GameObject("ZombieTutorialsSpawnPoint", area.Transform);
        zombies.SetActive(false);
        // Reads the spawn point's position and forward, so it has to come after the rotation is
        // set above. The player then starts out facing the zombie.
        zombies.Transform.Position = spawn.Transform.Position + spawn.Transform.Forward * ZombieDistance;
        var point = zombies.AddComponent<ZombieTutorialsSpawnPoint>();
        point.objectToSpawn = ZombieTemplate;
        point.radius = 1.5f;
        // The callback captures this area's kill step and chest, which is how a zombie made later
        // from the bare template name still reports its death to the right tutorial. It is
        // registered before the point can be activated.
        Templates.Register(ZombieTemplate, zombie => Zombie(zombie, () => ZombieDied(kill, chest)));
        // a returning player whose zombie was already met gets none: his chest opens before him at once
        kill.OnTutorialElementStarted += () =>
        {
            // Either a missing point or a missing zombie counts as already met. This leans on the
            // spawn listener below, which activates the zombie's point before the part whose start
            // raises this event.
            if (!point.Alive() || !point.Spawned.Alive())
                ZombieDied(kill, chest);
        };
        // the zombie needs the district's ground and paths, which are there once the player stands on them; the part
        // starts after it, since a started part tells later visits that the zombie was met
        spawn.onSpawn.AddListener(() =>
        {
            // Covers both a tutorial finished earlier and a part that has been destroyed since it
            // was built; in either case the zombie stays away too.
            if (TutorialParts.IsFinished(TutorialProgressionState.quests) || !part.Alive())
                return;
            // The point can be gone while the part is still there, and then the part starts alone
            // and the kill step finds no zombie.
            if (zombies.Alive())
                zombies.SetActive(true);
            part.SetActive(true);
        });
        // a player past the area, also one who skipped the tutorial, meets neither its zombie nor its chest
        var disabler = area.AddComponent<TutorialPartDisabler>();
        disabler.disableCondition = TutorialPartDisabler.DisableCondition.finished;
        disabler.tutorialState = TutorialProgressionState.quests;
        disabler.objectsToDisable = [zombies, chest.GameObject];
        area.SetActive(true);
    }

    /// <summary>
    /// The key serves as the hint and as the analytics name. Dimming is turned off here, while the
    /// steps of the menu's tutorial leave that setting at its default.
    /// </summary>
    private static TutorialController.TutorialState Step(TutorialElement element, string key) =>
        new() { tutorialElement = element, description = key, analyticsDescription = key, displayDimming = false };

    /// <summary>
    /// Reached from the zombie's death event, or from the start of the kill step when there is no
    /// zombie. The chest is placed and shown before the step is completed, so it is already
    /// standing there when the tutorial moves on. A chest that is gone is skipped, and the step
    /// completes all the same.
    /// </summary>
    private static void ZombieDied(TutorialElement kill, TutorialChest chest)
    {
        if (PlayerSave.Instance is { } save)
            save.WasWeaponTutorialCompleted = true;
        if (chest.Alive())
        {
            // placed before it is shown, so its trigger is registered where the player stands
            chest.TeleportToLocalPlayer();
            chest.GameObject.SetActive(true);
        }
        kill.CompleteElement();
    }

    /// <summary>
    /// Returns the chest switched off; ZombieDied is what moves it to the player and shows it.
    /// </summary>
    private static TutorialChest Chest(Transform root, TutorialElement open)
    {
        var holder = new GameObject("TutorialChest", root);
        holder.SetActive(false);
        ChestModelBuilder.Build(holder.Transform, new Color(0.45f, 0.3f, 0.15f), new Color(0.85f, 0.65f, 0.2f));
        var chest = holder.AddComponent<TutorialChest>();
        // OfType also drops nulls, so an id without a matching piece shortens the list instead of
        // leaving a gap in it.
        chest.items = [.. ChestItemIds.Select(id => LootTemplates.Pieces.GetItemById(id)).OfType<Items.ItemPieceData>()];
        var reach = holder.AddComponent<SphereCollider>();
        reach.isTrigger = true;
        reach.radius = 1.8f;
        var trigger = holder.AddComponent<InteractTrigger>();
        trigger.isSingleUse = true;
        // Coming into reach shows the contents and leaving hides them again; only the interaction
        // itself hands them over.
        trigger.OnInteracterEnterEvent.AddListener(chest.DisplayItems);
        trigger.OnIInteracterLeaveEvent.AddListener(chest.RemoveItemsDisplay);
        trigger.OnInteractEvent.AddListener(chest.PickupItems);
        // The same interaction that picks up the items also completes the second step, so the step
        // cannot be completed by merely walking up to the chest.
        trigger.OnInteractEvent.AddListener(open.CompleteElement);
        return chest;
    }

    /// <summary>
    /// Fills an empty template object with a complete enemy. The components are created first and
    /// then given to each other by hand, so a new one that others depend on has to be added before
    /// the lines that assign it.
    /// </summary>
    private static void Zombie(GameObject root, Action died)
    {
        // A negative index means there is no layer of that name, and the zombie then goes on layer
        // 0.
        root.Layer = Layers.NameToLayer("Enemy") is var layer and >= 0 ? layer : 0;
        PrimitiveCharacter.Build(root, new Color(0.35f, 0.42f, 0.3f), new Color(0.55f, 0.62f, 0.5f), new Color(0.2f, 0.2f, 0.25f));
        root.AddComponent<NetworkObject>();
        var body = root.AddComponent<CapsuleCollider>();
        body.height = 1.9f;
        body.radius = 0.35f;
        // Half of the height of 1.9, which puts the bottom of the capsule at the object's origin,
        // where the feet are. The navigation agent below repeats the same radius and height, so
        // change them together.
        body.center = new Vector3(0f, 0.95f, 0f);
        var navigation = root.AddComponent<NavMeshAgent>();
        navigation.radius = 0.35f;
        navigation.height = 1.9f;
        // The object carries an agent as well, so the obstacle starts switched off.
        root.AddComponent<NavMeshObstacle>().Enabled = false;
        var stats = root.AddComponent<TutorialEnemyStats>();
        // the first fight shows the bar and the damage numbers as every later one does
        var info = new GameObject(EnemyInfoSetup.AnchorName, root.Transform);
        info.Transform.LocalPosition = EnemyInfoSetup.AnchorOffset;
        var display = info.AddComponent<ShowEnemyInfo>();
        display.enemyHealth = stats;
        display.titleLocalizationKey = "Enemy_Walker";
        // A single Animator on the root, which is also handed to the component that handles the
        // death.
        var animations = root.AddComponent<Animator>();
        animations.Controller = zombieAnimations;
        var animator = root.AddComponent<NPCAnimator>();
        stats.soundPlayer = EnemyTemplates.AddSounds(root);
        var agent = root.AddComponent<AgentController>();
        var attack = root.AddComponent<FodderEnemySwipeAttack>();
        var enemy = root.AddComponent<TutorialEnemy>();
        enemy.agent = agent;
        enemy.animator = animator;
        enemy.zombieAttack = attack;
        enemy.collider = body;
        var aggro = root.AddComponent<TutorialEnemyAggroController>();
        aggro.enemy = enemy;
        aggro.stats = stats;
        var removal = root.AddComponent<TutorialZombieAnimator>();
        removal.animator = animations;
        // Two listeners share the death: one takes care of the zombie's own body, the other
        // carries the tutorial forward.
        stats.OnDeathEvent.AddListener(removal.Die);
        stats.OnDeathEvent.AddListener(died);
    }
}
