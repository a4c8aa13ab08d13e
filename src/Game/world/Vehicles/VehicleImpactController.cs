using Hollowtown.Engine;
using Hollowtown.Game.Player;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.World.Vehicles;

/// <summary>The car's bumper: an enemy it meets at speed takes a crushing hit from the driver, through the normal damage path.</summary>
public sealed class VehicleImpactController : Component
{
    /// <summary>How fast (m/s each second) the remembered speed fades, since the body has already stopped when the contact is told.</summary>
    private const float SpeedMemoryFade = 30f;

    public VehicleSeatController? seat;
    /// <summary>Slower than this (m/s) the car only pushes.</summary>
    public float minImpactSpeed = 4f;
    /// <summary>Hit points per metre a second of speed at the impact.</summary>
    public float damagePerSpeed = 6f;
    private float recentSpeed;

    protected override void FixedUpdate()
    {
        if (seat is not null)
            recentSpeed = MathF.Max(seat.Speed, recentSpeed - SpeedMemoryFade * Time.DeltaTime);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (seat?.Driver is not { } driver || !driver.Alive())
            return;
        var speed = MathF.Max(seat.Speed, recentSpeed);
        if (speed < minImpactSpeed || other.GetComponentInParent<EnemyStats>() is not { IsAlive: true } enemy)
            return;
        enemy.GiveDamage(new DamageInfo
        {
            damage = (int)MathF.Round(speed * damagePerSpeed, MidpointRounding.ToEven),
            headshotMultiplayer = 1f,
            from = driver.Transform,
            byItemId = -1,
            damageType = DamageType.Crushing,
            hitPosition = other.ClosestPoint(Transform.Position),
        });
    }
}
