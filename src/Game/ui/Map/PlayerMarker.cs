/*
 * Binds a map icon to one player and keeps its colours in step with the friends list. SetUp finds
 * the PlayerController and listens for its onReSeted event, which runs SetUp again through
 * UpdateTarget. The friends monitor's events, hooked from Start to OnDestroy, repaint the icon and
 * the rim arrow. OnDisable lets go of the player, after which the colour methods do nothing until
 * the next SetUp.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Multiplayer.Friends;
using Hollowtown.Game.Player;
using Hollowtown.Game.UI.Palette;

namespace Hollowtown.Game.UI.Map;

/// <summary>
/// A player's map icon: coloured as the local user, a friend or another player, with his name and an arrow showing
/// his heading; on the minimap only friends get a drawn rim arrow.
/// </summary>
public sealed class PlayerMarker : Component, ICustomMarker, IMiniMapBorderArrow
{
    public RectTransform? thisMarker;
    public RectTransform? icon;
    public RichText? nickText;
    public Image? arrowImage;
    public ColorPaletteController? colorPaletteController;

    private bool isSet;
    private Transform? target;
    private float angleOffsetZ;
    private PlayerController? playerController;
    private Image? borderArrowImage;

    public RectTransform IconRect => icon ??= RectTransform.Of(GameObject);

    public void SetUp(Transform obj)
    {
        // Icons are made from templates at run time, so the scene's palette is found rather than set.
        colorPaletteController ??= FindFirstObjectByType<ColorPaletteController>();
        target = obj;
        playerController = obj.GameObject.GetComponent<PlayerController>();
        if (playerController is null)
            return;
        if (arrowImage is not null && colorPaletteController is not null)
            arrowImage.color = colorPaletteController.GetPlayerColor(playerController);
        if (nickText is not null)
            nickText.Text = playerController.PlayerName;
        // UpdateTarget runs SetUp from within this same event, so without the flag each re-set
        // would add one more subscription.
        if (!isSet)
        {
            playerController.onReSeted += UpdateTarget;
            isSet = true;
        }
        angleOffsetZ = (thisMarker ?? RectTransform.Of(GameObject)).LocalAngle;
    }

    /// <summary>
    /// The angle is the heading negated: with no offset, a player facing 90 gets -90, which on a
    /// map turned by 90 cancels to 0. An offset of 30 makes it -120.
    /// </summary>
    public void Adjust(Transform target) => IconRect.LocalAngle = -target.EulerAngles.Y - angleOffsetZ;

    public void SetArrow(RectTransform arrow)
    {
        // The arrow is still inactive when the minimap passes it in, so a search of active objects
        // alone would miss its image.
        borderArrowImage = arrow.GetComponentInChildren<Image>(includeInactive: true);
        UpdateBorderArrowColor();
    }

    public void UpdateTarget()
    {
        if (target.Alive())
            SetUp(target!);
    }

    /// <summary>
    /// The name is not compared with this player's; any change to the friends list repaints the
    /// marker from the palette.
    /// </summary>
    public void UpdateMarkerColors(string friendName)
    {
        if (playerController is null)
            return;
        if (arrowImage is not null && colorPaletteController is not null)
            arrowImage.color = colorPaletteController.GetPlayerColor(playerController);
        UpdateBorderArrowColor();
    }

    public void UpdateBorderArrowColor()
    {
        if (borderArrowImage is null || playerController is null)
            return;
        var friend = colorPaletteController?.IsFriend(playerController) ?? false;
        // Hides the image rather than the object, because MiniMapController switches the object on
        // and off by distance. Without a palette, nobody counts as a friend.
        borderArrowImage.Enabled = friend;
        if (friend && colorPaletteController is not null)
            borderArrowImage.color = colorPaletteController.GetPlayerColor(playerController);
    }

    protected override void Start()
    {
        if (FriendsPanel.Instance?.friendsDatabaseMonitor is not { } monitor)
            return;
        monitor.friendAdded += UpdateMarkerColors;
        monitor.friendRemoved += UpdateMarkerColors;
    }

    protected override void OnDestroy()
    {
        if (FriendsPanel.Instance?.friendsDatabaseMonitor is not { } monitor)
            return;
        monitor.friendAdded -= UpdateMarkerColors;
        monitor.friendRemoved -= UpdateMarkerColors;
    }

    protected override void OnDisable()
    {
        // Clearing isSet along with the subscription lets the next SetUp subscribe to whichever
        // player it is given.
        if (isSet && playerController.Alive())
            playerController!.onReSeted -= UpdateTarget;
        target = null;
        playerController = null;
        isSet = false;
    }
}
