using Hollowtown.Engine;

namespace Hollowtown.Game.Player;

/// <summary>
/// The base of everything with hit points. The room's master decides each hit and every client applies its result,
/// so all clients agree on the hit points while each raises the hit events itself.
/// </summary>
public abstract class Health : Component, IDamageable, IResettable
{
    private Action<DamageInfo>? receiveDamage;
    private Action<int>? healthChange;

    public event Action<DamageInfo>? OnDeath;

    public int maxHp = 100;
    public bool regenerateHp;
    public float regenPerSec = 10f;
    public float regenDelay = 1f;
    public float regenSteps = 1f;
    public readonly SceneEvent OnReceiveDamageEvent = new();
    public readonly SceneEvent OnDeathEvent = new();
    public readonly SceneEvent onStartRegenerate = new();
    public readonly SceneEvent onHeadshot = new();
    protected int hp = 100;
    protected float timeToRegen;
    protected IHealthRpcsCaller? healthRpcsCaller;
    protected bool deathCalled;
    protected float hpRegenMultiplier = 1f;
    protected bool debuffRegenerate;
    /// <summary>Set by a timed health effect: ordinary regeneration waits and only the debuff timer runs.</summary>
    public bool HasDebuff;

    /// <summary>While <see cref="HasDebuff"/>: no hit for the regeneration delay, so the debuff's recovery may heal.</summary>
    public bool DebuffRegenerate => debuffRegenerate;

    /// <summary>Raised for every hit applied on this client.</summary>
    public virtual event Action<DamageInfo>? OnReceiveDamage
    {
        add => receiveDamage += value;
        remove => receiveDamage -= value;
    }

    /// <summary>Raised with the new value whenever the hit points change.</summary>
    public virtual event Action<int>? OnHealthChange
    {
        add => healthChange += value;
        remove => healthChange -= value;
    }

    public virtual bool IsImmortal => false;

    public virtual int MaxHp
    {
        get => maxHp;
        set => maxHp = value;
    }

    /// <summary>Only the object's owner regenerates; the others receive the result.</summary>
    public virtual bool IsNetworkConditionToRegenerate => healthRpcsCaller is { IsMine: true };

    public virtual int Hp
    {
        get => hp;
        set
        {
            if (hp == value)
                return;
            hp = value;
            healthChange?.Invoke(value);
        }
    }

    /// <summary>Hit points above zero; whether the object still exists is <see cref="EngineObjectExtensions.Alive"/>.</summary>
    public new bool IsAlive => Hp > 0;

    public float RegenPerSecond
    {
        get => regenPerSec;
        set => regenPerSec = value;
    }

    /// <summary>The relay whose view carries this health's remote calls.</summary>
    protected IHealthRpcsCaller HealthRpcsCaller =>
        healthRpcsCaller ?? throw new InvalidOperationException($"Health on {Name} has no HealthRpcsCaller beside it.");

    protected override void Awake() => healthRpcsCaller = GetComponent<IHealthRpcsCaller>();

    protected override void OnEnable() => deathCalled = false;

    protected override void OnDisable() => deathCalled = false;

    protected override void Update()
    {
        if (HasDebuff)
        {
            UpdateDebuffTimer();
            return;
        }
        if (!regenerateHp || Hp >= MaxHp || deathCalled || !IsNetworkConditionToRegenerate)
            return;
        if (timeToRegen > regenDelay)
        {
            var regenerated = Hp + regenPerSec * regenSteps * hpRegenMultiplier;
            Hp = (int)Math.Clamp(regenerated, 0f, MaxHp);
            timeToRegen = regenDelay - regenSteps;
            return;
        }
        timeToRegen += Time.DeltaTime;
        if (timeToRegen > regenDelay)
            onStartRegenerate.Invoke();
    }

    /// <summary>A hit on the attacker's client: headshot test, then off to the master, which decides it.</summary>
    public virtual void GiveDamage(DamageInfo damageInfo)
    {
        damageInfo = CheckHeadshot(damageInfo);
        if (damageInfo.headshot)
            damageInfo.damage = (int)(damageInfo.headshotMultiplayer * damageInfo.damage);
        var relay = HealthRpcsCaller;
        relay.SendRpcGetHit(new DamageInfoRpc(damageInfo, relay.GetViewId(damageInfo.from)));
    }

