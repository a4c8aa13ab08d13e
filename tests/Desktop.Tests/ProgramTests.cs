/*
 * Starts the real program headless on a copy of the shipped content with one file broken, then
 * checks the exit code and the text on the error stream. The content root and Console.Error are
 * shared by the whole process, so both are swapped only around the call to Main.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;

namespace Hollowtown.Desktop.Tests;

public sealed class ProgramTests : WorldTest
{
    [Fact]
    public void BadContent_StopsTheStart_WithOneMessageNamingTheFileAndMember()
    {
        var shipped = ContentLoader.Root;
        var copy = Path.Combine(DataFolder, "content");
        foreach (var file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        // The array is never closed, so the file cannot be parsed and the message has to name it.
        File.WriteAllText(Path.Combine(copy, "backend", "database-rules.json"), "{ \"rules\": [");
        var previousError = Console.Error;
        using var error = new StringWriter();
        ContentLoader.Root = copy;
        Console.SetError(error);
        try
        {
            Assert.Equal(Program.ExitBadContent, Program.Main(["--headless", "--frames", "1", "--data-dir", Path.Combine(DataFolder, "data")]));
        }
        finally
        {
            Console.SetError(previousError);
            ContentLoader.Root = shipped;
        }

        var text = error.ToString();
        Assert.StartsWith("Hollowtown: Content is invalid:\nbackend/database-rules.json: ", text);
        // A stack trace line in .NET starts with these characters, so finding none shows that only
        // the message was printed.
        Assert.DoesNotContain("   at ", text);
    }
}
