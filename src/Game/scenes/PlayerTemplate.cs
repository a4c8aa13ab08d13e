/*
 * Assembles the player from components in code. Register hands Build to Templates under the
 * player's name, and Build then fills the root object it is given. The order inside Build matters:
 * body and hair come before the outfits, and health, model, capsule and inventory before the
 * controller that refers to them. Owner and remote copies are built alike, so parts that suit only
 * some of them start switched off. Step sounds and the outfit catalogue are loaded on first use
 * and shared by all players.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.Outfits;
using Hollowtown.Game.Multiplayer;
using Hollowtown.Game.Player;
using Hollowtown.Game.Player.Combat;
using Hollowtown.Game.Player.Weapons;
using Hollowtown.Game.Progression;

using Hollowtown.Game.UI.Map;

namespace Hollowtown.Game.Scenes;

/// <summary>The player character: a capsule that walks by root motion, a figure of primitives with named bones, health, held items and its network half.</summary>
public static class PlayerTemplate
{
    public const string Name = "Player";

    private static readonly Color jacket = new(0.62f, 0.36f, 0.16f);
    private static readonly Color skin = new(0.86f, 0.68f, 0.55f);
    private static readonly Color jeans = new(0.17f, 0.22f, 0.33f);
    private static readonly Color hairColor = new(0.16f, 0.11f, 0.08f);
    private static AudioClip[]? stepClips;
    private static OutfitsList? outfitsList;

    /// <summary>Three soft scuffs, made once and shared by every player.</summary>
    private static AudioClip[] StepClips =>
        stepClips ??= [.. Enumerable.Range(0, 3).Select(i => SynthesizedClips.NoiseBurst("Footstep" + i, 0.12f, 30f, 0.5f, i + 1))];

    /// <summary>Read once and shared by every player's outfit equipper.</summary>
    private static OutfitsList Outfits => outfitsList ??= OutfitsList.Load();

    /// <summary>
    /// Only stores the builder under the name; it has to run before a player is requested from
    /// Templates.
    /// </summary>
    public static void Register() => Templates.Register(Name, Build);

    /// <summary>
    /// Adds the step sounds with one audio source per foot, each on a child object of its own. The
    /// animator events passed in must be the ones on the same player.
    /// </summary>
    private static void Footsteps(GameObject root, PlayerAnimatorEvents events)
    {
        var steps = root.AddComponent<PlayerFootstepController>();
        steps.playerAnimatorEvents = events;
        // Spreads the shared clips into a new collection, so each player has its own list of the
        // same three clips.
        steps.footstepsSounds = [.. StepClips];
        foreach (var side in new[] { "FootRight", "FootLeft" })
        {
            var source = new GameObject(side, root.Transform).AddComponent<AudioSource>();
            source.playOnAwake = false;
            // Fully spatial, so other players' steps are heard from where they walk.
            source.spatialBlend = 1f;
            if (side == "FootRight")
                steps.footstepRight = source;
            else
                steps.footstepLeft = source;
        }
    }

    private static void Build(GameObject root)
    {
        root.Tag = TagConverter.GetTag(GameTags.Player);
        root.Layer = (int)LayerType.Player;
        var capsule = root.AddComponent<CharacterController>();
        // Half the height of 1.9, which puts the capsule's bottom at 0.95 - 0.95 = 0, level with
        // the root's origin.
        capsule.center = new System.Numerics.Vector3(0f, 0.95f, 0f);
        capsule.radius = 0.35f;
        capsule.height = 1.9f;

        var model = new GameObject("Model", root.Transform);
        PrimitiveCharacter.Build(model, jacket, skin, jeans);
        // First throws if the figure has no head bone, so PrimitiveCharacter.Build has to run
        // before this.
        var head = model.GetComponentsInChildren<Transform>(includeInactive: true).First(t => t.GameObject.Name == CharacterBones.Head);
        // Made before the outfits, because Dress takes it as the piece to hide under headwear.
        var hair = MeshRenderer.CreatePrimitive(PrimitiveMesh.Sphere, "Hair", hairColor, head);
        hair.Transform.LocalPosition = new System.Numerics.Vector3(0f, 0.2f, -0.02f);
        hair.Transform.LocalScale = new System.Numerics.Vector3(0.28f, 0.16f, 0.29f);
        // Saved outfits are not put on here, since this also builds copies of other players, whose
        // outfits are not in the local save.
        var outfits = OutfitModelsBuilder.Dress(model, Outfits, hair.GameObject, equipFromSave: false);
        var body = model.AddComponent<CharacterModel>();
        body.cosmeticId = 0;
        body.name = "Survivor";
        body.head = head;
        body.rightHand = model.GetComponentsInChildren<Transform>(includeInactive: true).First(t => t.GameObject.Name == CharacterBones.RightHand);

        root.AddComponent<NetworkObject>();
        root.AddComponent<PlayerNetwork>();
        // Starts switched off, so a new copy does not act as a map agent until it is enabled.
        root.AddComponent<MapAgent>().Enabled = false;
        root.AddComponent<PlayerTransformSync>();
        root.AddComponent<HealthRpcsCaller>();
        var health = root.AddComponent<PlayerHealth>();
        health.maxHp = 100;
        health.regenerateHp = true;
        health.immortalityTime = 3f;
        root.AddComponent<PlayerMovement>();
        var animator = root.AddComponent<Animator>();
        // Matches the rifle set as the current weapon type below, whose entry maps to the same
        // controller.
        animator.Controller = PlayerAnimatorAssets.Controller;
        var events = root.AddComponent<PlayerAnimatorEvents>();
        Footsteps(root, events);
        // the other clients' copies stand in the enemies' way; the owner's copy switches this off while it drives
        var obstacle = root.AddComponent<NavMeshObstacle>();
        // Taken from the capsule, so that changing the player's centre or radius above changes the
        // obstacle too.
        obstacle.center = capsule.center;
        obstacle.radius = capsule.radius;
        var driver = root.AddComponent<PlayerAnimatorController>();
        driver.obstacle = obstacle;
        // The active model has to be one of the available ones; here the list holds just this
        // body.
        driver.avaibleModels = [body];
        driver.activeModel = body;
        driver.currentWeaponType = (int)UsableItemTypes.rifle;
        // Maps each item type to its animator controller: both melee types use the melee one, and
        // pistol, rifle and shotgun share the general one. A new item type with its own moves
        // needs an entry here.
        driver.animatorsForItemTypes =
        [
            new((int)UsableItemTypes.melee1Hand, PlayerAnimatorAssets.MeleeController),
            new((int)UsableItemTypes.melee2Hand, PlayerAnimatorAssets.MeleeController),
            new((int)UsableItemTypes.pistol, PlayerAnimatorAssets.Controller),
            new((int)UsableItemTypes.rifle, PlayerAnimatorAssets.Controller),
            new((int)UsableItemTypes.shotgun, PlayerAnimatorAssets.Controller),
        ];
        // Switched off until the player is driven, so the driver does not act on a copy that has
        // only just been built.
        driver.Enabled = false;
        // Lives on a child object; clip events, controller, aiming and weapon skins below all get
        // this same instance and so agree on the held item.
        var inventory = new GameObject("Inventory", root.Transform).AddComponent<InventoryController>();
        var clipEvents = root.AddComponent<HeldItemClipEvents>();
        clipEvents.inventory = inventory;
        clipEvents.events = events;
        // Added only now because it takes the health, model, capsule and inventory made above.
        var controller = root.AddComponent<PlayerController>();
        controller.playerHealth = health;
        controller.playerModel = model;
        controller.characterController = capsule;
        controller.inventory = inventory;
        var aim = root.AddComponent<HeldWeaponAimController>();
        aim.inventory = inventory;
        aim.player = controller;
        root.AddComponent<PlayerBuffsEffectCollector>();
        root.AddComponent<PlayerInfoAboveHeadDisplay>().playerController = controller;
        // The hurt sounds and the blood splatter both get this player's own health component, so
        // it must already be on the root.
        HurtSoundsBuilder.Build(root, health);
        BloodSplatterBuilder.ShowOnLocalHit(root, health);
        root.AddComponent<PlayerSkillsSetup>();
        LevelUpEffectBuilder.Build(root);
        // the owner's copy puts on the saved outfits and shows them, and the weapon's skin, on the other copies
        root.AddComponent<OutfitSynchronization>().outfitEquipper = outfits;
        // Needs the inventory to know which weapons the skins belong to.
        root.AddComponent<WeaponsSkinsSynchronization>().inventoryController = inventory;
    }
}
