namespace Hollowtown.Game.Core;

/// <summary>Marks a field of a stored record that lives in memory only.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotStoredAttribute : Attribute;
