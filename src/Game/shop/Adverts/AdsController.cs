using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Services.Adverts;

namespace Hollowtown.Game.Shop.Adverts;

/// <summary>
/// The one long-lived link to the rewarded-advert service. Each request gets one answer: true when the player may
/// have the reward. With no advert ready the reward is given without one.
/// </summary>
public sealed class AdsController : Component, IAdvertListener
{
    public const string WatchedSuffix = " was watched";

    public AdvertismentsSettings adSettings = new();
    /// <summary>The name of the watched-advert analytics event, before its suffix.</summary>
    public string? placementID;

    private static readonly SingletonSlot<AdsController> slot = new();
    private static bool destroyed;

    private DesktopAdverts? service;
    private Action<bool>? resultHandler;

    /// <summary>None once the registered instance was destroyed; otherwise the instance, made on first use.</summary>
    public static AdsController? Instance
    {
        get
        {
            if (destroyed)
                return null;
            if (slot.Current is { } registered)
                return registered;
            var holder = new GameObject(nameof(AdsController));
            return holder.AddComponent<AdsController>();
        }
    }

    public void ShowAd(Action<bool> adFinishedCallback, AdPlacement placement)
    {
        var placementId = adSettings.GetPlacementIdByPlacement(placement);
        var adverts = Service();
        if (!adverts.IsReady(placementId))
        {
            adFinishedCallback(true);
            return;
        }
        resultHandler = adFinishedCallback;
        adverts.Show(placementId);
    }

    public void OnFinish(string placementId, ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Finished:
                Answer(true);
                ShopServices.Analytics.AdvertWatched(placementID + WatchedSuffix);
                break;
            case ShowResult.Skipped:
                Answer(false);
                break;
            case ShowResult.Failed:
                Log.Error("The ad has failed");
                Answer(false);
                break;
        }
    }

    public void OnError(string message)
    {
        Log.Error(message);
        resultHandler = null;
    }

    public void OnReady(string placementId)
    {
    }

    public void OnStart(string placementId)
    {
    }

    /// <summary>For test fixtures: forget that an instance was destroyed.</summary>
    internal static void ResetForTests()
    {
        slot.Clear();
        destroyed = false;
    }

    protected override void Awake()
    {
        if (!slot.TryClaim(this))
            return;
        DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        if (slot.Holder != this)
            return;
        var adverts = Service();
        adverts.AddListener(this);
        adverts.Initialize(adSettings.GetStoreId(), Application.IsDevelopmentBuild);
    }

    protected override void OnDestroy()
    {
        if (slot.Holder != this)
            return;
        service?.RemoveListener(this);
        destroyed = true;
    }

    private DesktopAdverts Service() => service ??= ShopServices.Adverts;

    private void Answer(bool finished)
    {
        var handler = resultHandler;
        resultHandler = null;
        handler?.Invoke(finished);
    }
}
