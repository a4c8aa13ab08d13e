using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items.Outfits;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.Multiplayer;

/// <summary>Shows the owner's outfits on his copies: every outfit put on or taken off is replayed to the room.</summary>
public sealed class OutfitSynchronization : Component, INetworkBehaviour
{
    public OutfitEquipper? outfitEquipper;

    private NetworkView? view;
    private bool equippedOnStart;

    public void OnNetworkInstantiate(NetworkView attached)
    {
        view = attached;
        if (!attached.IsMine || outfitEquipper is null)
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
            attached.Rpc(nameof(RPCOutfitChanged), RpcTarget.OthersBuffered, id, true);
    }

    public void EquipAllOutfitsFromSave()
    {
        equippedOnStart = true;
        outfitEquipper?.EquipAllOutfitsFromSave();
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
            view.Rpc(nameof(RPCOutfitChanged), RpcTarget.OthersBuffered, outfitId, OutfitEquipper.OutfitEquippedInSave(outfitId));
    }
}
