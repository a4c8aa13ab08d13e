using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Progression;

/// <summary>Shows the new level for a moment after each level-up of the current record.</summary>
public sealed class LevelUpPanel : Component
{
    public float TimeOnScreen = 1f;
    public GameObject? panel;
    public TextLabel? lvlNumber;

    private PlayerSave? boundSave;

    public void ShowLevelUpPanel()
    {
        if (lvlNumber.Alive() && PlayerSave.Instance is { } save)
            lvlNumber.Text = save.Level.ToString(CultureInfo.InvariantCulture);
        panel?.SetActive(true);
        CancelInvoke(nameof(HideLevelUpPanel));
        Invoke(nameof(HideLevelUpPanel), TimeOnScreen);
    }

    public void HideLevelUpPanel() => panel?.SetActive(false);

    protected override void Awake()
    {
        PlayerSave.OnInstanceChangedEvent += RebindToSave;
        RebindToSave();
        HideLevelUpPanel();
    }

    protected override void OnDestroy()
    {
        PlayerSave.OnInstanceChangedEvent -= RebindToSave;
        if (boundSave is not null)
            boundSave.OnLevelUpEvent -= ShowLevelUpPanel;
    }

    // a record loaded after the HUD was built is the one whose level-ups count
    private void RebindToSave()
    {
        if (boundSave is not null)
            boundSave.OnLevelUpEvent -= ShowLevelUpPanel;
        boundSave = PlayerSave.Instance;
        if (boundSave is not null)
            boundSave.OnLevelUpEvent += ShowLevelUpPanel;
    }
}
