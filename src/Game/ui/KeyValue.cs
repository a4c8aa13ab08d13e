namespace Hollowtown.Game.UI;

/// <summary>One entry of a localisation table.</summary>
public sealed record KeyValue
{
    public required string key;
    public string value = "";
}
