using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Multiplayer;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.Scenes;

/// <summary>The player character: a capsule that walks by root motion, a figure of primitives with named bones, health and its network half.</summary>
public static class PlayerTemplate
{
    public const string Name = "Player";

    private static readonly Color jacket = new(0.62f, 0.36f, 0.16f);
    private static readonly Color skin = new(0.86f, 0.68f, 0.55f);
    private static readonly Color jeans = new(0.17f, 0.22f, 0.33f);

    public static void Register() => Templates.Register(Name, Build);

    private static void Build(GameObject root)
    {
        root.Tag = TagConverter.GetTag(GameTags.Player);
        root.Layer = (int)LayerType.Player;
        var capsule = root.AddComponent<CharacterController>();
        capsule.center = new System.Numerics.Vector3(0f, 0.95f, 0f);
        capsule.radius = 0.35f;
        capsule.height = 1.9f;

        var model = new GameObject("Model", root.Transform);
        PrimitiveCharacter.Build(model, jacket, skin, jeans);

        root.AddComponent<NetworkObject>();
        root.AddComponent<PlayerNetwork>();
        root.AddComponent<HealthRpcsCaller>();
        var health = root.AddComponent<PlayerHealth>();
        health.maxHp = 100;
        health.regenerateHp = true;
        health.immortalityTime = 3f;
        root.AddComponent<PlayerMovement>();
        var animator = root.AddComponent<Animator>();
        animator.Controller = PlayerAnimatorAssets.Controller;
        root.AddComponent<PlayerAnimatorEvents>();
        var driver = root.AddComponent<PlayerAnimatorController>();
        driver.Enabled = false;
        var controller = root.AddComponent<PlayerController>();
        controller.playerHealth = health;
        controller.playerModel = model;
        controller.characterController = capsule;
    }
}
