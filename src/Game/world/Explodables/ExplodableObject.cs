/*
 * Runs an object that takes damage on the master and shows its effects on the clients. GiveDamage
 * sends a hit to the master and plays the attacker's sparks; RpcGetHitExplodeable applies the hit
 * there, then relays the sparks to the other players or, once the object is dead, sets off the
 * area damage. The explosion visuals hang on the inherited OnDeath event instead. Two flags keep
 * these apart: explosionCalled limits the visuals to one run and blastMade limits the damage, and
 * OnEnable clears both so the object can be used again.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.World.Explodables;

/// <summary>
/// A room object with hit points, such as a barrel: hits show small effects on every client, and the hit that takes
/// its last point makes it explode once, with one blast of area damage made by the master.
/// </summary>
public sealed class ExplodableObject : Health, IStreamObserver, INetworkBehaviour
{
    public SingleDamageAOE? singleDamageAOE;
    public string hitParticleObject = "";
    public int numbOfHitEffectInstances = 5;
    public List<ParticleSystem> hitEffects = [];
    public ParticleSystem? explosionParticle;

    private int lastUsedEffestId;
    private bool explosionCalled;
    private bool blastMade;
    private NetworkView? view;

    public bool ExplosionCalled => explosionCalled;

    public void OnNetworkInstantiate(NetworkView attached) => view = attached;

    /// <summary>The attacker's side: the master decides the hit; the attacker sees his own hit effect at once.</summary>
    public override void GiveDamage(DamageInfo damageInfo)
    {
        // Without a ray hit the sparks fall back to the plain hit position and point straight up.
        var point = damageInfo.hit?.Point ?? damageInfo.hitPosition;
        var normal = damageInfo.hit?.Normal ?? Vector3.UnitY;
        var relay = HealthRpcsCaller;
        view?.Rpc("RpcGetHitExplodeable", RpcTarget.MasterClient, RealtimeNetwork.LocalPlayer?.ActorNumber ?? -1,
            new DamageInfoRpc(damageInfo, relay.GetViewId(damageInfo.from)), point, normal);
        // The attacker's sparks have to be played here, because the master leaves the sender out
        // when it relays the hit.
        if (IsAlive)
            PlayParticleOnHit(point, normal);
    }

    public void PlayParticleOnHit(Vector3 hitposition, Vector3 normalVector)
    {
        if (explosionCalled || hitEffects.Count == 0)
            return;
        // Takes the effects in turn, so quick hits don't keep restarting the same one: with five
        // loaded the index runs 1, 2, 3, 4, 0. The empty list has returned above, which keeps the
        // modulo from dividing by zero.
        lastUsedEffestId = (lastUsedEffestId + 1) % hitEffects.Count;
        var effect = hitEffects[lastUsedEffestId];
        effect.Transform.Position = hitposition;
        // A zero normal can't be normalized without giving NaN, so the effect then keeps its last
        // rotation.
        if (normalVector.LengthSquared() > 0f)
            effect.Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(normalVector));
        effect.Play();
    }

    public void PlayExplosionEffect()
    {
        if (explosionCalled)
            return;
        // From here on PlayParticleOnHit returns early, so no new sparks start over the explosion.
        explosionCalled = true;
        StopAllHitEffects();
        explosionParticle?.Play();
    }

    public void StopAllHitEffects()
    {
        foreach (var effect in hitEffects)
            effect.Stop();
    }

    public void OnDeathExplosion(DamageInfo damageInfo) => PlayExplosionEffect();

    public void WriteStream(ObjectStreamWriter writer) => writer.Write(explosionCalled);

    public void ReadStream(ObjectStreamReader reader, RpcInfo info)
    {
        if (reader.TryRead(out bool exploded))
            explosionCalled = exploded;
    }

    /// <summary>
    /// Returns the damage unchanged, so a hit on this object gets no headshot treatment.
    /// </summary>
    protected override DamageInfo CheckHeadshot(DamageInfo damageInfo) => damageInfo;

    protected override void Awake()
    {
        base.Awake();
        OnDeath += OnDeathExplosion;
        if (string.IsNullOrEmpty(hitParticleObject))
            return;
        // A copy without a particle system is not added, so hitEffects can end up shorter than the
        // number asked for; the rotation therefore counts the list and not this field.
        for (var i = 0; i < numbOfHitEffectInstances; i++)
        {
            var copy = GameObject.Instantiate(hitParticleObject, Transform);
            if (copy.GetComponentInChildren<ParticleSystem>() is { } particles)
                hitEffects.Add(particles);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Full hit points and cleared flags belong together: with blastMade still set, a refilled
        // object could die again without doing any area damage.
        Hp = MaxHp;
        explosionCalled = false;
        blastMade = false;
        StopAllHitEffects();
    }

    protected override void OnDestroy() => OnDeath -= OnDeathExplosion;

    // the attacker is the sender the service reports, never a number the payload claims
    [RemoteCall]
    private void RpcGetHitExplodeable(int actor, DamageInfoRpc rpc, Vector3 point, Vector3 normal, RpcInfo info)
    {
        // One NaN or infinite component drops the whole hit before any damage is applied, so such
        // a point is never relayed to the other clients.
        if (!RealtimeNetwork.IsMasterClient || !IsFinite(point) || !IsFinite(normal))
        {
            Log.Warning("ExplodableObject: hit on {0} from {1} dropped", Name, info.Sender.ActorNumber);
            return;
        }
        // Has to run before the IsAlive test, which reads the outcome of this very hit to choose
        // between sparks and blast.
        RpcGetHit(rpc);
        if (IsAlive)
        {
            foreach (var player in RealtimeNetwork.CurrentRoom?.Players.Values ?? [])
            {
                if (player.ActorNumber != info.Sender.ActorNumber)
                    view?.Rpc("PlayParticleOnHit", player, point, normal);
            }
            return;
        }
        // later hits reach a dead barrel too; it explodes once
        if (blastMade)
            return;
        blastMade = true;
        singleDamageAOE?.MakeSingleDamageAOE(info.Sender.ActorNumber);
    }

    [RemoteCall]
    private void PlayParticleOnHit(Vector3 point, Vector3 normal, RpcInfo info)
    {
        // Accepts the relay from the current master only; with no master known the comparison with
        // null is unequal, so the call is dropped.
        if (info.Sender.ActorNumber != RealtimeNetwork.MasterClient?.ActorNumber || !IsFinite(point) || !IsFinite(normal))
            return;
        PlayParticleOnHit(point, normal);
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
