/*
 * Reads the catalogue through DataFile and checks each product, gathering the faults in a list so
 * that one exception can report them together.
 */
using Hollowtown.Services.Backend.Files;

namespace Hollowtown.Services.Store;

/// <summary>Reads the desktop store's catalogue; a faulty file fails at start-up with every fault named.</summary>
public static class StoreCatalogLoader
{
    public const string FileName = "store-products.json";

    public static StoreCatalogData Load(string file)
    {
        var catalog = DataFile.ReadContent(file, StoreJsonContext.Default.StoreCatalogData);
        var errors = new List<string>();
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var product in catalog.products)
        {
            // Add returns false for an id already seen; comparison is ordinal, so ids differing
            // only in case are distinct.
            if (product.id.Length == 0 || !ids.Add(product.id))
                errors.Add($"{file}: product \"{product.id}\": id empty or repeated");
            // DesktopStore would list such a product as unavailable, so it is rejected here.
            if (!product.prices.ContainsKey(catalog.currency))
                errors.Add($"{file}: product \"{product.id}\": prices: no price in {catalog.currency}");
            foreach (var (currency, price) in product.prices)
            {
                // Only the code's length is checked, and a price of zero is accepted.
                if (currency.Length != 3 || price < 0)
                    errors.Add($"{file}: product \"{product.id}\": prices: bad entry {currency}");
            }
        }
        if (errors.Count > 0)
            throw new InvalidDataException(string.Join(Environment.NewLine, errors));
        return catalog;
    }
}
