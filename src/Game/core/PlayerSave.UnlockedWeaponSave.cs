/*
 * Holds the growth, ammunition and skin of one owned weapon and reports changes from its setters.
 * Rank and SkinId also notify the listeners of the current PlayerSave.Instance, whichever record
 * this weapon belongs to, while Ammo and Exp change silently.
 */
using System.Text.Json.Serialization;

namespace Hollowtown.Game.Core;

public sealed partial class PlayerSave
{
    /// <summary>One owned weapon: its growth, ammunition and applied skin.</summary>
    public sealed class UnlockedWeaponSave
    {
        public const int MaxWeaponLevel = 5;

        public int id;
        [Boxed] private int exp;
        [Boxed] private int rank;
        [Boxed] private int lvl;
        [Boxed] private int ammo;
        private int skinId;

        [JsonConstructor]
        public UnlockedWeaponSave()
        {
        }

        public UnlockedWeaponSave(int id) => this.id = id;

        /// <summary>Raised with (rank, level) after either changed.</summary>
        public event Action<int, int>? OnWeaponUpgrade;

        public int Id => id;
        public int Ammo { get => ammo; set => ammo = value; }
        public int Exp { get => exp; set => exp = value; }

        /// <summary>
        /// Reports only to this weapon's own listeners; the record's listeners learn of a level-up
        /// through RaiseWeaponUpgrade.
        /// </summary>
        public int Lvl
        {
            get => lvl;
            set
            {
                lvl = value;
                OnWeaponUpgrade?.Invoke(rank, lvl);
            }
        }

        public int Rank
        {
            get => rank;
            set
            {
                rank = value;
                OnWeaponUpgrade?.Invoke(rank, lvl);
                // The last argument is the level difference, 0 because only the rank changed.
                Instance?.OnWeaponUpgrade?.Invoke(id, rank, lvl, 0);
            }
        }

        public int SkinId
        {
            get => skinId;
            set
            {
                skinId = value;
                Instance?.OnWeaponSkinEquip?.Invoke(id, value);
            }
        }
    }
}
