/*
 * Checks how a player's level and his menu, pause and advert flags travel as custom properties,
 * and how the room's level is worked out from the levels of its players. Values are set through
 * PlayerCustomPropertiesController or by a change to the save, Client.Service then carries them
 * through, and they are read back from the local player or the current room.
 */
using Hollowtown.Game.Core;
using Hollowtown.Game.Multiplayer;
using Hollowtown.Game.Tests.World.Enemies;
using Hollowtown.Services.Realtime;

namespace Hollowtown.Game.Tests.Multiplayer;

public sealed class PlayerCustomPropertiesControllerTests : EnemyWorld
{
    [Fact]
    public void LevelUpdate_ResetsMenuAndPause_AndKeepsTheAdvertFlag()
    {
        var save = NewSave();
        save.Level = 6;
        PlayerCustomPropertiesController.SetPlayerOpenedMenu(true);
        PlayerCustomPropertiesController.SetPlayerPaused(true);
        // All three flags start raised, so the checks can tell the two that the update lowers from
        // the one it leaves alone.
        PlayerCustomPropertiesController.SetPlayerWatchingAd(true);

        PlayerCustomPropertiesController.UpdateCustomProperties();
        Client.Service();

        var local = RealtimeNetwork.LocalPlayer;
        Assert.Equal(6, PlayerCustomPropertiesController.GetLevel(local));
        Assert.False(PlayerCustomPropertiesController.GetPlayerOpenedMenu(local));
        Assert.False(PlayerCustomPropertiesController.GetPlayerPaused(local));
        Assert.True(PlayerCustomPropertiesController.GetPlayerWatchingAd(local));
    }

    [Fact]
    public void MissingProperties_ReadAsFalse_AndTheLocalLevelFallsBackToTheRecord()
    {
        // Level 4 is set in the save and not published by the test, so GetLevel has to take it
        // from there.
        NewSave().Level = 4;

        Assert.False(PlayerCustomPropertiesController.GetPlayerOpenedMenu(null));
        Assert.False(PlayerCustomPropertiesController.GetPlayerOpenedMenu(RealtimeNetwork.LocalPlayer));
        Assert.Equal(4, PlayerCustomPropertiesController.GetLevel(RealtimeNetwork.LocalPlayer));
    }

    /// <summary>
    /// The square root of 2 x 8 is 4; that of 1 x 35 is about 5.92 and gives 5; the cube root of 1
    /// x 2 x 3 is about 1.82 and gives 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 8 }, 4)]
    [InlineData(new[] { 1, 35 }, 5)]
    [InlineData(new[] { 1, 2, 3 }, 1)]
    public void RoomLevel_IsTheTruncatedGeometricMean(int[] levels, int room) =>
        Assert.Equal(room, RoomCustomPropertiesUpdater.RoomLevel(levels));

    [Fact]
    public void Updater_PublishesEveryLevelUp_AndTheMasterRaisesTheRoomLevel()
    {
        var save = NewSave();
        new Engine.GameObject("Updater").AddComponent<PlayerCustomPropertiesUpdater>();
        new Engine.GameObject("Room").AddComponent<RoomCustomPropertiesUpdater>();

        save.Experience += 200;
        Client.Service();
        // The room's level depends on the player's published one, hence a second pass. The mean of
        // a single level is that level, so both must match the save.
        Client.Service();

        Assert.Equal(save.Level, PlayerCustomPropertiesController.GetLevel(RealtimeNetwork.LocalPlayer));
        // Rules out a run in which no level was gained and both sides still read 1.
        Assert.True(save.Level > 1);
        Assert.Equal(save.Level, RealtimeNetwork.CurrentRoom!.CustomProperties[PlayerCustomPropertiesController.PropertyLevelName]);
    }
}
