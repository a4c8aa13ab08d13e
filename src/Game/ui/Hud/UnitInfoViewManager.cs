/*
 * Lends pooled views to enemies, hits and players, and places them on screen each frame. Show
 * methods take a view from a pool and record it under its target, or under its own rectangle for a
 * damage number; remove methods and PopupCallback give it back. LateUpdate first places all
 * overlays, then hides labels covered by others, then orders the enemy bars for drawing. The later
 * steps rely on the opacity, box and scale that placing has just written. Pools are built in
 * Awake, and a missing pool makes its show method do nothing.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player.Combat;
using Hollowtown.Game.UI.Combat;
using Hollowtown.Game.World.Enemies;
using Hollowtown.Services.Realtime;

namespace Hollowtown.Game.UI.Hud;

/// <summary>
/// Draws the world-anchored overlays of the game scene from pools hidden by opacity: enemy and boss bars, damage
/// numbers and other players' name tags, placed at their targets' screen points after every other per-frame step.
/// </summary>
public sealed partial class UnitInfoViewManager : Component, IPlayerInfoOverlay
{
    private static UnitInfoViewManager? instance;

    public GameObject? enemyInfoCanvas;
    public string popupTemplate = "";
    public string enemyinfoTemplate = "";
    public string bossInfoTemplate = "";
    public string playerInfoTemplate = "";
    public int popupPoolAmount = 50;
    public int enemyinfoPoolAmount = 50;
    public int bossInfoPoolAmount = 5;
    /// <summary>The room's size; every other player may carry a tag.</summary>
    public int roomMaxPlayers = 8;
    public float minScalarFOV = 0.2f;
    public float distanceForMinScale = 15f;
    public float distanceForMaxScale = 6f;
    public float minSizeScale = 0.1f;
    public float maxSizeScale = 2f;
    /// <summary>
    /// Holds the square of distanceForMinScale, 225 for the default 15; the maximum scale's
    /// counterpart below is 36 for 6. Awake overwrites both, so values set before it are lost.
    /// </summary>
    public float sqrtDistanceForMinScale;
    public float sqrtDistanceForMaxScale;
    /// <summary>Metres from the camera beyond which no enemy bar is drawn; bars fade from the fade distance on.</summary>
    public float enemyLabelDistance = 16f;
    public float enemyLabelFadeDistance = 8f;
    /// <summary>The same for other players' name tags, which matter further away.</summary>
    public float playerLabelDistance = 40f;
    public float playerLabelFadeDistance = 20f;
    /// <summary>The opacity a label keeps at the end of its distance.</summary>
    public float farLabelAlpha = 0.35f;
    public Camera? mainCam;

    private readonly Dictionary<Transform, HudInfo> enemyInfoPanels = [];
    /// <summary>
    /// Keyed by the number's own rectangle, because one target can have several numbers up at once.
    /// </summary>
    private readonly Dictionary<RectTransform, (Transform Target, CanvasGroup? Group)> damagePopups = [];
    private readonly Dictionary<Transform, HudInfo> playerInfoPanels = [];
    /// <summary>
    /// The enemy and boss bars again, as a list that SortPanels can order. It must gain and lose
    /// entries together with enemyInfoPanels; name tags are not in it.
    /// </summary>
    private readonly List<HudInfo> panels = [];
    private readonly List<RectTransform> droppedPopups = [];
    /// <summary>
    /// Scratch list of the labels still visible after placing, refilled on each LateUpdate.
    /// </summary>
    private readonly List<(HudInfo Info, bool IsEnemy, float SqrDistance, Rect Box)> shownLabels = [];
    private readonly List<Rect> keptBoxes = [];
    private CanvasGroupPooler? popupDamagePool;
    private CanvasGroupPooler? enemyInfoPool;
    private CanvasGroupPooler? bossInfoPool;
    private CanvasGroupPooler? playerInfoPool;
    private long nextSequence;

    public static UnitInfoViewManager? Instance => instance.Alive() ? instance : null;

    public IReadOnlyDictionary<Transform, HudInfo> EnemyInfoPanels => enemyInfoPanels;

    public IReadOnlyDictionary<Transform, HudInfo> PlayerInfoPanels => playerInfoPanels;

    public IReadOnlyList<HudInfo> Panels => panels;

    public int DamagePopupCount => damagePopups.Count;

    public CanvasGroupPooler? PlayerInfoPool => playerInfoPool;

    public void ShowEnemyInfo(Transform enemy, IEnemyStats enemyStats, GameTags tag, string titleLocKey)
    {
        // one bar per enemy: a second request keeps the bar it has
        if (enemyInfoPanels.ContainsKey(enemy))
            return;
        var view = PoolOf(tag)?.GetFromPool();
        if (view is null)
            return;
        view.GetComponent<EnemyHealthUIController>()?.SetToEnemy(enemy, enemyStats, titleLocKey);
        // The sort key starts at the largest float, so a new bar sorts last until Place writes its
        // real scale.
        var info = new HudInfo(RectTransform.Of(view), view.GetComponent<CanvasGroup>(), float.MaxValue) { Sequence = nextSequence++ };
        enemyInfoPanels.Add(enemy, info);
        panels.Add(info);
    }

    public void RemoveEnemyInfo(Transform enemy, GameTags tag)
    {
        // The tag must be the one the bar was shown with, since it alone decides which pool the
        // view goes back to.
        var pool = PoolOf(tag);
        // An enemy without a bar is ignored, so removing twice cannot return a view twice.
        if (!enemyInfoPanels.Remove(enemy, out var info))
            return;
        panels.Remove(info);
        var view = info.RectTransform.GameObject;
        // pooled bars stay enabled, so the bar lets go of its enemy here
        view.GetComponent<EnemyHealthUIController>()?.ClearBindings();
        pool?.ReturnToPool(view);
    }

    public void ShowPopup(Transform pos, int damage)
    {
        var view = popupDamagePool?.GetFromPool();
        if (view is null)
            return;
        var rect = RectTransform.Of(view);
        view.GetComponent<DamagePopup>()?.Setup(damage, PopupCallback);
        damagePopups[rect] = (pos, view.GetComponentInChildren<CanvasGroup>());
    }

    public void PopupCallback(RectTransform uiObject)
    {
        // Only a number still on record goes back to the pool, so a repeated callback for it does
        // nothing.
        if (damagePopups.Remove(uiObject))
            popupDamagePool?.ReturnToPool(uiObject.GameObject);
    }

    public void ShowPlayerInfo(Transform playerTransform, int actorNumber)
    {
        if (playerInfoPanels.ContainsKey(playerTransform))
            return;
        var view = playerInfoPool?.GetFromPool();
        if (view is null)
            return;
        var member = RealtimeNetwork.CurrentRoom?.GetPlayer(actorNumber);
        var plate = view.GetComponent<PlayerInfoAboveHeadUI>();
        if (plate is not null)
        {
            // The name is escaped only when the label reads markup, so tags in a nickname appear
            // as text; a plain label would show the escape itself.
            var nickname = member?.NickName ?? "";
            plate.SetToPlayer(playerTransform, actorNumber, plate.nicknameText is RichText ? RichTextMarkup.Escape(nickname) : nickname,
                PlayerCustomPropertiesController.GetLevel(member));
        }
        playerInfoPanels.Add(playerTransform, new HudInfo(RectTransform.Of(view), view.GetComponent<CanvasGroup>(), float.MaxValue));
    }

    public void RemovePlayerInfo(Transform playerTransform)
    {
        if (playerInfoPanels.Remove(playerTransform, out var info))
            playerInfoPool?.ReturnToPool(info.RectTransform.GameObject);
    }

    public void ShowEnemyInfo(bool enable) => enemyInfoCanvas?.SetActive(enable);

    public void UpdateCanvasAlpha(Transform key, bool isVisible)
    {
        if (enemyInfoPanels.TryGetValue(key, out var info) && info.CanvasGroup is not null)
            info.CanvasGroup.alpha = isVisible ? 1f : 0f;
    }

    protected override void Awake()
    {
        // The first live manager stays the instance; a later one takes over only if that one is
        // gone.
        if (!instance.Alive())
            instance = this;
        mainCam = Camera.Main;
        enemyInfoPool = Pool(enemyinfoTemplate, enemyinfoPoolAmount);
        bossInfoPool = Pool(bossInfoTemplate, bossInfoPoolAmount);
        popupDamagePool = Pool(popupTemplate, popupPoolAmount);
        // The local player needs no tag, so a room of 8 gives 7 views, and a room size of 0 gives
        // 0 instead of -1.
        playerInfoPool = Pool(playerInfoTemplate, Math.Max(0, roomMaxPlayers - 1));
        sqrtDistanceForMinScale = distanceForMinScale * distanceForMinScale;
        sqrtDistanceForMaxScale = distanceForMaxScale * distanceForMaxScale;
    }

    protected override void LateUpdate()
    {
        if (!mainCam.Alive())
            mainCam = Camera.Main;
        if (mainCam is null)
            return;
        shownLabels.Clear();
        foreach (var (enemy, info) in enemyInfoPanels)
        {
            if (enemy.Alive())
                PlaceLabel(mainCam, info, enemy.Position, enemyLabelDistance, enemyLabelFadeDistance, isEnemy: true);
        }
        foreach (var (rect, (target, group)) in damagePopups)
        {
            // the target may die before its number ends; the number then stays where it was last drawn
            if (target.Alive())
                Place(mainCam, rect, group, target.Position, null);
            else if (!rect.Alive())
                droppedPopups.Add(rect);
        }
        // Entries are removed after the loop above, so the dictionary is not changed while it is
        // being walked.
        foreach (var rect in droppedPopups)
            damagePopups.Remove(rect);
        droppedPopups.Clear();
        foreach (var (player, info) in playerInfoPanels)
        {
            if (player.Alive())
                PlaceLabel(mainCam, info, player.Position, playerLabelDistance, playerLabelFadeDistance, isEnemy: false);
        }
        HideCoveredLabels();
        SortPanels();
    }

    protected override void OnDestroy()
    {
        // A manager that never became the instance must not clear the one that did.
        if (instance == this)
            instance = null;
    }

    private void Place(Camera camera, RectTransform rect, CanvasGroup? group, Vector3 point, HudInfo? sorted)
    {
        var eye = camera.Transform.Position;
        // A point behind or almost at the camera has no usable screen position, so the overlay is
        // only made transparent and keeps its last place and scale.
        if (OverlayPlacement.ForwardDistance(eye, camera.Transform.Forward, point) < minScalarFOV)
        {
            if (group is not null)
                group.alpha = 0f;
            return;
        }
        if (group is not null)
            group.alpha = 1f;
        var screen = ScreenProjection.WorldToScreenPoint(camera, point);
        var scaleFactor = rect.RootCanvas?.ScaleFactor ?? 1f;
        // Screen pixels are divided by the canvas scale: x 960 at a factor of 2 becomes 480 canvas
        // units.
        rect.CanvasPosition = new Vector2(screen.X, screen.Y) / scaleFactor;
        // With the defaults, a target 6 away gets scale 2. At 10 away the blend is (100 - 36) /
        // 225, about 0.28, which gives a scale of about 1.46.
        var scale = OverlayPlacement.Scale((point - eye).LengthSquared(), sqrtDistanceForMaxScale, sqrtDistanceForMinScale, maxSizeScale, minSizeScale);
        if (sorted is not null)
            sorted.distance = scale;
        rect.Transform.LocalScale = new Vector3(scale);
    }

    /// <summary>A bar or name tag: drawn only in front of the camera and within its distance, fading as it goes.</summary>
    private void PlaceLabel(Camera camera, HudInfo info, Vector3 point, float range, float fadeFrom, bool isEnemy)
    {
        Place(camera, info.RectTransform, info.CanvasGroup, point, info);
        // Place has just set the opacity to 1 or 0, so 0 here means the point failed the camera
        // test. A label without a canvas group cannot be faded or hidden and skips the covering
        // check.
        if (info.CanvasGroup is not { } group || group.alpha == 0f)
            return;
        var sqrDistance = (point - camera.Transform.Position).LengthSquared();
        if (sqrDistance > range * range)
        {
            group.alpha = 0f;
            return;
        }
        // An enemy 12 away, halfway between 8 and 16, gets an opacity of 0.675, halfway between 1
        // and 0.35.
        group.alpha = OverlayPlacement.Fade(MathF.Sqrt(sqrDistance), fadeFrom, range, farLabelAlpha);
        // The box has to be taken after Place, which sets the position and scale it is computed
        // from.
        shownLabels.Add((info, isEnemy, sqrDistance, OverlayPlacement.Box(info.RectTransform)));
    }

    /// <summary>
    /// Of two labels that would cover each other on screen only one is drawn: a player's name tag before an enemy bar,
    /// and otherwise the nearer.
    /// </summary>
    private void HideCoveredLabels()
    {
        // False sorts before true, which puts name tags ahead of enemy bars; the creation number
        // settles equal distances.
        shownLabels.Sort(static (a, b) => a.IsEnemy.CompareTo(b.IsEnemy) is var kind and not 0 ? kind
            : a.SqrDistance.CompareTo(b.SqrDistance) is var order and not 0 ? order : a.Info.Sequence.CompareTo(b.Info.Sequence));
        keptBoxes.Clear();
        foreach (var (info, _, _, box) in shownLabels)
        {
            // A hidden label does not add its box, so it cannot hide others. If A covers B and B
            // covers C but A and C are apart, A and C are both drawn. The group is never null
            // here, because PlaceLabel lists only labels that have one.
            if (keptBoxes.Exists(kept => OverlayPlacement.Overlap(kept, box)))
                info.CanvasGroup!.alpha = 0f;
            else
                keptBoxes.Add(box);
        }
    }

    private void SortPanels()
    {
        // ties keep their creation order so equal bars do not swap every frame
        panels.Sort((a, b) => a.CompareTo(b) is var order and not 0 ? order : a.Sequence.CompareTo(b.Sequence));
        // The smallest scale gets index 0 and the largest the last index, which is drawn on top.
        for (var i = 0; i < panels.Count; i++)
            panels[i].RectTransform.Transform.SetSiblingIndex(i);
    }

    private CanvasGroupPooler? PoolOf(GameTags tag)
    {
        switch (tag)
        {
            case GameTags.ZombieBoss:
                return bossInfoPool;
            case GameTags.Zombie:
                return enemyInfoPool;
            default:
                // An unknown tag is logged but still uses the enemy pool, for showing and removing
                // alike, so such a bar returns to where it came from.
                Log.Error("There is no enemy info for tag {0}", tag.ToString());
                return enemyInfoPool;
        }
    }

    /// <summary>
    /// Gives null for an unknown template, which callers treat as having no view to lend.
    /// </summary>
    private CanvasGroupPooler? Pool(string template, int amount) =>
        Templates.Contains(template) ? new CanvasGroupPooler(template, amount, GameObject, amount) : null;
}
