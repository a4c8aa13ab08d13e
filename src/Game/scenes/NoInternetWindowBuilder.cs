using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Online;

namespace Hollowtown.Game.Scenes;

/// <summary>
/// The internet probe of a scene with its window: a one-line banner over everything, loading screens included, that
/// tells the player the game goes on without internet. It sits in the screen's bottom band, where no control is, and
/// lets clicks through, so play and menus carry on under it.
/// </summary>
public static class NoInternetWindowBuilder
{
    public const string WindowName = "NoInternetWindow";

    // room for the longest translation of each line at its size
    private const float BannerWidth = 900f;
    private const float TitleWidth = 240f;
    private static readonly Color bannerColor = new(0.32f, 0.1f, 0.08f, 0.92f);

    /// <summary>The probe with its banner in the middle of the bottom band.</summary>
    public static InternetAvailabilityChecker Build()
    {
        var canvas = UiBuilder.Canvas("NoInternetCanvas");
        canvas.sortingOrder = LoadingScreenBuilder.CanvasSortingOrder + 10;
        var banner = UiBuilder.Panel(WindowName, canvas.Transform, new Vector2(0.5f, 1f), new Vector2(BannerWidth, BottomBand.Height), bannerColor,
            new Vector2(0f, -BottomBand.Height / 2f));
        banner.raycastTarget = false;
        var title = UiBuilder.LocalizedLabel("Title", banner.Transform, "NoInternet_Title", 14f, TextAnchor.MiddleRight, Color.White, FontStyle.Bold);
        RectTransform.Of(title.GameObject).Stretch(10f, 0f, BannerWidth - TitleWidth, 0f);
        var message = UiBuilder.LocalizedLabel("Message", banner.Transform, "NoInternet_Message", 14f, TextAnchor.MiddleLeft, UiBuilder.Pale);
        RectTransform.Of(message.GameObject).Stretch(TitleWidth + 12f, 0f, 10f, 0f);
        foreach (var label in new[] { title, message })
            label.wrap = false;
        banner.GameObject.SetActive(false);

        var checker = canvas.GameObject.AddComponent<InternetAvailabilityChecker>();
        checker.wwwToPing = ApplicationSettingsContent.Load().InternetProbeAddress;
        checker.noInternetWindow = banner.GameObject;
        return checker;
    }
}
