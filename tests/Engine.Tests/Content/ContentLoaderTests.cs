/*
 * Checks how ContentLoader turns a JSON file under its root folder into a typed record, and that
 * bad input ends in a ContentException that helps to find the mistake. Each test case gets its own
 * temporary folder as the root, and Load writes the text there before reading it back.
 */
using System.Text.Json.Serialization;

namespace Hollowtown.Engine.Tests.Content;

public sealed record SampleData
{
    public required string id;
    /// <summary>
    /// Initial values serve as defaults for members the file leaves out, unlike the required id.
    /// </summary>
    public float damage = 10f;
    public List<string> tags = [];
}

[JsonSerializable(typeof(SampleData))]
internal sealed partial class SampleContext : JsonSerializerContext;

/// <summary>
/// ContentLoader.Root is static, so the class joins a named collection: xUnit does not run tests of
/// one collection side by side.
/// </summary>
[Collection("World")]
public sealed class ContentLoaderTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("hollowtown-content-").FullName;
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the root from before it
    /// is replaced.
    /// </summary>
    private readonly string previousRoot = ContentLoader.Root;
    private readonly SampleContext context = new(ContentLoader.CreateOptions());

    public ContentLoaderTests() => ContentLoader.Root = root;

    private SampleData Load(string json)
    {
        File.WriteAllText(Path.Combine(root, "sample.json"), json);
        return ContentLoader.Load("sample.json", context.SampleData);
    }

    [Fact]
    public void ReadsFieldsWithDefaultsCommentsAndTrailingCommas()
    {
        var data = Load("""{ "id": "pistol", /* designers' note */ "tags": ["light",], }""");
        Assert.Equal("pistol", data.id);
        Assert.Equal(10f, data.damage);
        Assert.Equal(["light"], data.tags);
    }

    /// <summary>
    /// The cases are a misspelt member, a missing required one, a wrong type and a null where none
    /// is allowed. For the wrong type the message must carry the JSON path.
    /// </summary>
    [Theory]
    [InlineData("""{ "id": "pistol", "damgae": 3 }""", "damgae")]
    [InlineData("""{ "damage": 3 }""", "id")]
    [InlineData("""{ "id": "pistol", "damage": "high" }""", "$.damage")]
    [InlineData("""{ "id": null }""", "id")]
    public void RefusesBadDataNamingTheFileAndMember(string json, string named)
    {
        var error = Assert.Throws<ContentException>(() => Load(json));
        Assert.Contains("sample.json", error.Message);
        Assert.Contains(named, error.Message);
    }

    [Fact]
    public void AMissingFileIsAContentError() =>
        Assert.Throws<ContentException>(() => ContentLoader.Load("absent.json", context.SampleData));

    public void Dispose()
    {
        // Put back first, so the static root no longer points at the folder when it is deleted.
        ContentLoader.Root = previousRoot;
        Directory.Delete(root, recursive: true);
    }
}
