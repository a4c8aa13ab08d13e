/*
 * Listens for the vehicle being placed in traffic and then swaps its body through the shared
 * TrafficModelProvider; without a provider the car keeps what it has.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.World.Roadnet;

namespace Hollowtown.Game.World.Traffic;

/// <summary>Puts another body on the car every time it is placed in traffic.</summary>
public sealed class TrafficVehicleModelChanger : Component
{
    public Component? trafficVehicleController;

    private GameObject? currentModel;

    public GameObject? CurrentModel => currentModel;

    protected override void Awake()
    {
        if (trafficVehicleController is ITrafficVehicle vehicle)
            vehicle.OnPlaceInTraffic += ChangeModel;
    }

    protected override void OnDestroy()
    {
        if (trafficVehicleController is ITrafficVehicle vehicle)
            vehicle.OnPlaceInTraffic -= ChangeModel;
    }

    private void ChangeModel()
    {
        if (TrafficModelProvider.Instance is not { } provider)
            return;
        // The old body goes back before a new one is taken, so it joins the end of the queue; if
        // the pool was empty, the same body comes straight back.
        if (currentModel.Alive())
            provider.ReturnToPool(currentModel!);
        currentModel = provider.GetFromPool();
        currentModel.Transform.SetParent(Transform, false);
        currentModel.Transform.LocalPosition = Vector3.Zero;
        currentModel.Transform.LocalRotation = Quaternion.Identity;
    }
}
