namespace Hollowtown.Game.Core;

/// <summary>Marks a stored field that goes into the local save file but not into the hosted record.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LocalFileOnlyAttribute : Attribute;
