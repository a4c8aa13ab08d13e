using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items.Outfits;
using Hollowtown.Game.Multiplayer;
using Hollowtown.Game.Player;
using Hollowtown.Game.Player.Combat;
using Hollowtown.Game.Scenes;
using Hollowtown.Game.UI.Combat;
using Hollowtown.Game.UI.Hud;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.Tests.Multiplayer;

/// <summary>The local player in a room of the first map, and the copy of him that a second client makes.</summary>
public sealed class PlayerReplicationTests : RoomServiceWorld
{
    private const string Room = "Room42";
    private const int Pistol = 101;

    private PlayerNetwork EnterTheMap()
    {
        if (PlayerSave.Instance is null)
            NewSave();
        ConnectMe("Walker");
        Assert.True(Me.JoinOrCreateRoom(Room));
        PumpUntil(() => Me.InRoom);
        // The map sets the application up with the user's language; a record left by another test may name one without texts.
        UserGameSettings.Settings = new UserGameSettingsData { language = (int)Hollowtown.Game.UI.GameLanguage.English };
        GameCannionScene.Register();
        PlayerTemplate.Register();
        SceneManager.LoadScene(GameCannionScene.Name);
        PumpUntil(() => PlayerNetwork.LocalPlayerInstance is not null);
        return PlayerNetwork.LocalPlayerInstance!.GetComponent<PlayerNetwork>()!;
    }

    /// <summary>The other client's copy of the local player, made when it joins.</summary>
    private PlayerNetwork CopyOn(RealtimeClient peer, PlayerNetwork local)
    {
        PumpUntil(() => peer.GetView(local.View!.ViewId)?.Object is NetworkObject { IsAlive: true });
        return ((NetworkObject)peer.GetView(local.View!.ViewId)!.Object!).GetComponent<PlayerNetwork>()!;
    }

    [Fact]
    public void ALaterJoiner_GetsTheLoadedWeaponsFromTheBuffer_WithoutASwap_AndTheOwnersName()
    {
        var save = NewSave();
        save.WeaponUnlock(Pistol, 24);
        save.WeaponEquip(Pistol, true);
        var local = EnterTheMap();
        PumpUntil(() => local.GetItemListInIntegers().Length == 2);
        var held = local.GetComponent<PlayerController>()!.Inventory!.SelectedItemId;

        var copy = CopyOn(AddPeer("Later", Room), local);
        Pump(10);

        Assert.False(copy.IsMine);
        Assert.Equal(local.GetItemListInIntegers(), copy.GetItemListInIntegers());
        Assert.Equal(held, copy.GetComponent<PlayerController>()!.Inventory!.SelectedItemId);
        Assert.Equal("Walker", copy.GetComponent<PlayerController>()!.PlayerName);
        Assert.True(local.IslocalPlayer);
        Assert.False(copy.IslocalPlayer);
    }

    [Fact]
    public void ALevelUpOfTheOwner_RunsTheLevelUpEffectOnceOnEveryCopy()
    {
        var local = EnterTheMap();
        var copy = CopyOn(AddPeer("Watcher", Room), local);
        // the character template carries the level-up effect, hidden until it runs
        var onOwner = local.Transform.Find("LevelUpEffect")!.GameObject;
        var onCopy = copy.Transform.Find("LevelUpEffect")!.GameObject;
        Assert.False(onOwner.ActiveSelf || onCopy.ActiveSelf);

        PlayerSave.Instance!.Experience += 80;
        Pump(10);

        Assert.True(onOwner.ActiveSelf && onCopy.ActiveSelf);
    }

    [Fact]
    public void TheOwnersOutfitsShowOnHisCopy_AlsoForALaterJoiner()
    {
        var local = EnterTheMap();
        var owner = local.GetComponentInChildren<OutfitEquipper>(includeInactive: true)!;
        Assert.True(owner.EquipOutfitAndSave(2, true));
        Pump(5);
        var copy = CopyOn(AddPeer("Watcher", Room), local);
        var onCopy = copy.GetComponentInChildren<OutfitEquipper>(includeInactive: true)!;
        PumpUntil(() => onCopy.EquippedOutfitsId.Any(e => e.Id == 2));

        owner.EquipOutfitAndSave(2, false);
        PumpUntil(() => onCopy.EquippedOutfitsId.All(e => e.Id != 2));
        Assert.False(PlayerSave.Instance!.EquippedOutfits.GetBoolAtId(2));
    }

