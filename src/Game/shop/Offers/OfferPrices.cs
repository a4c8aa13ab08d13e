using System.Globalization;

namespace Hollowtown.Game.Shop.Offers;

/// <summary>The discount shown for a timed offer, from the two store prices or from the offer's own percentage.</summary>
public static class OfferPrices
{
    /// <summary>100 minus the new price as a whole percentage of the old, rounded to a multiple of the precision.</summary>
    public static int Discount(decimal newPrice, decimal oldPrice, int precision)
    {
        if (oldPrice <= 0m || precision <= 0)
            return 0;
        var d = 100 - (int)(newPrice / oldPrice * 100m);
        var rounded = d / precision * precision;
        if (d % precision > precision / 2)
            rounded += precision;
        return rounded;
    }

    /// <summary>The full price a discount was taken from, two decimals in the culture's format, followed by the currency code.</summary>
    public static string OldPriceText(decimal newPrice, int percentDiscount, string isoCurrencyCode, CultureInfo culture)
    {
        var old = (double)newPrice * (1d / (1d - percentDiscount / 100d));
        return Math.Round(old, 2, MidpointRounding.ToEven).ToString(culture) + isoCurrencyCode;
    }
}
