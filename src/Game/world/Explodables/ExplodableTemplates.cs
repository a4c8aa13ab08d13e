/*
 * Builds the barrel and spark templates in code and registers each under its constant name.
 * Register has to run before either name is instantiated; the build methods then receive an empty
 * root and add the components to it.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.World.Explodables;

/// <summary>The templates of explodable room objects: a red fuel barrel and its hit sparks.</summary>
public static class ExplodableTemplates
{
    public const string Barrel = "ExplodableBarrel";
    public const string HitSparks = "ExplodableHitSparks";

    public static void Register()
    {
        Templates.Register(HitSparks, BuildSparks);
        Templates.Register(Barrel, BuildBarrel);
    }

    private static void BuildBarrel(GameObject root)
    {
        var body = MeshRenderer.CreatePrimitive(PrimitiveMesh.Cylinder, "Body", new Color(0.62f, 0.1f, 0.08f), root.Transform);
        body.Transform.LocalScale = new Vector3(0.6f, 0.45f, 0.6f);
        body.Transform.LocalPosition = new Vector3(0f, 0.45f, 0f);
        // The box is 0.9 high and centred at 0.45, so it spans 0 to 0.9 and the root's origin lies
        // at the foot of the barrel.
        var collider = root.AddComponent<BoxCollider>();
        collider.size = new Vector3(0.6f, 0.9f, 0.6f);
        collider.center = new Vector3(0f, 0.45f, 0f);
        root.AddComponent<NetworkObject>();
        root.AddComponent<HealthRpcsCaller>();
        // Radius, damage and targets are not set here, so the barrel uses the component's
        // defaults: radius 5 and damage 100.
        var blast = root.AddComponent<SingleDamageAOE>();
        var explosion = ParticlePresets.Explosion(new GameObject("Explosion", root.Transform).AddComponent<ParticleSystem>());
        explosion.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        var barrel = root.AddComponent<ExplodableObject>();
        barrel.maxHp = 60;
        barrel.singleDamageAOE = blast;
        barrel.explosionParticle = explosion;
        // The barrel creates its hit effects by this name, so the sparks template must be
        // registered as well.
        barrel.hitParticleObject = HitSparks;
    }

    private static void BuildSparks(GameObject root) => ParticlePresets.Sparks(root.AddComponent<ParticleSystem>());
}
