using System.Text.Json.Serialization;

namespace Hollowtown.Game.Progression;

/// <summary>One stored kill counter: a key of some kind and its count.</summary>
public sealed class KillCountByType
{
    public int type;
    public int kills;

    public KillCountByType(int type, int kills)
    {
        this.type = type;
        this.kills = kills;
    }

    [JsonConstructor]
    private KillCountByType()
    {
    }
}
