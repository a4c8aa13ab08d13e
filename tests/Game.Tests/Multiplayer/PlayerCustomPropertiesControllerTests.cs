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
        NewSave().Level = 4;

        Assert.False(PlayerCustomPropertiesController.GetPlayerOpenedMenu(null));
        Assert.False(PlayerCustomPropertiesController.GetPlayerOpenedMenu(RealtimeNetwork.LocalPlayer));
        Assert.Equal(4, PlayerCustomPropertiesController.GetLevel(RealtimeNetwork.LocalPlayer));
    }
}
