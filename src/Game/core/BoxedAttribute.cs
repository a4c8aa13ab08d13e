namespace Hollowtown.Game.Core;

/// <summary>Marks a number that the hosted record writes as {"value": n}.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class BoxedAttribute : Attribute;
