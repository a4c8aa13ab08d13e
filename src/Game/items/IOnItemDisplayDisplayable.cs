namespace Hollowtown.Game.Items;

/// <summary>Anything shown as an item tile; a tile is built from these four alone.</summary>
public interface IOnItemDisplayDisplayable
{
    int GetId();

    int Rarity { get; }

    string GetName();

    /// <summary>The key of the tile icon.</summary>
    string GetIcon();
}
