using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Services.Backend;

namespace Hollowtown.Game.Online;

/// <summary>Gives the districts the climate named by the remote configuration, again each time a district becomes active.</summary>
public sealed class ClimateFromRemoteSetter : Component
{
    public const string InvalidClimateMessage = "RemoteConfigController.GetClimateType() has invalid ClimateType!";

    public ClimateChanger? climateChanger;
    public ClimateType selectedClimateType = ClimateType.Night;

    private GameSceneManager? subscribedManager;

    /// <summary>A member's exact name or its number; anything else names no climate.</summary>
    public static bool TryParseClimate(string text, out ClimateType climate) =>
        Enum.TryParse(text, ignoreCase: false, out climate) && !text.Contains(',', StringComparison.Ordinal) && Enum.IsDefined(climate);

    public void SetFogCall(SceneName scene) => climateChanger?.SetClimate(selectedClimateType);

    protected override void Awake()
    {
        // a map started without the services (a development start) keeps the default climate
        var configured = BackendApp.IsInstalled ? RemoteConfigController.GetClimateType() : "";
        if (configured.Length == 0)
        {
            climateChanger?.SetClimate(selectedClimateType);
            return;
        }
        if (!TryParseClimate(configured, out var climate))
        {
            Log.Error(InvalidClimateMessage);
            return;
        }
        selectedClimateType = climate;
        climateChanger?.SetClimate(climate);
    }

    protected override void Start()
    {
        subscribedManager = GameSceneManager.Instance;
        subscribedManager.OnActiveGameSceneChange += SetFogCall;
    }

    protected override void OnDestroy()
    {
        if (subscribedManager.Alive())
            subscribedManager.OnActiveGameSceneChange -= SetFogCall;
    }
}
