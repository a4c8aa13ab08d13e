using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Multiplayer;
using Hollowtown.Game.UI.Map;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.Player;

/// <summary>
/// The network half of a player character: decides when the copy becomes local, carries the character's remote calls
/// (each accepted only from the client that controls the player), and streams position, facing and the animation record.
/// </summary>
public sealed class PlayerNetwork : Component, INetworkBehaviour, IStreamObserver
{
    private const float FollowSharpness = 12f;

    private static GameObject? localPlayerInstance;
    private PlayerController? controller;
    private PlayerAnimatorController? animatorController;
    private NetworkView? view;
    private Vector3 streamedPosition;
    private float streamedYaw;
    private bool hasStream;

    public static Action? onLocalPlayerInstanceChange;

    /// <summary>This client's own player object, or none.</summary>
    public static GameObject? LocalPlayerInstance
    {
        get => localPlayerInstance.Alive() ? localPlayerInstance : null;
        set
        {
            if (localPlayerInstance == value)
                return;
            localPlayerInstance = value;
            onLocalPlayerInstanceChange?.Invoke();
        }
    }

    public NetworkView? View => view;

    public bool IsMine => view?.IsMine ?? false;

    /// <summary>The room actor number of the client the character belongs to; 0 before it is in a room.</summary>
    public int OwnerActorNumber => view?.OwnerActorNumber ?? 0;

    public void OnNetworkInstantiate(NetworkView attached)
    {
        view = attached;
        // players are made in whichever district is active; they must outlive its unloading
        if (GameSceneManager.HasInstance)
            GameSceneManager.Instance.MoveObjectToLogicScene(GameObject);
        controller?.SetControl(attached.IsMine && attached.Owner is not null);
        // registered on the maps only now, so the local player is known as such and becomes the minimap's centre
        if (GetComponent<MapAgent>() is { } mapAgent)
            mapAgent.Enabled = true;
    }

    public void ResetRPCCall() => view?.Rpc("ResetRPC", RpcTarget.All);

    public void DiedRPCCall() => view?.Rpc("DiedRPC", RpcTarget.Others);

    public void RespawnRPCCall() => view?.Rpc("RespawnRPC", RpcTarget.Others);

    public void WriteStream(ObjectStreamWriter writer)
    {
        writer.Write(Transform.Position);
        writer.Write(Transform.EulerAngles.Y);
        writer.Write(animatorController?.AnimatorParamsData ?? default);
    }

    public void ReadStream(ObjectStreamReader reader, RpcInfo info)
    {
        if (!IsFromController(info))
            return;
        if (reader.TryRead(out Vector3 position) && float.IsFinite(position.X) && float.IsFinite(position.Y) && float.IsFinite(position.Z))
            streamedPosition = position;
        if (reader.TryRead(out float yaw) && float.IsFinite(yaw))
            streamedYaw = yaw;
        if (reader.TryRead(out PlayerAnimationsData record))
            animatorController?.SetAnimatorParameters(record);
        hasStream = true;
    }

    protected override void Awake()
    {
        controller = GetComponent<PlayerController>();
        animatorController = GetComponent<PlayerAnimatorController>();
    }

    /// <summary>Remote copies follow the owner's stream; they never move themselves.</summary>
    protected override void Update()
    {
        if (IsMine || !hasStream)
            return;
        var t = 1f - MathF.Exp(-FollowSharpness * Time.DeltaTime);
        Transform.Position = Vector3.Lerp(Transform.Position, streamedPosition, t);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Rotations.Euler(0f, streamedYaw, 0f), t);
    }

    // a pooled copy waits for its next network creation before it shows on the maps again
    protected override void OnDisable()
    {
        if (GetComponent<MapAgent>() is { } mapAgent)
            mapAgent.Enabled = false;
    }

    protected override void OnDestroy()
    {
        if (localPlayerInstance == GameObject)
            LocalPlayerInstance = null;
    }

    [RemoteCall]
    private void ResetRPC(RpcInfo info)
    {
        if (IsFromController(info))
            controller?.ResetObj();
    }

    [RemoteCall]
    private void DiedRPC(RpcInfo info)
    {
        if (IsFromController(info))
            animatorController?.Died();
    }

    [RemoteCall]
    private void RespawnRPC(RpcInfo info)
    {
        if (IsFromController(info))
            animatorController?.SetRespawn();
    }

    private bool IsFromController(RpcInfo info)
    {
        if (info.Sender.ActorNumber == info.View.ControllerActorNumber)
            return true;
        Log.Warning("PlayerNetwork: a call for {0} from {1} dropped, only its own client may send it", Name, info.Sender.ActorNumber);
        return false;
    }
}
