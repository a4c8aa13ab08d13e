/*
 * Holds one entry of the spending totals: ReportSpentCurrency creates it on the first spending for
 * a purpose and afterwards adds to Amount. The parameterless constructor is for the JSON reader,
 * which sets the values afterwards.
 */
using System.Text.Json.Serialization;

namespace Hollowtown.Game.Core;

public sealed partial class PlayerSave
{
    /// <summary>The running total of currency spent for one purpose.</summary>
    public sealed class SpendingSave
    {
        private SpendingType spendingType;
        private int amount;

        public SpendingSave(SpendingType spendingType, int amount)
        {
            this.spendingType = spendingType;
            this.amount = amount;
        }

        [JsonConstructor]
        private SpendingSave()
        {
        }

        public SpendingType SpendingType { get => spendingType; set => spendingType = value; }
        public int Amount { get => amount; set => amount = value; }
    }
}
