/*
 * Pairs a weapon id with the flags of its unlocked skins; the collection passed to the constructor
 * is kept by reference, so later changes to it show here.
 */
using System.Text.Json.Serialization;

namespace Hollowtown.Game.Core;

public sealed partial class PlayerSave
{
    /// <summary>The skins owned for one weapon.</summary>
    public sealed class WeaponSkinsUnlockData
    {
        public int weaponId;
        public BoolByIdCollection unlockedSkins = new();

        [JsonConstructor]
        public WeaponSkinsUnlockData()
        {
        }

        public WeaponSkinsUnlockData(int weaponId, BoolByIdCollection unlockedSkins)
        {
            this.weaponId = weaponId;
            this.unlockedSkins = unlockedSkins;
        }
    }
}
