using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Multiplayer.Friends;
using Hollowtown.Game.Player;
using Hollowtown.Game.Player.Combat;
using Hollowtown.Game.UI.Palette;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.UI.Combat;

/// <summary>
/// The plate above another player: nickname, level badge in the player's colour (friends differ from strangers) and a
/// health bar bound to his health. The plate widens with the nickname and follows the player's level property.
/// </summary>
public sealed class PlayerInfoAboveHeadUI : Component, IRealtimeCallbacks
{
    public const float Offset = 100f;

    public ColorPaletteController? colorPaletteController;
    public TextLabel? nicknameText;
    public TextLabel? levelText;
    public Image? badgeOutline;
    public RectTransform? nicknameBackgroundRectTransform;
    public RectTransform? nicknameRectTransform;
    public RectTransform? levelBackgroundRectTransform;
    public RectTransform? parentRectTransform;
    public Slider? healthSlider;
    public int playerActorNumber;
    public float nicknameBackgroundSizeToAddToText;
    private bool friendsMonitorCallbacksAdded;
    private FriendsDatabaseMonitor? friendsMonitor;
    private Health? playerHealth;

    /// <summary>Binds the plate to a player, dropping the player bound before.</summary>
    public void SetToPlayer(Transform player, int actorNumber, string nickname, int level)
    {
        playerActorNumber = actorNumber;
        AddFriendsListeners();
        if (nicknameText.Alive())
            nicknameText.Text = nickname;
        FitWidth();
        UpdatePlayerColor();
        UpdateLevel(level);
        Unbind();
        playerHealth = player.GetComponent<PlayerInfoAboveHeadDisplay>()?.PlayerHealth ?? player.GetComponentInChildren<Health>();
        if (playerHealth is null)
            return;
        playerHealth.OnHealthChange += UpdateHealth;
        UpdateHealth(playerHealth.Hp);
    }

    /// <summary>Level text and badge outline in the player's colour: a friend's, or everybody else's.</summary>
    public void UpdatePlayerColor()
    {
        // Plates are made from templates at run time, so the scene's palette is found rather than set.
        colorPaletteController ??= FindFirstObjectByType<ColorPaletteController>();
        if (colorPaletteController is null)
            return;
        var color = colorPaletteController.GetPlayerColor(playerActorNumber);
        if (levelText.Alive())
            levelText.color = color;
        if (badgeOutline.Alive())
            badgeOutline.color = color;
    }

    public void UpdateLevel(int level)
    {
        if (levelText.Alive())
            levelText.Text = level.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateHealth(int hp)
    {
        if (healthSlider.Alive() && playerHealth is { MaxHp: > 0 } health)
            healthSlider.Value = (float)hp / health.MaxHp;
    }

    public void OnPlayerPropertiesUpdate(Services.Realtime.Client.Player player, IReadOnlyDictionary<string, object?> changes)
    {
        if (player.ActorNumber == playerActorNumber && playerHealth is not null)
            UpdateLevel(PlayerCustomPropertiesController.GetLevel(player));
    }

    protected override void Awake()
    {
        MeasureMargin();
        RealtimeNetwork.AddCallbackTarget(this);
    }

    protected override void OnDestroy()
    {
        RealtimeNetwork.RemoveCallbackTarget(this);
        if (friendsMonitor is not null)
        {
            friendsMonitor.friendAdded -= Recolour;
            friendsMonitor.friendRemoved -= Recolour;
        }
        Unbind();
    }

    private void MeasureMargin()
    {
        if (nicknameBackgroundRectTransform is not null && nicknameRectTransform is not null)
            nicknameBackgroundSizeToAddToText = nicknameBackgroundRectTransform.Width - nicknameRectTransform.Width;
    }

    // the name background keeps its margin around the text, and the plate grows by exactly what the name grew
    private void FitWidth()
    {
        if (nicknameText is null || nicknameBackgroundRectTransform is null || nicknameRectTransform is null)
            return;
        MeasureMargin();
        nicknameRectTransform.SetWidth(nicknameText.PreferredWidth);
        nicknameBackgroundRectTransform.SetWidth(nicknameRectTransform.Width + nicknameBackgroundSizeToAddToText);
        if (parentRectTransform is not null && levelBackgroundRectTransform is not null)
            parentRectTransform.SetWidth(levelBackgroundRectTransform.Width + nicknameBackgroundRectTransform.Width - Offset);
    }

    private void AddFriendsListeners()
    {
        if (friendsMonitorCallbacksAdded || FriendsPanel.Instance?.FriendsMonitor is not { } monitor)
            return;
        friendsMonitor = monitor;
        monitor.friendAdded += Recolour;
        monitor.friendRemoved += Recolour;
        friendsMonitorCallbacksAdded = true;
    }

    private void Recolour(string userId) => UpdatePlayerColor();

    private void Unbind()
    {
        if (playerHealth is not null)
            playerHealth.OnHealthChange -= UpdateHealth;
        playerHealth = null;
    }
}
