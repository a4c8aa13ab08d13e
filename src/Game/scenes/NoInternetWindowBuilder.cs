using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Online;

namespace Hollowtown.Game.Scenes;

/// <summary>
/// The internet probe of a scene with its window: a banner over everything, loading screens included, that tells the
/// player the game goes on without internet. It lets clicks through, so play and menus carry on under it.
/// </summary>
public static class NoInternetWindowBuilder
{
    public const string WindowName = "NoInternetWindow";

    private static readonly Color bannerColor = new(0.32f, 0.1f, 0.08f, 0.92f);

    /// <summary>The probe with its banner, by default centred below a menu's top bar; a scene may place it elsewhere.</summary>
    public static InternetAvailabilityChecker Build(Vector2? anchor = null, Vector2? offset = null)
    {
        var canvas = UiBuilder.Canvas("NoInternetCanvas");
        canvas.sortingOrder = LoadingScreenBuilder.CanvasSortingOrder + 10;
        var banner = UiBuilder.Panel(WindowName, canvas.Transform, anchor ?? new Vector2(0.5f, 0f), new Vector2(560f, 66f), bannerColor,
            offset ?? new Vector2(0f, 120f));
        banner.raycastTarget = false;
        var title = UiBuilder.LocalizedLabel("Title", banner.Transform, "NoInternet_Title", 22f, TextAnchor.UpperCenter, Color.White, FontStyle.Bold);
        RectTransform.Of(title.GameObject).Stretch(20f, 6f, 20f, 34f);
        var message = UiBuilder.LocalizedLabel("Message", banner.Transform, "NoInternet_Message", 18f, TextAnchor.LowerCenter, UiBuilder.Pale);
        RectTransform.Of(message.GameObject).Stretch(20f, 30f, 20f, 8f);
        banner.GameObject.SetActive(false);

        var checker = canvas.GameObject.AddComponent<InternetAvailabilityChecker>();
        checker.wwwToPing = ApplicationSettingsContent.Load().InternetProbeAddress;
        checker.noInternetWindow = banner.GameObject;
        return checker;
    }
}
