/*
 * Gives map tests a known starting state and puts the shared statics back afterwards. The
 * constructor installs the fakes that derived tests read through Notices and Analytics, and
 * Dispose replaces them before the base class cleans up.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;
using Hollowtown.Game.World;

namespace Hollowtown.Game.Tests.Core;

/// <summary>A fresh device inside a running map: the map's notices and analytics are fakes.</summary>
public abstract class MapTest : DeviceTest
{
    protected MapTest()
    {
        UserGameSettings.Settings = new UserGameSettingsData();
        QualitySettings.Level = 2;
        // Property initializers run before this body, so both fakes already exist. The cast
        // selects which of the fake's two interfaces is installed.
        GameServices.Install((IQualityChangeWarning)Notices);
        GameServices.Install(Analytics);
    }

    protected FakeMapNotices Notices { get; } = new();

    /// <summary>The game scene root that relays the quality the player picks.</summary>
    protected static GameManager StartGameRoot()
    {
        var root = new GameObject("GameManager");
        // Inactive until the spawn point is assigned, so the manager is activated with it in
        // place.
        root.SetActive(false);
        var manager = root.AddComponent<GameManager>();
        manager.playerSpawner = new GameObject("PlayerSpawnPoint", root.Transform).AddComponent<SpawnPoint>();
        root.SetActive(true);
        return manager;
    }

    protected RecordingPerformanceAnalytics Analytics { get; } = new();

    public override void Dispose()
    {
        GameServices.Install((IQualityChangeWarning?)null);
        PlayerNetwork.LocalPlayerInstance = null;
        GameServices.Install(new NoPerformanceAnalytics());
        QualitySettings.Level = 2;
        base.Dispose();
    }
}
