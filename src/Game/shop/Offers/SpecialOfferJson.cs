/*
 * Parses offer text into SpecialOfferSingle objects, either a wrapped list or a single offer.
 * Blank text is an ordinary case and passes silently, while malformed JSON is logged, and callers
 * get an empty array or null instead of an exception.
 */
using System.Text.Json;
using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Shop.Offers;

/// <summary>Reads the offers of remote configuration; unreadable text gives no offer and a warning.</summary>
public static class SpecialOfferJson
{
    /// <summary>
    /// SpecialOfferSingle keeps its data in fields and hides its properties from JSON; without this
    /// option the serializer would skip the fields and leave each offer at its defaults.
    /// </summary>
    private static readonly JsonSerializerOptions options = new() { IncludeFields = true };

    /// <summary>The "Items" of a {"Items":[...]} list.</summary>
    public static SpecialOfferSingle[] ReadList(string json)
    {
        if (string.IsNullOrWhiteSpace(json))
            return [];
        try
        {
            // A null entry inside the list is legal JSON and is dropped here, so callers need not
            // check the elements.
            return JsonHelper.FromJson<SpecialOfferSingle>(json).Where(o => o is not null).ToArray();
        }
        catch (JsonException e)
        {
            Log.Warning("SpecialOfferJson: unreadable offer list ({0})", e.Message);
            return [];
        }
    }

    /// <summary>
    /// The literal text null also gives null, without a warning.
    /// </summary>
    public static SpecialOfferSingle? ReadOne(string json)
    {
        if (string.IsNullOrWhiteSpace(json))
            return null;
        try
        {
            return JsonSerializer.Deserialize<SpecialOfferSingle>(json, options);
        }
        catch (JsonException e)
        {
            Log.Warning("SpecialOfferJson: unreadable offer ({0})", e.Message);
            return null;
        }
    }
}