    /// <summary>The master's side of a hit: applies it, then tells every client the result.</summary>
    public virtual void RpcGetHit(DamageInfoRpc rpc)
    {
        var relay = HealthRpcsCaller;
        if (!relay.IsMasterClient)
        {
            Log.Warning("Health: hit on {0} dropped, this client is not the master", Name);
            return;
        }
        if (!rpc.IsValid)
        {
            Log.Warning("Health: malformed hit on {0} dropped", Name);
            return;
        }
        ApplyDamage(ToDamageInfo(rpc));
        relay.SendRpcGetHitToAllClients(rpc, Hp);
    }

    /// <summary>Every client's side of a hit: takes the master's hit points and raises the events.</summary>
    public void RpcGetHitToAllClients(DamageInfoRpc rpc, int currentHp, int senderActorNumber)
    {
        var relay = HealthRpcsCaller;
        if (senderActorNumber != relay.MasterActorNumber)
        {
            Log.Warning("Health: hit result on {0} from {1} dropped, only the master decides hits", Name, senderActorNumber);
            return;
        }
        if (!rpc.IsValid || currentHp < 0)
        {
            Log.Warning("Health: malformed hit result on {0} from {1} dropped", Name, senderActorNumber);
            return;
        }
        Hp = currentHp;
        timeToRegen = 0f;
        if (deathCalled)
            return;
        RunHitEvents(ToDamageInfo(rpc));
    }

    /// <summary>Sets the hit points on the controlling client's word only; values outside 1..MaxHp are ignored.</summary>
    public void ChangeHealth(int value, int senderActorNumber)
    {
        if (!IsFromController(senderActorNumber, "health change"))
            return;
        if (value > 0 && value <= MaxHp)
            Hp = value;
    }

    /// <summary>Sets the regeneration rate on the controlling client's word only.</summary>
    public void RpcSyncHpRegen(float value, int senderActorNumber)
    {
        if (!IsFromController(senderActorNumber, "regeneration change"))
            return;
        if (float.IsFinite(value))
            regenPerSec = value;
    }

    public void RunHitEvents(DamageInfo hit)
    {
        if (hit.headshot)
            onHeadshot.Invoke();
        receiveDamage?.Invoke(hit);
        OnReceiveDamageEvent.Invoke();
        if (Hp > 0 || deathCalled)
            return;
        OnDeath?.Invoke(hit);
        OnDeathEvent.Invoke();
        deathCalled = true;
    }

    /// <summary>Lowers the hit points by the hit, never below 0, and restarts the regeneration wait.</summary>
    public virtual void ApplyDamage(DamageInfo damageInfo)
    {
        Hp = (int)Math.Clamp((long)Hp - damageInfo.damage, 0L, int.MaxValue);
        timeToRegen = 0f;
    }

    /// <summary>The respawn reset: full hit points, the regeneration wait restarted, death cleared.</summary>
    public virtual void ResetObj()
    {
        Hp = MaxHp;
        timeToRegen = 0f;
        deathCalled = false;
    }

    public void RpcSyncMaxHealth(int maxHealth, int health)
    {
        MaxHp = maxHealth;
        Hp = health;
    }

    public void StartHealthRegen()
    {
        if (HealthRpcsCaller.IsMasterClient)
            timeToRegen = regenDelay;
    }

    public void StopHealthRegen()
    {
        if (HealthRpcsCaller.IsMasterClient)
            timeToRegen = 0f;
    }

    /// <summary>Regeneration steps still run but add nothing while disabled.</summary>
    public void DisableHpRegen(bool disable) => hpRegenMultiplier = disable ? 0f : 1f;

    /// <summary>Lets a subclass mark the hit as a headshot before it is sent.</summary>
    protected abstract DamageInfo CheckHeadshot(DamageInfo damageInfo);

    private void UpdateDebuffTimer()
    {
        if (timeToRegen < regenDelay)
        {
            debuffRegenerate = false;
            timeToRegen += Time.DeltaTime;
        }
        else
        {
            debuffRegenerate = true;
        }
    }

    private DamageInfo ToDamageInfo(DamageInfoRpc rpc) =>
        new(rpc, rpc.idFrom >= 0 ? HealthRpcsCaller.FindByViewId(rpc.idFrom) : null);

    private bool IsFromController(int senderActorNumber, string change)
    {
        if (senderActorNumber == HealthRpcsCaller.ControllerActorNumber)
            return true;
        Log.Warning("Health: {0} on {1} from {2} dropped, only its controlling client may change it", change, Name, senderActorNumber);
        return false;
    }
}
