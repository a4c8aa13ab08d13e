/*
 * Runs GameContent.Check over the shipped content one file at a time, over a damaged copy in one
 * go, and on a name the game does not read. ContentLoader.Root is the static state in play:
 * UseCopy points it at a changed copy below DataFolder, and Dispose points it back before the base
 * class cleans up. The shipped files are read and copied, while edits go to the copy.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;

namespace Hollowtown.Game.Tests;

public sealed class GameContentTests : WorldTest
{
    /// <summary>
    /// Read at construction, before a test can redirect the root, so it serves both as the source
    /// of the copy and as the value Dispose restores.
    /// </summary>
    private readonly string shippedRoot = ContentLoader.Root;

    public static TheoryData<string> ContentFiles()
    {
        // Paths are made relative with forward slashes, the form GameContent uses in its messages,
        // and ordinal sorting gives the cases the same order on each machine.
        var root = ContentLoader.Root;
        var files = new TheoryData<string>();
        foreach (var file in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            files.Add(Path.GetRelativePath(root, file).Replace('\\', '/'));
        return files;
    }

    [Theory, MemberData(nameof(ContentFiles))]
    public void EveryContentFile_IsReadAndChecked_WithoutAProblem(string file) => Assert.Empty(GameContent.Check(file));

    [Fact]
    public void BadFiles_AreAllNamed_WithTheirMembers_InOneCheck()
    {
        UseCopy(copy =>
        {
            Replace(copy, "items/weapons.json", "\"maxRank\": 5,", "\"maxRanks\": 5,");
            Replace(copy, "core/save-file.json", "\"keyPartFromCode\": [82, 216, 14, 167]", "\"keyPartFromCode\": [82, 216, 14]");
            File.WriteAllText(Path.Combine(copy, "backend/database-rules.json"), """{ "rules": [ { "path": "users/$uid", "reed": "signedIn" } ] }""");
        });

        var problems = GameContent.Check();

        Assert.Contains(problems, p => p.Contains("items/weapons.json", StringComparison.Ordinal) && p.Contains("maxRanks", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.StartsWith("core/save-file.json: keyPartFromCode:", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("database-rules.json", StringComparison.Ordinal) && p.Contains("reed", StringComparison.Ordinal));
        var message = GameContent.Describe(problems);
        Assert.StartsWith("Content is invalid:\n", message);
        Assert.Equal(1, CountOf(message, "Content is invalid:"));
    }

    [Fact]
    public void AFileNothingReads_IsAProblem() =>
        Assert.Equal(["items/unknown.json: the game reads no such content file"], GameContent.Check("items/unknown.json"));

    public override void Dispose()
    {
        var copy = ContentLoader.Root;
        ContentLoader.Root = shippedRoot;
        // The roots differ once UseCopy has finished; without this comparison a test that made no
        // copy would delete the shipped content.
        if (copy != shippedRoot)
            Directory.Delete(copy, recursive: true);
        base.Dispose();
    }

    /// <summary>Points the loader at a copy of the shipped content, changed as the test says.</summary>
    private void UseCopy(Action<string> change)
    {
        var copy = Path.Combine(DataFolder, "content");
        foreach (var file in Directory.EnumerateFiles(shippedRoot, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(shippedRoot, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        // The change runs before the loader is redirected, so if it throws, Root still names the
        // shipped folder.
        change(copy);
        ContentLoader.Root = copy;
    }

    private static void Replace(string root, string file, string from, string to)
    {
        var path = Path.Combine(root, file);
        var text = File.ReadAllText(path);
        // Fails when the shipped text no longer holds the passage, since the replacement would
        // then change nothing and the copy would stay valid.
        Assert.Contains(from, text);
        File.WriteAllText(path, text.Replace(from, to, StringComparison.Ordinal));
    }

    /// <summary>
    /// Divides the length lost by removing the part by the part's length: one 19-character heading
    /// removed gives 19 / 19 = 1. The part must not be empty.
    /// </summary>
    private static int CountOf(string text, string part) => (text.Length - text.Replace(part, "", StringComparison.Ordinal).Length) / part.Length;
}
