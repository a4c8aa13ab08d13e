using Hollowtown.Game.Core;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.Player;

/// <summary>
/// A player's hit points: hits are accepted on the master only, a fresh reset protects the player for a while,
/// and the owner streams the maximum and current hit points to the other copies.
/// </summary>
public sealed class PlayerHealth : Health, IStreamObserver, INetworkBehaviour
{
    private Action<int>? healthChange;
    public float immortalityTime;
    private bool isImmortal;
    private int maxHitPoints;
    private int hitPoints;

    public override event Action<int>? OnHealthChange
    {
        add => healthChange += value;
        remove => healthChange -= value;
    }

    public override bool IsImmortal => isImmortal;

    public override int MaxHp
    {
        get => maxHitPoints;
        set => maxHitPoints = value;
    }

    public override int Hp
    {
        get => hitPoints;
        set
        {
            if (hitPoints == value)
                return;
            hitPoints = value;
            healthChange?.Invoke(value);
        }
    }

    public void Heal(int amount)
    {
        if (!IsAlive || deathCalled)
            return;
        Hp = (int)Math.Min((long)Hp + Math.Max(amount, 0), MaxHp);
    }

    public void Heal() => Heal(MaxHp);

    public override void ResetObj()
    {
        base.ResetObj();
        GiveImmortality();
    }

    public void GiveImmortality()
    {
        CancelInvoke(nameof(EndImmortality));
        isImmortal = false;
        if (immortalityTime <= 0f)
            return;
        isImmortal = true;
        Invoke(nameof(EndImmortality), immortalityTime);
    }

    public void GiveImmortalityUnlimitedTime()
    {
        CancelInvoke(nameof(EndImmortality));
        isImmortal = true;
    }

    /// <summary>Maximum and current hit points both take the starting maximum, so a change also heals to full.</summary>
    public void UpdateFromSaveMaxHp() => RpcSyncMaxHealth(maxHp, maxHp);

    public void SetHealthFromSave() => UpdateFromSaveMaxHp();

    public void UpdateFromSaveHpRegen() => (healthRpcsCaller as HealthRpcsCaller)?.SendSyncHpRegen(regenPerSec);

    /// <summary>Every copy's hit points to the remaining fraction of the maximum; 0 and 1 change nothing.</summary>
    public void ApplyHealthChange(float fraction)
    {
        var value = fraction is > 0f and < 1f ? (int)((1f - fraction) * MaxHp) : 0;
        (healthRpcsCaller as HealthRpcsCaller)?.SendChangeHealth(value);
    }

    public override void RpcGetHit(DamageInfoRpc rpc)
    {
        if (healthRpcsCaller is { IsMasterClient: true })
            base.RpcGetHit(rpc);
    }

    public override void ApplyDamage(DamageInfo damageInfo)
    {
        timeToRegen = 0f;
        if (isImmortal)
            return;
        base.ApplyDamage(damageInfo);
    }

    public void WriteStream(ObjectStreamWriter writer)
    {
        writer.Write(MaxHp);
        writer.Write(Hp);
    }

    public void ReadStream(ObjectStreamReader reader, RpcInfo info)
    {
        if (info.Sender.ActorNumber != info.View.ControllerActorNumber)
            return;
        if (reader.TryRead(out int max) && max > 0)
            MaxHp = max;
        if (reader.TryRead(out int current) && current >= 0 && current <= MaxHp)
            Hp = current;
    }

    /// <summary>
    /// Another player's copy stands at full until his first stream says otherwise: he arrives alive, and a plate or a
    /// hit taken before then must not see him at zero.
    /// </summary>
    public void OnNetworkInstantiate(NetworkView view)
    {
        if (!view.IsMine)
            Hp = MaxHp;
    }

    protected override DamageInfo CheckHeadshot(DamageInfo damageInfo) => damageInfo;

    protected override void Awake()
    {
        MaxHp = maxHp;
        base.Awake();
    }

    protected override void OnEnable()
    {
        isImmortal = false;
        base.OnEnable();
    }

    private void EndImmortality() => isImmortal = false;
}