    [Fact]
    public void AskedToPutOnTheSavedOutfits_AnotherPlayersCopy_NeverWearsThisClientsOwn()
    {
        var local = EnterTheMap();
        var peer = AddPeer("Watcher", Room);
        var copy = CopyOn(peer, local);
        var onCopy = copy.GetComponentInChildren<OutfitEquipper>(includeInactive: true)!;
        Pump(5);
        // one process plays both clients here, so the record is the local player's, never the copy's owner's
        PlayerSave.Instance!.EquippedOutfits.SetBoolAtId(2, true);

        copy.GetComponent<OutfitSynchronization>()!.RPCSyncAllOutfitsFromOwner(new RpcInfo(peer.LocalPlayer!, NetworkObject.Of(copy.Transform)!.View!));

        Assert.DoesNotContain(onCopy.EquippedOutfitsId, e => e.Id == 2);
    }

    [Fact]
    public void ANewcomersPlate_ShowsHimAtFullHealth_BeforeHisFirstStream_ThenFollowsIt()
    {
        var local = EnterTheMap();
        // his record's skills, applied a moment after he takes control, heal him to full
        Pump((int)(PlayerController.LoadLocalPlayerDelay * 60f) + 5);
        // he arrives through what the service kept of him; his client streams nothing meanwhile
        MeSilent = true;
        var copy = CopyOn(AddPeer("Watcher", Room), local);
        PumpUntil(() => UnitInfoViewManager.Instance!.PlayerInfoPanels.ContainsKey(copy.Transform));
        var plate = UnitInfoViewManager.Instance!.PlayerInfoPanels[copy.Transform].RectTransform.GameObject.GetComponent<PlayerInfoAboveHeadUI>()!;
        Assert.Equal(1f, plate.healthSlider!.Value, 3);

        MeSilent = false;
        var health = local.GetComponent<PlayerController>()!.playerHealth!;
        health.Hp = health.MaxHp / 4;
        // his own regeneration may have begun by the time the stream comes
        PumpUntil(() => plate.healthSlider.Value < 0.5f);
    }

    [Fact]
    public void TheCopyFollowsWhereTheOwnerStandsAndFaces()
    {
        var local = EnterTheMap();
        var copy = CopyOn(AddPeer("Watcher", Room), local);
        var start = copy.Transform.Position;
        local.GetComponent<PlayerController>()!.ChangePlayerPosition(new System.Numerics.Vector3(6f, 0.2f, 50f));
        local.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);

        // the owner may still be settling, so the copy is near him, far from where it was made
        PumpUntil(() => System.Numerics.Vector3.Distance(local.Transform.Position, copy.Transform.Position) < 1.5f
            && System.Numerics.Vector3.Distance(start, copy.Transform.Position) > 5f && copy.Transform.EulerAngles.Y is >= 89f and <= 91f);
        Assert.True(System.Numerics.Vector3.Distance(local.Transform.Position, copy.Transform.Position) < 1.5f);
        Assert.True(System.Numerics.Vector3.Distance(start, copy.Transform.Position) > 5f);
        Assert.InRange(copy.Transform.EulerAngles.Y, 89f, 91f);
    }

    [Fact]
    public void DisablingTheLocalPlayer_KeepsWhereHeStood()
    {
        var local = EnterTheMap();
        local.Transform.Position = new System.Numerics.Vector3(3f, 0.1f, 40f);

        local.GameObject.SetActive(false);

        Assert.Equal(new System.Numerics.Vector3(3f, 0.1f, 40f), PlayerNetwork.positionBeforeDisconnect);
    }

    [Theory]
    [InlineData(DisconnectCause.ClientTimeout, true)]
    [InlineData(DisconnectCause.DisconnectByClientLogic, false)]
    public void BackFromADropHeDidNotAskFor_TheLocalPlayerStandsWhereHeStood(DisconnectCause cause, bool restored)
    {
        var local = EnterTheMap();
        var stood = new System.Numerics.Vector3(5f, 0.2f, 45f);
        PlayerNetwork.positionBeforeDisconnect = stood;
        var keeper = EngineObject.FindFirstObjectByType<InGameConnectionManager>()!;
        keeper.OnDisconnected(cause);
        try
        {
            MultiplayerSetup.Instance.OnPlayerInstantiate(local.GetComponent<NetworkObject>()!.ViewId);

            Assert.Equal(restored, System.Numerics.Vector3.Distance(stood, local.Transform.Position) < 0.5f);
        }
        finally
        {
            // the cause is kept for the whole process; a connected keeper that switches off forgets it
            keeper.OnConnected();
            keeper.Enabled = false;
        }
    }

    public override void Dispose()
    {
        PlayerNetwork.positionBeforeDisconnect = null;
        PlayerNetwork.LocalPlayerInstance = null;
        base.Dispose();
    }
}
