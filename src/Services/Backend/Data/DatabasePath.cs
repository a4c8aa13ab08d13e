namespace Hollowtown.Services.Backend.Data;

/// <summary>A validated "/"-separated database path; the root is the empty path.</summary>
public sealed class DatabasePath : IEquatable<DatabasePath>
{
    /// <summary>Longest key accepted, in characters.</summary>
    public const int MaxSegmentLength = 256;

    /// <summary>Deepest path accepted.</summary>
    public const int MaxDepth = 32;

    public static readonly DatabasePath Root = new([]);

    private readonly string[] segments;

    private DatabasePath(string[] segments)
    {
        this.segments = segments;
        Text = string.Join('/', segments);
    }

    public IReadOnlyList<string> Segments => segments;

    public string Text { get; }

    public bool IsRoot => segments.Length == 0;

    public string? Key => IsRoot ? null : segments[^1];

    public DatabasePath? Parent => IsRoot ? null : new DatabasePath(segments[..^1]);

    /// <summary>True for a key that can't change what a path addresses: no separators, no reserved or control characters.</summary>
    public static bool IsValidSegment(string? segment)
    {
        if (string.IsNullOrEmpty(segment) || segment.Length > MaxSegmentLength)
            return false;
        foreach (var c in segment)
        {
            if (c is '/' or '.' or '#' or '$' or '[' or ']' || char.IsControl(c))
                return false;
        }
        return true;
    }

    /// <summary>Parses "a/b/c"; leading and trailing separators are ignored, empty or invalid keys refuse the path.</summary>
    public static bool TryParse(string? text, out DatabasePath path)
    {
        path = Root;
        if (text is null)
            return false;
        var parts = text.Trim('/');
        if (parts.Length == 0)
            return true;
        var split = parts.Split('/');
        if (split.Length > MaxDepth)
            return false;
        foreach (var segment in split)
        {
            if (!IsValidSegment(segment))
                return false;
        }
        path = new DatabasePath(split);
        return true;
    }

    public static DatabasePath Parse(string text) =>
        TryParse(text, out var path) ? path : throw new ArgumentException($"Invalid database path '{text}'", nameof(text));

    public bool TryChild(string relative, out DatabasePath child)
    {
        child = this;
        if (!TryParse(relative, out var tail) || tail.segments.Length + segments.Length > MaxDepth)
            return false;
        child = new DatabasePath([.. segments, .. tail.segments]);
        return true;
    }

    public DatabasePath Child(string relative) =>
        TryChild(relative, out var child) ? child : throw new ArgumentException($"Invalid database path '{relative}'", nameof(relative));

    /// <summary>True when this path is <paramref name="other"/> or lies above it.</summary>
    public bool IsAncestorOrSelf(DatabasePath other)
    {
        if (other.segments.Length < segments.Length)
            return false;
        for (var i = 0; i < segments.Length; i++)
        {
            if (!string.Equals(segments[i], other.segments[i], StringComparison.Ordinal))
                return false;
        }
        return true;
    }

    public bool Overlaps(DatabasePath other) => IsAncestorOrSelf(other) || other.IsAncestorOrSelf(this);

    /// <summary>The segments of <paramref name="descendant"/> below this path.</summary>
    public IReadOnlyList<string> RelativeSegments(DatabasePath descendant) => descendant.segments[segments.Length..];

    public bool Equals(DatabasePath? other) => other is not null && string.Equals(Text, other.Text, StringComparison.Ordinal);

    public override bool Equals(object? obj) => Equals(obj as DatabasePath);

    public override int GetHashCode() => StringComparer.Ordinal.GetHashCode(Text);

    public override string ToString() => Text;
}
