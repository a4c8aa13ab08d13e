using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Player;
using Hollowtown.Game.Player.Combat;

namespace Hollowtown.Game.UI.Combat;

/// <summary>The plate above another player: nickname, level badge and a health bar bound to his health.</summary>
public sealed class PlayerInfoAboveHeadUI : Component
{
    public TextLabel? nicknameText;
    public TextLabel? levelText;
    public Slider? healthSlider;
    public int playerActorNumber;
    private Health? playerHealth;

    /// <summary>Binds the plate to a player, dropping the player bound before.</summary>
    public void SetToPlayer(Transform player, int actorNumber, string nickname, int level)
    {
        playerActorNumber = actorNumber;
        if (nicknameText.Alive())
            nicknameText.Text = nickname;
        UpdateLevel(level);
        Unbind();
        playerHealth = player.GetComponent<PlayerInfoAboveHeadDisplay>()?.playerHealth ?? player.GetComponentInChildren<Health>();
        if (playerHealth is null)
            return;
        playerHealth.OnHealthChange += UpdateHealth;
        UpdateHealth(playerHealth.Hp);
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

    protected override void OnDestroy() => Unbind();

    private void Unbind()
    {
        if (playerHealth is not null)
            playerHealth.OnHealthChange -= UpdateHealth;
        playerHealth = null;
    }
}
