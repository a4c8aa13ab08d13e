using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Multiplayer.Friends;
using Hollowtown.Game.Player;
using Hollowtown.Game.Player.Combat;
using Hollowtown.Game.UI.Palette;

namespace Hollowtown.Game.UI.Combat;

/// <summary>
/// The plate above another player: nickname, level badge in the player's colour (friends differ from strangers) and a
/// health bar bound to his health.
/// </summary>
public sealed class PlayerInfoAboveHeadUI : Component
{
    public ColorPaletteController? colorPaletteController;
    public TextLabel? nicknameText;
    public TextLabel? levelText;
    public Image? badgeOutline;
    public Slider? healthSlider;
    public int playerActorNumber;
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
        UpdatePlayerColor();
        UpdateLevel(level);
        Unbind();
        playerHealth = player.GetComponent<PlayerInfoAboveHeadDisplay>()?.playerHealth ?? player.GetComponentInChildren<Health>();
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

    protected override void OnDestroy()
    {
        if (friendsMonitor is not null)
        {
            friendsMonitor.friendAdded -= Recolour;
            friendsMonitor.friendRemoved -= Recolour;
        }
        Unbind();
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

    private void Recolour(string nickname) => UpdatePlayerColor();

    private void Unbind()
    {
        if (playerHealth is not null)
            playerHealth.OnHealthChange -= UpdateHealth;
        playerHealth = null;
    }
}
