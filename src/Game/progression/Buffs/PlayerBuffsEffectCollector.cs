/*
 * Keeps the owned character's effects in activeBuffs and lets the IBuffLogic of each kind do and
 * undo the work. Add also restarts the routines: Timeout sleeps until the nearest end and removes
 * what has run out, while Recovery heals in steps after a timed MaxHpPercent effect. ClearBuffs
 * starts Rest, which empties the list at its end; IsCampfireResting makes the other two hold back
 * meanwhile. Awake has to fill buffsLogic first, as ApplyBuff ignores kinds missing from it.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Player;
using Hollowtown.Game.UI.Hud;

namespace Hollowtown.Game.Progression;

/// <summary>
/// The effects on this client's own character with their end times: timed ones expire, a health debuff recovers
/// slowly while the character is left alone, and a campfire rest refills health and then removes every effect.
/// </summary>
public sealed class PlayerBuffsEffectCollector : Component, IBuffsCollector
{
    public static float stepInRoutine { get; } = 0.2f;

    public float restTime = 10f;
    public float hpRegenStep = 1f;

    private readonly Dictionary<BuffType, IBuffLogic> buffsLogic = [];
    /// <summary>
    /// End is the game time of expiry, or the negative AffectTime for an effect that lasts until
    /// removed: 30 s applied at 50 gives 80.
    /// </summary>
    private readonly List<(BuffEffect Buff, float End)> activeBuffs = [];
    private PlayerController? controller;
    private PlayerHealth? health;
    private PlayerAnimatorController? animator;
    private Routine? timeoutRoutine;
    private Routine? recoveryRoutine;

    public event Action? OnTakeOffDebuff;

    public bool IsCampfireResting { get; set; }

    public IReadOnlyList<(BuffEffect Buff, float End)> ActiveBuffs => activeBuffs;

    public void ApplyBuff(BuffEffect buff)
    {
        if (!IsOwned || !buffsLogic.ContainsKey(buff.Type))
            return;
        // The same effect is never held twice: a cumulative one starts its time anew, any other
        // keeps its first end.
        if (IndexOf(buff) >= 0)
        {
            if (buff.IsCumulative)
                RefreshBuff(buff);
            return;
        }
        Add(buff);
    }

    public void RemoveBuff(BuffEffect buff)
    {
        if (!IsOwned)
            return;
        var index = IndexOf(buff);
        if (index < 0)
            return;
        buffsLogic[buff.Type].Remove(buff, GameObject);
        activeBuffs.RemoveAt(index);
    }

    public void RefreshBuff(BuffEffect buff)
    {
        // Undone before it is applied again, since SlowPlayerBuff adds to the speed and would
        // otherwise slow the character twice.
        RemoveBuff(buff);
        Add(buff);
    }

    public void Reapply() => Log.Error("Reapply is not implemented in PlayerBuffsEffectCollector");

    public bool HasPlayerBuffs() => activeBuffs.Count > 0;

    /// <summary>The campfire rest: health refills over the rest time, then every effect goes.</summary>
    public void ClearBuffs()
    {
        if (IsCampfireResting)
            return;
        IsCampfireResting = true;
        StartRoutine(Rest(restTime));
        animator?.CampfireRest(true);
    }

    protected override void Awake()
    {
        controller = GetComponent<PlayerController>();
        health = GetComponentInChildren<PlayerHealth>();
        animator = GetComponentInChildren<PlayerAnimatorController>();
        foreach (var logic in new IBuffLogic[] { new SlowPlayerBuff(), new MaxHpPlayerBuff(), new HpRegenPlayerBuff() })
            buffsLogic[logic.Type] = logic;
    }

    private bool IsOwned => controller?.IsMine == true;

    private int IndexOf(BuffEffect buff) => activeBuffs.FindIndex(entry => ReferenceEquals(entry.Buff, buff));

    private void Add(BuffEffect buff)
    {
        buffsLogic[buff.Type].Apply(buff, GameObject);
        if (buff.AffectTime < 0f)
        {
            activeBuffs.Add((buff, buff.AffectTime));
            return;
        }
        activeBuffs.Add((buff, Time.GameTime + buff.AffectTime));
        StopRoutine(timeoutRoutine);
        // Restarted because the old routine may sleep too long: waiting for an end at 80, it would
        // miss a new one at 60.
        timeoutRoutine = StartRoutine(Timeout());
        if (buff.Type != BuffType.MaxHpPercent)
            return;
        StopRoutine(recoveryRoutine);
        recoveryRoutine = StartRoutine(Recovery());
    }

    private IEnumerator<object?> Timeout()
    {
        while (true)
        {
            var earliest = float.MaxValue;
            for (var i = 0; i < activeBuffs.Count; i++)
            {
                var (buff, end) = activeBuffs[i];
                if (end < 0f)
                    continue;
                if (end > Time.GameTime)
                {
                    earliest = MathF.Min(earliest, end);
                    continue;
                }
                // an effect that runs out during a rest stays for the rest to clear
                if (IsCampfireResting)
                    continue;
                buffsLogic[buff.Type].Remove(buff, GameObject);
                activeBuffs.RemoveAt(i);
                // RemoveAt moves the next entry into this slot, so the index steps back to visit
                // it.
                i--;
            }
            if (activeBuffs.Count == 0)
            {
                GUIManager.Instance?.HideDebuffEffect();
                health?.DisableHpRegen(false);
                yield break;
            }
            // What remains either lasts until removed or has run out and waits for the rest, so
            // there is no end to sleep for.
            if (earliest == float.MaxValue)
                yield break;
            yield return new WaitSeconds(earliest - Time.GameTime);
        }
    }

    private IEnumerator<object?> Recovery()
    {
        var lastDebuff = activeBuffs.FindLast(entry => entry.Buff.Type == BuffType.MaxHpPercent).Buff;
        var duration = lastDebuff?.AffectTime ?? 0f;
        // a debuff of no duration has nothing to recover over
        if (health is null || health.MaxHp <= 0 || duration <= 0f)
            yield break;
        var fraction = (float)health.Hp / health.MaxHp;
        // With 40 of 100 health, a 25 s debuff and 1 s steps, 1 / 25 * 0.6 * 100 = 2.4 is rounded
        // up to 3, enough to cover the missing 60 within the duration.
        var perStep = (int)MathF.Ceiling(hpRegenStep / duration * (1f - fraction) * health.MaxHp);
        health.HasDebuff = true;
        var recovered = 0f;
        do
        {
            if (health.DebuffRegenerate)
            {
                // Counts only steps that healed, so a spell without DebuffRegenerate postpones the
                // recovery instead of shortening it.
                recovered += hpRegenStep;
                health.Heal(perStep);
            }
            yield return new WaitSeconds(hpRegenStep);
        }
        while (recovered < duration && !IsCampfireResting);
        health.HasDebuff = false;
    }

    private IEnumerator<object?> Rest(float duration)
    {
        health?.DisableHpRegen(true);
        var fraction = health is { MaxHp: > 0 } ? (float)health.Hp / health.MaxHp : 1f;
        // From half health over 10 s, each 0.2 s step adds 0.2 / 10 * 0.5 = 0.01, reaching full
        // after about 50 steps.
        var perStep = stepInRoutine / duration * (1f - fraction);
        var time = 0f;
        do
        {
            time += stepInRoutine;
            fraction += perStep;
            // Takes the missing share, not the remaining one: a fraction of 0.6 is passed as 0.4.
            health?.ApplyHealthChange(1f - fraction);
            yield return new WaitSeconds(stepInRoutine);
        }
        while (time < duration);
        // Only the logic is undone here; the list is cleared after the loop, because changing it
        // would break the enumeration.
        foreach (var (buff, _) in activeBuffs)
            buffsLogic[buff.Type].Remove(buff, GameObject);
        OnTakeOffDebuff?.Invoke();
        activeBuffs.Clear();
        animator?.CampfireRest(false);
        health?.DisableHpRegen(false);
        GUIManager.Instance?.HideDebuffEffect();
        IsCampfireResting = false;
    }
}
