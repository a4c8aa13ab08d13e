using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.DevTools;
using Hollowtown.Game.Items;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Scenes;

/// <summary>A scene started without the splash scene (a developer's direct start) sets the application up itself.</summary>
internal static class DirectStart
{
    public static void EnsureApplication()
    {
        if (LocalizationController.Instance.CurrentLanguage is null)
            SetUpApplication();
        // the splash builds the development switch, which stays for every later scene
        if (!DevPanelInGame.instance.Alive())
            DevPanelBuilder.Build();
    }

    private static void SetUpApplication()
    {
        // set up before it wakes: outside a scene's build a component wakes as it is added
        var holder = new GameObject("ApplicationSetup");
        holder.SetActive(false);
        var setup = holder.AddComponent<ApplicationsSetup>();
        setup.applicationSettings = ApplicationSettingsContent.Load();
        setup.localizationSettings = LocalizationContent.Settings;
        holder.SetActive(true);
    }

    /// <summary>A map opened without the menu gets the record a new guest's menu would have made, so its HUD has values to show.</summary>
    public static void EnsureRecord()
    {
        if (PlayerSave.HasInstance)
            return;
        PlayerSave.InitializeEmptySave("");
        // the menu's shop gives the default weapon to every record that lacks it
        var bat = ItemCatalogues.Load().WeaponList.GetBaseWeaponId();
        if (bat < 0)
            return;
        PlayerSave.Instance!.WeaponUnlock(bat, int.MaxValue);
        PlayerSave.Instance.WeaponEquip(bat, true);
    }
}
