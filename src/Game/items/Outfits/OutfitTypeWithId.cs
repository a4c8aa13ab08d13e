namespace Hollowtown.Game.Items.Outfits;

/// <summary>The default outfit of a type; -1 when the type has none.</summary>
public sealed class OutfitTypeWithId
{
    public OutfitType type;
    public int id = -1;

    public OutfitTypeWithId()
    {
    }

    public OutfitTypeWithId(OutfitType type, int id)
    {
        this.type = type;
        this.id = id;
    }
}
