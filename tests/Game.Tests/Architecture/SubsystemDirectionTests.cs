/*
 * Keeps dependencies between the game's subsystems pointing one way by scanning the source text
 * under src/Game with regular expressions. BackEdges takes each file's own subsystem from its
 * namespace and reports the higher-ranked ones it names. Two tests compare that list with the
 * allowance file in both directions, so a new edge fails one and a stale entry fails the other.
 * The theory feeds short sources to HigherSubsystems to pin down what counts as naming a
 * subsystem.
 */
using System.Text.RegularExpressions;

namespace Hollowtown.Game.Tests.Architecture;

/// <summary>
/// The game's subsystems build on each other in one order; a file that names a subsystem above its own is a back
/// edge. The allowance lists the edges that were there before the order was kept; it only shrinks.
/// </summary>
public sealed partial class SubsystemDirectionTests
{
    private const string AllowanceFile = "tests/Game.Tests/Architecture/AllowedBackEdges.txt";

    /// <summary>
    /// Lowest first: the index is the rank, and a subsystem may name those before it. A name added
    /// here must also go into the alternation of Qualified, or its relative names go unnoticed.
    /// </summary>
    private static readonly string[] order = ["Core", "UI", "Player", "Items", "World", "Progression", "Shop", "Online", "Multiplayer", "DevTools", "Scenes"];

    [Fact]
    public void NoNewBackEdge_BetweenTheGamesSubsystems()
    {
        var added = BackEdges().Except(Allowance(), StringComparer.Ordinal).ToList();
        Assert.True(added.Count == 0,
            "back edges not in " + AllowanceFile + "; a lower subsystem that needs a higher one takes an interface it owns:\n"
            + string.Join("\n", added));
    }

    [Fact]
    public void TheAllowance_ListsOnlyEdgesThatAreStillThere()
    {
        var gone = Allowance().Except(BackEdges(), StringComparer.Ordinal).ToList();
        Assert.True(gone.Count == 0, "these back edges are gone; take them off " + AllowanceFile + ":\n" + string.Join("\n", gone));
    }

    /// <summary>
    /// The last row expects nothing: Core and UI rank below Items, and the Items in
    /// otherPlayer.Items is a member access, which the pattern skips.
    /// </summary>
    [Theory]
    [InlineData("namespace Hollowtown.Game.World;\nusing Hollowtown.Game.Multiplayer;", "Multiplayer")]
    [InlineData("namespace Hollowtown.Game.UI;\nclass A { object F() => items.OfType<Items.ItemPieceData>(); }", "Items")]
    [InlineData("namespace Hollowtown.Game.World;\nclass A { object P => GetComponent<Multiplayer.NetworkObject>(); }", "Multiplayer")]
    [InlineData("namespace Hollowtown.Game.Items;\nusing Hollowtown.Game.Core;\nclass A { int F() => UI.Width(otherPlayer.Items.Count); }", null)]
    public void AFile_NamesAHigherSubsystem_ByImportOrByQualifiedName(string text, string? higher) =>
        Assert.Equal(higher is null ? [] : new[] { higher }, HigherSubsystems(text));

    /// <summary>One line per file and higher subsystem it names: "file: From -> To".</summary>
    internal static List<string> BackEdges()
    {
        var game = Path.Combine(RepositoryRoot(), "src", "Game");
        var edges = new List<string>();
        // Sorting by ordinal and using forward slashes gives the same lines in the same order on
        // each platform, so they can be compared with the allowance as plain strings.
        foreach (var file in Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var relative = Path.GetRelativePath(game, file).Replace('\\', '/');
            // Build output directly under the game folder is not source to be judged.
            if (relative.StartsWith("bin/", StringComparison.Ordinal) || relative.StartsWith("obj/", StringComparison.Ordinal))
                continue;
            var text = File.ReadAllText(file);
            var own = OwnSubsystem(text);
            edges.AddRange(HigherSubsystems(text).Select(named => $"{relative}: {own} -> {named}"));
        }
        return edges;
    }

    private static string OwnSubsystem(string text) => NamespaceOf().Match(text).Groups["subsystem"].Value;

    /// <summary>
    /// The higher subsystems a file names, by import or full name, or by a name relative to the game's namespace,
    /// which a file inside it can use without an import.
    /// </summary>
    private static List<string> HigherSubsystems(string text)
    {
        var own = Rank(OwnSubsystem(text));
        // A file outside the known subsystems has rank -1, which would make every listed subsystem
        // count as higher, so it is left out.
        if (own < 0)
            return [];
        // The file's own namespace line matches too, but its rank equals its own and the filter
        // drops it, along with unlisted names at rank -1. Distinct leaves one edge per subsystem
        // however often it is named.
        return Named().Matches(text).Concat(Qualified().Matches(text))
            .Select(m => m.Groups["subsystem"].Value)
            .Distinct(StringComparer.Ordinal)
            .Where(named => Rank(named) > own)
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>
    /// Blank lines and lines starting with # are skipped. The rest are not trimmed, so an entry
    /// must match the text BackEdges builds character for character.
    /// </summary>
    private static HashSet<string> Allowance() =>
        File.ReadAllLines(Path.Combine(RepositoryRoot(), AllowanceFile))
            .Where(line => line.Length > 0 && !line.StartsWith('#'))
            .ToHashSet(StringComparer.Ordinal);

    private static int Rank(string subsystem) => Array.IndexOf(order, subsystem);

    /// <summary>
    /// Climbs from the test's output folder until it finds the one holding the solution file, so
    /// the tests do not depend on the working directory.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Hollowtown.slnx")))
                return folder.FullName;
        }
        throw new InvalidOperationException("the repository root is not above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// Multiline lets ^ match at the start of any line, since usings may come before the namespace.
    /// Only the first segment is captured: Game.UI.Menu belongs to UI.
    /// </summary>
    [GeneratedRegex(@"^namespace Hollowtown\.Game\.(?<subsystem>\w+)", RegexOptions.Multiline)]
    private static partial Regex NamespaceOf();

    [GeneratedRegex(@"\bHollowtown\.Game\.(?<subsystem>\w+)")]
    private static partial Regex Named();

    /// <summary>
    /// The lookbehind refuses a name that follows a word character, a dot or a quote, which rules
    /// out longer identifiers, member accesses and the start of a string. A capital must follow the
    /// dot. Core is left out because, at the lowest rank, it can never be a higher subsystem.
    /// </summary>
    [GeneratedRegex(@"(?<![\w.""])(?<subsystem>UI|Player|Items|World|Progression|Shop|Online|Multiplayer|DevTools|Scenes)\.[A-Z]")]
    private static partial Regex Qualified();
}
