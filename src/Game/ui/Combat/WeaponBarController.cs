using Hollowtown.Engine;

namespace Hollowtown.Game.UI.Combat;

/// <summary>The weapon bar: highlights the chosen kind's button; its bars show while the bar's own object is hidden.</summary>
public sealed class WeaponBarController : Component
{
    public WeaponButton[] weaponButtons = [];
    public GameObject? weaponBarsParent;

    public void SetBarsColors(WeaponButton selectedButton)
    {
        foreach (var button in weaponButtons)
            button.SetWeaponSelected(button.Category == selectedButton.Category);
    }

    protected override void Start()
    {
        WeaponHudNotices.OnWeaponSelect += SetBarsColors;
        GameObject.SetActive(false);
    }

    protected override void OnEnable() => weaponBarsParent?.SetActive(false);

    protected override void OnDisable() => weaponBarsParent?.SetActive(true);

    protected override void OnDestroy() => WeaponHudNotices.OnWeaponSelect -= SetBarsColors;
}
