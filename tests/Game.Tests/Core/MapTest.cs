using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Tests.Core;

/// <summary>A fresh device inside a running map: the map's notices and analytics are fakes.</summary>
public abstract class MapTest : DeviceTest
{
    protected MapTest()
    {
        UserGameSettings.Settings = new UserGameSettingsData();
        QualitySettings.Level = 2;
        MapServices.GameScenes = Notices;
        MapServices.GameRoot = Notices;
        MapServices.QualityWarning = Notices;
        MapServices.Install(Analytics);
    }

    protected FakeMapNotices Notices { get; } = new();

    protected RecordingPerformanceAnalytics Analytics { get; } = new();

    public override void Dispose()
    {
        MapServices.GameScenes = null;
        MapServices.GameRoot = null;
        MapServices.QualityWarning = null;
        MapServices.LocalPlayerPosition = () => null;
        MapServices.Install(new NoPerformanceAnalytics());
        QualitySettings.Level = 2;
        base.Dispose();
    }
}
