/*
 * Describes one timed offer: what it gives, its discount, its length and its start. The start is
 * stored as six separate numbers so that it can be written in JSON, and GetDateTime joins them
 * into a date. The constructor sets those numbers to the current local time before a deserializer
 * overwrites the ones it finds.
 */
using System.Text.Json.Serialization;
using Hollowtown.Game.Items;

namespace Hollowtown.Game.Shop.Offers;

/// <summary>One timed offer as remote configuration writes it; members missing from the JSON keep these defaults.</summary>
public sealed class SpecialOfferSingle
{
    public const int WelcomingOfferId = 1;

    public int iD;
    public int currencyType = (int)CurrencyType.Premium;
    public int currencyAmount = 1000;
    public int percentDiscount = 50;
    public int durationOfTheOfferInSeconds = 1800;
    public bool isOfferActive = true;
    public string googlePlayTemplateID = "ID";
    public string googlePlayOldTemplateID = "OLD_ID";
    /// <summary>
    /// The start in parts; they are not checked when set, only when GetDateTime joins them.
    /// </summary>
    public int year;
    public int month;
    public int day;
    public int hour;
    public int minutes;
    public int seconds;

    /// <summary>
    /// Date parts absent from the JSON keep the moment of creation: with only year, month and day
    /// given, the time of day is that of the reading.
    /// </summary>
    public SpecialOfferSingle() => SetNewTime(ShopServices.LocalNow());

    [JsonIgnore] public int ID => iD;
    /// <summary>
    /// The cast does not check the number, so an unknown one gives a value the enum does not name.
    /// </summary>
    [JsonIgnore] public CurrencyType CurrencyTypeOffer => (CurrencyType)currencyType;
    [JsonIgnore] public int CurrencyAmount { get => currencyAmount; set => currencyAmount = value; }
    [JsonIgnore] public int PercentDiscount { get => percentDiscount; set => percentDiscount = value; }
    [JsonIgnore] public int DurationOfTheOfferInSeconds { get => durationOfTheOfferInSeconds; set => durationOfTheOfferInSeconds = value; }
    [JsonIgnore] public bool IsOfferActive => isOfferActive;
    [JsonIgnore] public string GooglePlayTemplateID => googlePlayTemplateID;
    [JsonIgnore] public string GooglePlayOldTemplateID => googlePlayOldTemplateID;

    /// <summary>The start on the device clock; an impossible date counts as long ago.</summary>
    [JsonIgnore]
    public DateTime GetDateTime
    {
        get
        {
            try
            {
                // Throws for parts that form no date, such as month 13 or 30 February, which the
                // catch turns into the earliest date.
                return new DateTime(year, month, day, hour, minutes, seconds, DateTimeKind.Local);
            }
            catch (ArgumentOutOfRangeException)
            {
                return DateTime.MinValue;
            }
        }
    }

    /// <summary>
    /// Fractions of a second are dropped and the kind of the given time is ignored. GetDateTime
    /// marks the result as local, so pass a local time.
    /// </summary>
    public void SetNewTime(DateTime time)
    {
        year = time.Year;
        month = time.Month;
        day = time.Day;
        hour = time.Hour;
        minutes = time.Minute;
        seconds = time.Second;
    }
}
