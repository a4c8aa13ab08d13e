using Hollowtown.Engine;

namespace Hollowtown.Game.World.Enemies;

/// <summary>Dissolves the enemy's body away once started, by raising the body material's dissolve amount from 0 to 1.</summary>
public sealed class DissolveControl : Component
{
    public const string DissolveProperty = "_dissolveSlider";

    public float dissolveSpeed = 1f;
    private bool bDissolve;
    private Material? mat;
    private float dissolveAmouht;

    public float DissolveAmount => dissolveAmouht;

    protected override void Start() => mat = GetComponentInChildren<Renderer>()?.material;

    // pooled enemies come back whole
    protected override void OnEnable() => ResetToDefault();

    protected override void Update()
    {
        if (!bDissolve || dissolveAmouht >= 1f)
            return;
        dissolveAmouht += Time.DeltaTime * dissolveSpeed;
        mat?.SetFloat(DissolveProperty, dissolveAmouht);
    }

    public void StartDissolve() => bDissolve = true;

    public void ResetToDefault()
    {
        bDissolve = false;
        mat?.SetFloat(DissolveProperty, 0f);
        dissolveAmouht = 0f;
    }
}
