using System.Globalization;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.UI.Menu;

/// <summary>The rules of the region dropdown: which regions are offered, how they read, which is selected and stored.</summary>
internal static class RegionChoice
{
    public const string NoRegionEntry = "----";

    /// <summary>The measured regions, lowest ping first; a region without a measured ping is not offered.</summary>
    public static List<RegionPing> Offered(IEnumerable<RegionPing> pings) =>
        [.. pings.OrderBy(p => p.RoundTripMs).Where(p => p.IsReachable)];

    public static string Entry(RegionPing ping) =>
        string.Format(CultureInfo.InvariantCulture, "{0} [{1}]", ping.Region, ping.RoundTripMs);

    /// <summary>
    /// The entry to select: the stored region, else the one the client is connected to, else none (-1).
    /// Falling back to the connected region lets a player without a stored region still choose one.
    /// </summary>
    public static int SelectedIndex(IReadOnlyList<string> codes, string storedRegion, string connectedRegion)
    {
        var stored = IndexOf(codes, storedRegion);
        return stored >= 0 ? stored : IndexOf(codes, connectedRegion);
    }

    /// <summary>The region to store when the settings are saved, or none when nothing should change.</summary>
    public static string? RegionToStore(IReadOnlyList<string> codes, int selectedIndex, string connectedRegion)
    {
        if (selectedIndex < 0 || selectedIndex >= codes.Count)
            return null;
        var code = codes[selectedIndex];
        return code == connectedRegion ? null : code;
    }

    private static int IndexOf(IReadOnlyList<string> codes, string code)
    {
        if (code.Length == 0)
            return -1;
        for (var i = 0; i < codes.Count; i++)
        {
            if (codes[i] == code)
                return i;
        }
        return -1;
    }
}
