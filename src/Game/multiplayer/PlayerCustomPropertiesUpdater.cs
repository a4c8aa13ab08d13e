/*
 * Keeps the level subscription on whichever PlayerSave is current: Awake binds to the present
 * save, and each instance change moves the handler to the new one. Publishing itself is left to
 * PlayerCustomPropertiesController.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.Multiplayer;

/// <summary>Republishes the local player's level whenever it changes, and his whole table on joining a room.</summary>
public sealed class PlayerCustomPropertiesUpdater : Component, IRealtimeCallbacks
{
    private PlayerSave? boundSave;

    protected override void Awake()
    {
        PlayerSave.OnInstanceChangedEvent += RebindToSave;
        RealtimeNetwork.AddCallbackTarget(this);
        RebindToSave();
    }

    protected override void OnDestroy()
    {
        PlayerSave.OnInstanceChangedEvent -= RebindToSave;
        RealtimeNetwork.RemoveCallbackTarget(this);
        // Uses the remembered save, not PlayerSave.Instance, which may already be another object;
        // the handler would then stay on the old one.
        if (boundSave is not null)
            boundSave.OnLevelUpEvent -= PlayerCustomPropertiesController.UpdateCustomProperties;
    }

    public void OnJoinedRoom() => PlayerCustomPropertiesController.PublishLocalProperties();

    private void RebindToSave()
    {
        if (boundSave is not null)
            boundSave.OnLevelUpEvent -= PlayerCustomPropertiesController.UpdateCustomProperties;
        boundSave = PlayerSave.Instance;
        if (boundSave is null)
            return;
        boundSave.OnLevelUpEvent += PlayerCustomPropertiesController.UpdateCustomProperties;
        // A changed save can bring another level without any level-up event, so the properties are
        // published right away.
        PlayerCustomPropertiesController.UpdateCustomProperties();
    }
}
