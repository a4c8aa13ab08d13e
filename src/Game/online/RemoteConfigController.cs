using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Services.Backend;
using Hollowtown.Services.Backend.Client.Config;

namespace Hollowtown.Game.Online;

/// <summary>
/// The only reader of remote configuration: registers a default per key, fetches once the backend started
/// (retrying until it succeeds, while holding the start-up barrier), and offers one typed getter per key.
/// </summary>
public sealed class RemoteConfigController : Component
{
    public const string PlayerLevelFunctionKey = "PlayerLvlFnc";
    public const string PlayerLevelFunctionVersionKey = "PlayerLvlFncV";
    public const string PlayTimePointTimeKey = "TimeOfPlayTimePoint";
    public const string MinAppVersionKey = "MinAppVersion";
    public const string RatingWindowDisplayKey = "RatingWindowDisplay";
    public const string ClimateTypeKey = "ClimateType";
    public const string RemoteSettingsType = "RemoteSettingsValueType";
    public const string SpecialOfferWindow = "SpecialOfferWindow";
    public const string WelcomingOfferWindow = "WelcomingOfferWindow";
    public const string TutorialStateKey = "TutorialState";
    public const string DefaultRemoteSettingsType = "LocalDefault";
    public const int TryFetchRemoteConfigTimeInterval = 500;

    /// <summary>Empty takes the shipped curve.</summary>
    public string defaultPlayerLevelFunction = "";
    public float defaultPlayerLevelFunctionVersion;
    public int defaultRespawnPointTimeInSec = RemoteConfigDefaults.DefaultRespawnPointTimeInSec;
    // a missing key must not hold every installation at the update window
    public string defaultAppVersion = "0.0";
    public string defaultRatingWindowDisplay = "";
    public string defaultClimate = "Night";
    public string defaultSpecialOfferWindowData = "";
    public string defaultWelcomingOfferWindowData = "";
    public bool defaultTutorialState = true;

    private static volatile bool fetched;

    public static bool Fetched => fetched;

    /// <summary>Whether the defaults are registered, so the getters answer; they read the client, which outlives this component.</summary>
    public static bool DefaultsRegistered { get; private set; }

    private static RemoteConfig Config => BackendApp.RemoteConfig;

    protected override void Awake()
    {
        if (defaultPlayerLevelFunction.Length == 0)
            defaultPlayerLevelFunction = RemoteConfigDefaults.ReadDefaultLevelFunction();
        Config.SetDefaults(new Dictionary<string, object>
        {
            [PlayerLevelFunctionKey] = defaultPlayerLevelFunction,
            [PlayerLevelFunctionVersionKey] = defaultPlayerLevelFunctionVersion,
            [PlayTimePointTimeKey] = defaultRespawnPointTimeInSec,
            [MinAppVersionKey] = defaultAppVersion,
            [RatingWindowDisplayKey] = defaultRatingWindowDisplay,
            [ClimateTypeKey] = defaultClimate,
            [RemoteSettingsType] = DefaultRemoteSettingsType,
            [SpecialOfferWindow] = defaultSpecialOfferWindowData,
            [WelcomingOfferWindow] = defaultWelcomingOfferWindowData,
            [TutorialStateKey] = defaultTutorialState,
        });
        fetched = false;
        DefaultsRegistered = true;
        BackendInit.BackendInitSuccessEvent += FetchValues;
    }

    protected override void OnDestroy() => BackendInit.BackendInitSuccessEvent -= FetchValues;

    public void FetchValues() => _ = FetchValuesAsync();

    public static string GetPlayerLevelFunctionString() => Config.GetValue(PlayerLevelFunctionKey).StringValue;

    public static float GetPlayerLevelFunctionVersion() => (float)Config.GetValue(PlayerLevelFunctionVersionKey).DoubleValue;

    /// <summary>Whole seconds; only the low 32 bits of the stored number count.</summary>
    public static TimeSpan GetTimeOfPlayTimePoint() => TimeSpan.FromSeconds(unchecked((int)Config.GetValue(PlayTimePointTimeKey).LongValue));

    public static string GetAppVersion() => Config.GetValue(MinAppVersionKey).StringValue;

    public static string GetRatingWindowDisplay() => Config.GetValue(RatingWindowDisplayKey).StringValue;

    public static string GetClimateType() => Config.GetValue(ClimateTypeKey).StringValue;

    public static string GetRemoteSettingsType() => Config.GetValue(RemoteSettingsType).StringValue;

    public static string GetSpecialOfferWindowString() => Config.GetValue(SpecialOfferWindow).StringValue;

    public static string GetWelcomingOfferWindowString() => Config.GetValue(WelcomingOfferWindow).StringValue;

    public static bool GetTutorialState() => Config.GetValue(TutorialStateKey).BooleanValue;

    private static async Task FetchValuesAsync()
    {
        var config = Config;
        BackendInit.InitWaintingCounter++;
        await Task.Run(() => FetchUntilSuccess(config));
        BackendInit.InitWaintingCounter--;
        var activated = await config.ActivateAsync();
        fetched = true;
        Log.Info("RemoteConfigController: remote configuration activated, new values: {0}", activated);
    }

    private static async Task FetchUntilSuccess(RemoteConfig config)
    {
        while (true)
        {
            try
            {
                await config.FetchAsync(TimeSpan.Zero).ConfigureAwait(false);
                return;
            }
            catch (RemoteConfigException)
            {
                Log.Error("RemoteConfigController: fetching the remote configuration failed, probably no internet connection; next try in {0} ms",
                    TryFetchRemoteConfigTimeInterval);
            }
            await Task.Delay(TimeSpan.FromMilliseconds(TryFetchRemoteConfigTimeInterval), Time.Clock).ConfigureAwait(false);
        }
    }
}
