namespace Hollowtown.Game.Core;

/// <summary>How many copies of a network template the room pool makes in advance.</summary>
public sealed record TemplateAmount
{
    public required string template;
    public int amount = 1;
}
