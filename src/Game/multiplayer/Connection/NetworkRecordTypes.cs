using Hollowtown.Engine;
using Hollowtown.Game.Player;
using Hollowtown.Game.World.Vehicles;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.Multiplayer;

/// <summary>The records that travel inside remote calls and streams; every client of a room registers the same codes.</summary>
public static class NetworkRecordTypes
{
    private static IRealtimeClient? registeredOn;

    public static bool IsRegistered => registeredOn == RealtimeNetwork.Instance;

    /// <summary>Registers the records once for the process's client; a refused registration is only logged.</summary>
    public static void RegisterOnce()
    {
        if (IsRegistered)
            return;
        var damage = RealtimeNetwork.RegisterType(typeof(DamageInfoRpc), DamageInfoRpc.RecordTypeCode, DamageInfoRpc.Serialize, DamageInfoRpc.Deserialize);
        Log.Info("Register DamageInfoRpc: {0}", damage);
        var animations = RealtimeNetwork.RegisterType(typeof(PlayerAnimationsData), PlayerAnimationsData.RecordTypeCode, PlayerAnimationsData.Serialize,
            PlayerAnimationsData.Deserialize);
        Log.Info("Register PlayerAnimationsData: {0}", animations);
        var vehicle = RealtimeNetwork.RegisterType(typeof(VehicleData), VehicleData.RecordTypeCode, VehicleData.Serialize, VehicleData.Deserialize);
        Log.Info("Register VehicleData: {0}", vehicle);
        registeredOn = RealtimeNetwork.Instance;
    }
}
