/*
 * Registers with the realtime client in Awake, passes each player's nickname to the in-game
 * message view, and unregisters in OnDestroy. Join notices go straight through, while leave
 * notices are filtered for repeats.
 */
using Hollowtown.Engine;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;
using RoomPlayer = Hollowtown.Services.Realtime.Client.Player;

namespace Hollowtown.Game.Multiplayer.Chat;

/// <summary>Turns the room's join and leave notices into mini-chat announcements.</summary>
public sealed class ChatConnectionMessage : Component, IRealtimeCallbacks
{
    public ChatInGameInfoMessages? chatInGameInfoMessages;

    private RoomPlayer? previousPlayer;
    private IRealtimeClient? realtime;

    public void SendJoinMessage(RoomPlayer player)
    {
        if (chatInGameInfoMessages.Alive())
            chatInGameInfoMessages.SendJoinMessage(player.NickName);
    }

    public void SendDisconnectMessage(RoomPlayer player)
    {
        // Drops a leave notice for the player announced last: A, A, B gives A, B, while A, B, A
        // gives all three.
        if (player == previousPlayer)
            return;
        previousPlayer = player;
        if (chatInGameInfoMessages.Alive())
            chatInGameInfoMessages.SendDisonnectMessage(player.NickName);
    }

    void IRealtimeCallbacks.OnPlayerEnteredRoom(RoomPlayer player) => SendJoinMessage(player);

    void IRealtimeCallbacks.OnPlayerLeftRoom(RoomPlayer player) => SendDisconnectMessage(player);

    protected override void Awake()
    {
        realtime = RealtimeNetwork.Instance;
        realtime.AddCallbackTarget(this);
    }

    /// <summary>
    /// Uses the client kept from Awake, so the target is removed from the same one it was added to.
    /// </summary>
    protected override void OnDestroy() => realtime?.RemoveCallbackTarget(this);
}
