namespace Hollowtown.Services.Tests.Backend;

/// <summary>The designers' backend files as copied beside the tests.</summary>
public static class ContentFiles
{
    public static string Backend(string file) => Path.Combine(AppContext.BaseDirectory, "content", "backend", file);
}
