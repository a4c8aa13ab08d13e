using System.Text.RegularExpressions;

namespace Hollowtown.Game.Tests.Architecture;

/// <summary>
/// The game's subsystems build on each other in one order; a file that names a subsystem above its own is a back
/// edge. The allowance is what is left of the edges that were there before the order was kept; it only shrinks.
/// </summary>
public sealed partial class SubsystemDirectionTests
{
    /// <summary>Lower it whenever a change removes back edges; never raise it.</summary>
    private const int Allowance = 128;

    private static readonly string[] order = ["Core", "UI", "Player", "Items", "World", "Progression", "Shop", "Online", "Multiplayer", "DevTools", "Scenes"];

    [Fact]
    public void NoNewBackEdge_BetweenTheGamesSubsystems()
    {
        var edges = BackEdges();
        Assert.True(edges.Count <= Allowance,
            $"{edges.Count} back edges, {edges.Count - Allowance} more than allowed; a lower subsystem that needs a higher one takes an interface it owns:\n"
            + string.Join("\n", edges));
    }

    /// <summary>One line per file and higher subsystem it names: "file: From -> To".</summary>
    internal static List<string> BackEdges()
    {
        var game = Path.Combine(RepositoryRoot(), "src", "Game");
        var edges = new List<string>();
        foreach (var file in Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var relative = Path.GetRelativePath(game, file).Replace('\\', '/');
            if (relative.StartsWith("bin/", StringComparison.Ordinal) || relative.StartsWith("obj/", StringComparison.Ordinal))
                continue;
            var text = File.ReadAllText(file);
            var own = Rank(NamespaceOf().Match(text).Groups["subsystem"].Value);
            if (own < 0)
                continue;
            foreach (var named in Named().Matches(text).Select(m => m.Groups["subsystem"].Value).Distinct(StringComparer.Ordinal))
            {
                if (Rank(named) > own)
                    edges.Add($"{relative}: {order[own]} -> {named}");
            }
        }
        return edges;
    }

    private static int Rank(string subsystem) => Array.IndexOf(order, subsystem);

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Hollowtown.slnx")))
                return folder.FullName;
        }
        throw new InvalidOperationException("the repository root is not above " + AppContext.BaseDirectory);
    }

    [GeneratedRegex(@"^namespace Hollowtown\.Game\.(?<subsystem>\w+)", RegexOptions.Multiline)]
    private static partial Regex NamespaceOf();

    [GeneratedRegex(@"\bHollowtown\.Game\.(?<subsystem>\w+)")]
    private static partial Regex Named();
}
