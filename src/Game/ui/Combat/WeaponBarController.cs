using Hollowtown.Engine;
using Hollowtown.Game.Items;

namespace Hollowtown.Game.UI.Combat;

/// <summary>The weapon bar: highlights the chosen kind's button; its bars show while the bar's own object is hidden.</summary>
public sealed class WeaponBarController : Component
{
    public WeaponButton[] weaponButtons = [];
    public GameObject? weaponBarsParent;

    public void SetBarsColors(WeaponButton selectedButton) => SelectKind(selectedButton.Category);

    /// <summary>Marks the kind's button; both melee kinds share the melee button.</summary>
    public void SelectKind(UsableItemTypes kind)
    {
        foreach (var button in weaponButtons)
            button.SetWeaponSelected(BarKind(button.Category) == BarKind(kind));
    }

    private static UsableItemTypes BarKind(UsableItemTypes kind) => kind == UsableItemTypes.melee1Hand ? UsableItemTypes.melee2Hand : kind;

    protected override void Start()
    {
        WeaponHudNotices.OnWeaponSelect += SetBarsColors;
        GameObject.SetActive(false);
    }

    protected override void OnEnable() => weaponBarsParent?.SetActive(false);

    protected override void OnDisable() => weaponBarsParent?.SetActive(true);

    protected override void OnDestroy() => WeaponHudNotices.OnWeaponSelect -= SetBarsColors;
}
