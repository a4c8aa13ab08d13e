/*
 * Runs the backend start-up as one sequence: Init starts InitBackend, which checks the
 * dependencies, raises the success event, waits for the counter to drain, raises the completion
 * event and only then sets the flag. After a failed check it shows a message box instead, and
 * neither event is raised. The counter, the flag and both events are static, so they outlast an
 * instance; Awake of a new instance resets the first two but leaves event subscribers in place.
 */
using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.UI;
using Hollowtown.Services.Backend;
using Hollowtown.Services.Backend.Client;

namespace Hollowtown.Game.Online;

/// <summary>
/// Brings the backend up once the policy is accepted and holds the start-up until every participant that
/// raised <see cref="InitWaintingCounter"/> in its success handler has lowered it again.
/// </summary>
public sealed class BackendInit : SceneSingleton<BackendInit>
{
    public const int CheckInitStatusTimeInterval = 100;

    private static int initWaitingCounter;
    private static volatile bool allComponentsInitialized;

    public MessageBoxPanel? messageBox;
    public string messageOnBackendFailed = "The online services can't be reached.";
    public string messageOnBackendFailedLocKey = "Online_BackendFailed";

    /// <summary>
    /// Null until the dependency check has finished; IsBackendReady reports that state as false,
    /// the same as a failed check.
    /// </summary>
    private bool? backendIsReady;
    private string backendErrorStatus = "";

    public static event Action? BackendInitSuccessEvent;
    public static event Action? OnAllComponentsInitialized;

    /// <summary>Pending initialisations; changed on the main thread only, read by the waiting worker.</summary>
    public static int InitWaintingCounter
    {
        get => Volatile.Read(ref initWaitingCounter);
        // Volatile access lets the worker see the new value, yet ++ or -- on this property is a
        // read followed by a write, so changes from two threads could lose one.
        set => Volatile.Write(ref initWaitingCounter, value);
    }

    public static bool AllComponentsInitialized => allComponentsInitialized;

    public bool IsBackendReady => backendIsReady ?? false;

    public string BackendErrorStatus => backendErrorStatus;

    protected override void Awake()
    {
        base.Awake();
        // A duplicate must not reset the counter while the surviving instance may be waiting on
        // it.
        if (Instance != this)
            return;
        // a new barrier after sign-out starts from idle
        InitWaintingCounter = 0;
        allComponentsInitialized = false;
    }

    public void Init() => _ = InitBackend();

    public async Task InitBackend()
    {
        await InitBackendTask();
        Log.Info("BackendInit: dependency check finished, backend ready: {0}", IsBackendReady);
        if (IsBackendReady)
        {
            // A handler has to raise the counter before it returns: two handlers that each add 1
            // leave 2, and the wait ends after both have lowered it. A handler that adds its 1
            // later can be missed.
            BackendInitSuccessEvent?.Invoke();
            Log.Info("BackendInit: success event raised");
            await WaitForAllInitsComplete();
            // Subscribers run while AllComponentsInitialized is still false.
            OnAllComponentsInitialized?.Invoke();
            allComponentsInitialized = true;
        }
        else
        {
            ShowBackendFailed();
        }
        Log.Info("RemoteSettingsType: " + RemoteConfigController.GetRemoteSettingsType());
    }

    public async Task InitBackendTask()
    {
        var status = await BackendApp.CheckDependenciesAsync();
        if (status == DependencyStatus.Available)
        {
            Log.Info("BackendInit: dependencies available");
            backendIsReady = true;
            return;
        }
        Log.Error("BackendInit: could not resolve all dependencies: {0}", status);
        backendErrorStatus = status.ToString();
        backendIsReady = false;
    }

    /// <summary>Completes on a worker once the counter is at most 0; the first test comes after every success handler returned.</summary>
    public static Task WaitForAllInitsComplete() => Task.Run(async () =>
    {
        while (InitWaintingCounter > 0)
            await Task.Delay(TimeSpan.FromMilliseconds(CheckInitStatusTimeInterval), Time.Clock).ConfigureAwait(false);
    });

    public static void SendAcceptPolicyAnalytics()
    {
        if (AllComponentsInitialized)
            AnalyticsController.PlayerAcceptedPrivacyPolicy();
        else
            OnAllComponentsInitialized += SendAcceptPolicyOnce;
    }

    public static void DeleteInstance()
    {
        if (HasInstance)
            Destroy(Instance!.GameObject);
    }

    private static void SendAcceptPolicyOnce()
    {
        // Unsubscribing comes first because the event is static: a later start-up would raise it
        // again and repeat the analytics.
        OnAllComponentsInitialized -= SendAcceptPolicyOnce;
        AnalyticsController.PlayerAcceptedPrivacyPolicy();
    }

    private void ShowBackendFailed()
    {
        if (messageBox.Alive())
            messageBox.ShowErrorMessage(string.Format(CultureInfo.InvariantCulture, "{0}\n{1}", ScreenText.Of(messageOnBackendFailedLocKey, messageOnBackendFailed), backendErrorStatus));
    }
}
