using System.Collections;
using System.Text.RegularExpressions;
using Hollowtown.Engine;

namespace Hollowtown.Game.Online;

/// <summary>Holds the start-up barrier while the installed version is older than the one remote configuration requires.</summary>
public sealed class UpdateAppWindowController : Component
{
    public const string VersionNumberPattern = "[^.0-9]";

    private static readonly Regex versionCleaner = new(VersionNumberPattern, RegexOptions.CultureInvariant);

    public BackendInit? backendInit;
    public GameObject? updateWindow;
    /// <summary>The store page of this application.</summary>
    public string storePageLink = "";

    protected override void Awake()
    {
        updateWindow?.SetActive(false);
        BackendInit.BackendInitSuccessEvent += CheckForUpdate;
    }

    protected override void OnDestroy() => BackendInit.BackendInitSuccessEvent -= CheckForUpdate;

    public void CheckForUpdate()
    {
        BackendInit.InitWaintingCounter++;
        StartRoutine(CheckingForUpdate());
    }

    public void OnUpdateButtonClick() => Application.OpenUrl(storePageLink);

    /// <summary>A version text cleaned of everything but digits and points; none unless it holds two to four numbers.</summary>
    public static Version? ParseVersion(string text) =>
        Version.TryParse(versionCleaner.Replace(text, ""), out var version) ? version : null;

    private IEnumerator CheckingForUpdate()
    {
        var current = ParseVersion(Application.Version);
        yield return new WaitUntil(() => RemoteConfigController.Fetched);
        var requiredText = RemoteConfigController.GetAppVersion();
        var required = ParseVersion(requiredText);
        if (current is not null && required is not null && current < required)
        {
            updateWindow?.SetActive(true);
            yield break;
        }
        // an unreadable version on either side is no requirement: a bad remote value must not lock every player out
        if (current is null || required is null)
            Log.Warning("UpdateAppWindowController: version check skipped, installed {0}, required {1}", Application.Version, requiredText);
        BackendInit.InitWaintingCounter--;
    }
}
