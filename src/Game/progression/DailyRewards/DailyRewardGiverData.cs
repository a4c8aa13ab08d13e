namespace Hollowtown.Game.Progression;

/// <summary>The designers' description of one day's reward giver: its kind, amount and, for pieces, the pieces by row.</summary>
public sealed class DailyRewardGiverData
{
    public DailyRewardGiverKind kind;
    public int amount = 1;
    public string icon = "";
    public int starsNum;
    public List<int> pieceIds = [];
}
