using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items.Outfits;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.Multiplayer;

/// <summary>
/// Shows the owner's outfits on his copies: every outfit put on or taken off is replayed to the others in the room, and
/// a copy that appears asks the owner to put his saved outfits on again, which replays them to it.
/// </summary>
public sealed class OutfitSynchronization : Component, INetworkBehaviour
{
    public OutfitEquipper? outfitEquipper;

    private NetworkView? view;
    private bool equippedOnStart;

    public void OnNetworkInstantiate(NetworkView attached)
    {
        view = attached;
        if (!attached.IsMine)
        {
            if (attached.Owner is { } owner)
                attached.Rpc(nameof(RPCSyncAllOutfitsFromOwner), owner);
            return;
        }
        if (outfitEquipper is null)
            return;
        outfitEquipper.OnOutfitSaveChangedEvent -= OutfitChanged;
        outfitEquipper.OnOutfitSaveChangedEvent += OutfitChanged;
        // putting on the saved outfits announces each of them; outfits already on are announced here
        if (!equippedOnStart && PlayerSave.HasInstance)
        {
            EquipAllOutfitsFromSave();
            return;
        }
        foreach (var (id, _) in outfitEquipper.EquippedOutfitsId)
            attached.Rpc(nameof(RPCOutfitChanged), RpcTarget.Others, id, true);
    }

    public void EquipAllOutfitsFromSave()
    {
        equippedOnStart = true;
        outfitEquipper?.EquipAllOutfitsFromSave();
    }

    /// <summary>
    /// Puts on the outfits this client's own record marks as worn. Only the owner's copy does, since another player's
    /// copy must never wear this client's outfits; putting them on replays each to the others.
    /// </summary>
    [RemoteCall]
    public void RPCSyncAllOutfitsFromOwner(RpcInfo info)
    {
        if (info.View.IsMine && PlayerSave.HasInstance)
            EquipAllOutfitsFromSave();
    }

    [RemoteCall]
    public void RPCOutfitChanged(int outfitId, bool equipped, RpcInfo info)
    {
        if (info.Sender.ActorNumber != info.View.OwnerActorNumber || info.View.IsMine || outfitEquipper is null)
            return;
        // a peer may name any id: only outfits this model has, and only changes, are applied
        var worn = outfitEquipper.EquippedOutfitsId.Any(e => e.Id == outfitId);
        if (outfitEquipper.outfitsController.GetOutfit(outfitId) is null || worn == equipped)
            return;
        outfitEquipper.EquipOutfitWithoutSave(outfitId, equipped);
    }

    protected override void OnDestroy()
    {
        if (outfitEquipper is not null)
            outfitEquipper.OnOutfitSaveChangedEvent -= OutfitChanged;
    }

    private void OutfitChanged(int outfitId)
    {
        if (view is { IsMine: true })
            view.Rpc(nameof(RPCOutfitChanged), RpcTarget.Others, outfitId, OutfitEquipper.OutfitEquippedInSave(outfitId));
    }
}
