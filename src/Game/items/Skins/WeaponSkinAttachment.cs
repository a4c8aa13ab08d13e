using Hollowtown.Engine;

namespace Hollowtown.Game.Items.Skins;

/// <summary>Gives a weapon model its skin list and the applier that paints the model's skinnable parts.</summary>
public static class WeaponSkinAttachment
{
    public static WeaponSkinsEquipper Attach(GameObject root, GameObject modelRoot, int weaponId, IReadOnlyList<WeaponSkin> skins)
    {
        var controller = root.AddComponent<WeaponSkinsController>();
        controller.skins = [.. skins];
        var equipper = root.AddComponent<WeaponSkinsEquipper>();
        equipper.modelRoot = modelRoot;
        equipper.weaponId = weaponId;
        equipper.weaponSkinsController = controller;
        controller.weaponSkinsEquipper = equipper;
        return equipper;
    }
}
