using System.Text.Json.Serialization;

namespace Hollowtown.Game.Core;

/// <summary>The designers' application settings: service addresses, the privacy-policy and store-page links and feature switches.</summary>
public sealed class ApplicationSettingsData
{
    public string webClientId = "";
    public string databaseUrl = "";
    public string privacyPolicyLink = "";
    public string internetProbeAddress = "";
    /// <summary>The application's page in the store; empty when there is none, which hides the buttons that open it.</summary>
    public string storePageLink = "";
    public bool iapWindowEnabled;
    public bool googleAccountButtonEnabled;
    public bool runPerformanceTestEveryTime;
    public bool skipTutorial;
    /// <summary>Where a Linux system shows a direct rendering device; with none of them the driver draws in software.</summary>
    public string[] renderingDevicePaths = [];

    // The read-only names below differ from the fields only by case, so the reader must not see them.
    [JsonIgnore]
    public string WebClientId => webClientId;
    [JsonIgnore]
    public string DatabaseURL => databaseUrl;
    [JsonIgnore]
    public string PrivacyPolicyLink => privacyPolicyLink;
    [JsonIgnore]
    public string InternetProbeAddress => internetProbeAddress;
    [JsonIgnore]
    public string StorePageLink => storePageLink;
    [JsonIgnore]
    public bool IapWindowEnabled => iapWindowEnabled;
    [JsonIgnore]
    public bool GoogleAccountButtonEnabled => googleAccountButtonEnabled;
    [JsonIgnore]
    public bool RunPerformanceTest => runPerformanceTestEveryTime;
    [JsonIgnore]
    public bool SkipTutorial => skipTutorial;
    [JsonIgnore]
    public IReadOnlyList<string> RenderingDevicePaths => renderingDevicePaths;

    public const string ContentFile = "settings/application.json";
}
