using Hollowtown.Engine;

namespace Hollowtown.Game.World.Enemies;

/// <summary>Swaps a character's look between its human and its zombie material; scene wiring calls it.</summary>
public sealed class TurnToZombie : Component
{
    public Material? matNormal;
    public Material? matZombie;
    private Renderer? rend;

    public void Zombify() => SetMaterial(matZombie);

    public void TurnHuman() => SetMaterial(matNormal);

    protected override void Start() => rend = GetComponentInChildren<Renderer>();

    private void SetMaterial(Material? material)
    {
        rend ??= GetComponentInChildren<Renderer>();
        if (rend is not null && material is not null)
            rend.material = material;
    }
}
