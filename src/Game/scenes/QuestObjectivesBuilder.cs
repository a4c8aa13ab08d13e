/*
 * Turns a map's quest data into the objects that advance or show its quests. There are two entry
 * points in a fixed order: TargetPoolEntries registers the named enemies' templates and returns
 * their pool entries while the enemies are being set up, and Build later places the interactions,
 * pick-ups, triggers, enemy areas, gates and beacons. The areas from Build refer to those
 * templates by name, so they depend on the earlier registration. Most objects follow one pattern:
 * an inactive holder is created, wired to its quest, and activated last.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;
using Hollowtown.Game.Player.Combat;
using Hollowtown.Game.Progression.Quests;
using Hollowtown.Game.Progression.Quests.Content;
using Hollowtown.Game.Progression.Quests.Objectives;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.Scenes;

/// <summary>
/// A map's quest objectives besides the kill zones: objects to use, items to collect, places to light, named enemies,
/// gates that hold a quest back and the signs that show a finished quest.
/// </summary>
internal static class QuestObjectivesBuilder
{
    /// <summary>
    /// Half the side of the square use volumes, so they measure 5 by 5 and are 3 high. The reach is
    /// 2.5 straight out from the centre and about 3.5 towards a corner.
    /// </summary>
    public const float UseDistance = 2.5f;

    private static readonly Color objectColor = new(0.85f, 0.7f, 0.25f);
    private static readonly Color itemColor = new(0.8f, 0.2f, 0.2f);
    private static readonly Color flareColor = new(0.95f, 0.35f, 0.1f);
    private static readonly Color beaconColor = new(0.3f, 0.85f, 0.4f);

    /// <summary>
    /// Registers each named enemy's template (its kind with the quest target on it) and gives the room pool one copy of
    /// it; the pool is filled as the map's enemies are set up, so this runs before.
    /// </summary>
    public static TemplateAmount[] TargetPoolEntries(string map)
    {
        var quests = QuestCatalogue.Story;
        var data = QuestZones.Load(map, quests);
        foreach (var target in data.killTargets)
            RegisterTarget(target, quests);
        // The entry's template name must equal the name registered above, since that string is
        // what links the pool to the template.
        return [.. data.killTargets.Select(t => new TemplateAmount { template = t.name, amount = 1 })];
    }

    /// <summary>
    /// Resolves the quest for most kinds of objective here and passes it on. Enemy areas take none,
    /// because the quest already sits on the enemy's template, and gates take the whole list,
    /// because they look up several ids.
    /// </summary>
    public static void Build(Transform root, QuestZonesData data, QuestListContainer quests)
    {
        foreach (var item in data.interactions)
            Interaction(root, item, Quest(quests, item.questId));
        foreach (var pickUp in data.pickUps)
            PickUps(root, pickUp, Quest(quests, pickUp.questId));
        foreach (var trigger in data.triggers)
            Trigger(root, trigger, Quest(quests, trigger.questId));
        foreach (var target in data.killTargets)
            TargetArea(root, target);
        foreach (var gate in data.gates)
            Gate(root, gate, quests);
        foreach (var notice in data.completionNotices)
            CompletionNotice(root, notice, Quest(quests, notice.questId));
    }

    private static void RegisterTarget(KillTargetData data, QuestListContainer quests)
    {
        // The enemy name must exist in the catalogue: the exclamation mark only quiets the
        // compiler and checks nothing.
        var kind = EnemyCatalogue.Shared.Find(data.enemy)!;
        var loot = EnemyCatalogue.Shared.LootOf(kind);
        var quest = Quest(quests, data.questId);
        // Kind, loot and quest are looked up once, now, and captured, so whatever is later built
        // from this template shares the same quest object. The ordinary enemy is built first and
        // the quest target is added on top of it.
        Templates.Register(data.name, root =>
        {
            EnemyTemplates.Build(root, kind, loot);
            var target = root.AddComponent<QuestKillTarget>();
            target.quest = quest;
            target.participationThreshold = data.participationThreshold;
            // Data without a first-kill reward leaves the field null.
            target.firstKillReward = data.firstKillReward is { } reward ? QuestCatalogue.ToReward(reward) : null;
        });
    }

    /// <summary>The named enemy roams an area of its own, one at a time, back a while after it died.</summary>
    private static void TargetArea(Transform root, KillTargetData data) => DistrictEnemies.BuildArea(root, new SpawnerAreaData
    {
        district = "",
        name = data.name + "Area",
        center = data.center,
        radius = data.radius,
        enterSize = data.enterSize,
        exitSize = data.exitSize,
        maxZombieCount = 1,
        minPackSize = 1,
        maxPackSize = 1,
        percentageSpawnOnEnable = 1f,
        spawnInterval = data.respawnSeconds,
        spawnPoints = data.spawnPoints,
        kinds = [new SpawnKindData { template = data.name, minLevel = data.level, maxLevel = data.level }],
    });

    /// <summary>
    /// Builds an object the player walks up to and uses. The volume reports the local player
    /// entering and leaving, and the controller keeps track of who is in reach through those two
    /// handlers.
    /// </summary>
    private static void Interaction(Transform root, QuestObjectData data, StoryQuest quest)
    {
        var holder = Holder(root, data.name, data.position);
        var controller = holder.AddComponent<InteractedQuestController>();
        controller.quest = quest;
        Body(holder.Transform, PrimitiveMesh.Capsule, objectColor, new Vector3(0.7f, 1.8f, 0.7f));
        var volume = UseVolume(holder.Transform);
        volume.OnEnter += controller.AddTriggerInteracter;
        volume.OnExit += controller.RemoveTriggerInteracter;
        holder.SetActive(true);
    }

    /// <summary>
    /// Builds a collecting objective: one counter and one controller on the holder, shared by the
    /// items. With three items the counter expects 3, and the objects are numbered 0 to 2.
    /// </summary>
    private static void PickUps(Transform root, PickUpObjectiveData data, StoryQuest quest)
    {
        // The holder sits at the origin because the items have world positions of their own.
        var holder = Holder(root, data.name, [0f, 0f, 0f]);
        var counter = holder.AddComponent<PickUpQuestController>();
        counter.quest = quest;
        counter.allPickUpCount = data.items.Count;
        var controller = holder.AddComponent<InteractedQuestController>();
        controller.quest = quest;
        controller.isMultipleTrigger = true;
        controller.objectToPickUp = counter;
        for (var i = 0; i < data.items.Count; i++)
        {
            var item = new GameObject($"{data.name}Item{i}", holder.Transform);
            item.Transform.Position = ToVector(data.items[i]);
            Body(item.Transform, PrimitiveMesh.Box, itemColor, new Vector3(0.7f, 0.9f, 0.7f));
            var single = item.AddComponent<PickUpSingleQuest>();
            // Each item gets its own use volume but reports to the shared controller, which passes
            // the pick-up on to the counter set above.
            single.triggerDelegate = UseVolume(item.Transform);
            single.interactedQuestController = controller;
        }
        holder.SetActive(true);
    }

    /// <summary>
    /// Builds a single-use flare to light. Unlike the other usable objects, its trigger box is on
    /// the holder itself, next to the InteractTrigger, and not on a child volume.
    /// </summary>
    private static void Trigger(Transform root, QuestObjectData data, StoryQuest quest)
    {
        var holder = Holder(root, data.name, data.position);
        holder.Layer = (int)LayerType.Ignore_Raycast;
        Body(holder.Transform, PrimitiveMesh.Cylinder, flareColor, new Vector3(0.5f, 1.2f, 0.5f));
        var zone = holder.AddComponent<InteractTrigger>();
        zone.isSingleUse = true;
        var box = holder.AddComponent<BoxCollider>();
        box.size = new Vector3(UseDistance * 2f, 3f, UseDistance * 2f);
        box.isTrigger = true;
        var smoke = new GameObject("Smoke", holder.Transform).AddComponent<ParticleSystem>();
        // Starts the smoke 0.1 above the top of the 1.2-high flare.
        smoke.Transform.LocalPosition = new Vector3(0f, 1.3f, 0f);
        smoke.Transform.LocalRotation = Rotations.Euler(-90f, 0f, 0f);
        ParticlePresets.Dust(smoke);
        // Set after the dust preset so that this colour is the one that stays.
        smoke.startColor = new Color(0.95f, 0.4f, 0.15f, 0.8f);
        var controller = holder.AddComponent<TriggerQuestController>();
        controller.quest = quest;
        controller.interactTrigger = zone;
        controller.particles = smoke.GameObject;
        holder.SetActive(true);
    }

    /// <summary>
    /// Ties a target quest to the list of quests in its data. It needs no place in the world, so
    /// the holder gets neither a position nor a body.
    /// </summary>
    private static void Gate(Transform root, QuestGateData data, QuestListContainer quests)
    {
        var holder = new GameObject($"QuestGate{data.targetQuestId}", root);
        holder.SetActive(false);
        var gate = holder.AddComponent<MultiQuestController>();
        gate.targetQuest = Quest(quests, data.targetQuestId);
        gate.questArray = [.. data.questIds.Select(id => Quest(quests, id))];
        holder.SetActive(true);
    }

    /// <summary>A beacon that stands once its quest is done, from the start when it was done before.</summary>
    private static void CompletionNotice(Transform root, QuestObjectData data, StoryQuest quest)
    {
        var holder = Holder(root, data.name, data.position);
        var beacon = Body(holder.Transform, PrimitiveMesh.Cylinder, beaconColor, new Vector3(0.6f, 6f, 0.6f));
        // Hides the beacon alone; the holder must be active for the notice on it to work.
        beacon.SetActive(false);
        var notice = holder.AddComponent<QuestCompletedInteraction>();
        notice.quest = quest;
        // Added before the holder is activated, so a quest that was finished earlier can still
        // raise the beacon at the start.
        notice.OnCompletedQuest.AddListener(() => beacon.SetActive(true));
        holder.SetActive(true);
    }

    /// <summary>
    /// Returns the holder inactive. The caller has to activate it after wiring, or the objective
    /// never comes alive.
    /// </summary>
    private static GameObject Holder(Transform root, string name, float[] position)
    {
        var holder = new GameObject(name, root);
        holder.SetActive(false);
        holder.Transform.Position = ToVector(position);
        return holder;
    }

    /// <summary>A solid body standing on the ground, so the player sees it and can walk up to it.</summary>
    private static GameObject Body(Transform parent, PrimitiveMesh mesh, Color color, Vector3 size)
    {
        var body = MeshRenderer.CreatePrimitive(mesh, "Body", color, parent).GameObject;
        // Lifts the body by half its height so its foot is at the parent's position: a 6-high
        // beacon is centred at 3.
        body.Transform.LocalPosition = new Vector3(0f, size.Y / 2f, 0f);
        body.Transform.LocalScale = size;
        body.AddComponent<BoxCollider>();
        return body;
    }

    /// <summary>The volume the local player stands in to use an object.</summary>
    private static LocalPlayerTriggerEvents UseVolume(Transform parent)
    {
        // A child of its own, so its trigger box stays apart from the solid collider on the body
        // and is not stretched by the body's scale.
        var volume = new GameObject("UseVolume", parent) { Layer = (int)LayerType.Ignore_Raycast };
        var box = volume.AddComponent<BoxCollider>();
        box.size = new Vector3(UseDistance * 2f, 3f, UseDistance * 2f);
        box.isTrigger = true;
        return volume.AddComponent<LocalPlayerTriggerEvents>();
    }

    /// <summary>
    /// The id must be in the list. A missing one is not caught here and would reach the controllers
    /// as null.
    /// </summary>
    private static StoryQuest Quest(QuestListContainer quests, int id) => quests.GetQuestById(id)!;

    private static Vector3 ToVector(float[] v) => new(v[0], v[1], v[2]);
}
