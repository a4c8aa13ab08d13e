namespace Hollowtown.Engine;

/// <summary>Designers' data that cannot be used; the message names every file and field at fault.</summary>
public sealed class ContentException(string message, Exception? inner = null) : Exception(message, inner);
