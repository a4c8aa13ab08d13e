using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI.Hud;

/// <summary>The view of an enemy's bar: level, title and a health slider that shows only once the enemy is hurt.</summary>
public sealed class EnemyHealthUI : Component
{
    public Slider? healthSlider;
    public RichText? level;
    public RichText? title;
    public GameObject? levelHolder;
    public GameObject? titleHolder;
    public bool hideUiAfterDeath = true;

    public void SetTexts(int levelNumber, string titleText)
    {
        if (level.Alive())
            level.Text = levelNumber.ToString(CultureInfo.InvariantCulture);
        if (title.Alive())
            title.Text = RichTextMarkup.Escape(titleText);
    }

    public void UpdateHealth(int health, int maxHp)
    {
        var visible = !hideUiAfterDeath || health > 0;
        if (healthSlider.Alive())
        {
            healthSlider.GameObject.SetActive(visible && health < maxHp);
            // a stats record without hit points yet counts as full rather than dividing by zero
            healthSlider.Value = maxHp > 0 ? (float)health / maxHp : 1f;
        }
        levelHolder?.SetActive(visible);
        titleHolder?.SetActive(visible);
    }

    public void EnableHealthBar(bool enable) => healthSlider?.GameObject.SetActive(enable);
}
