using System.Numerics;

namespace Hollowtown.Game.UI;

/// <summary>A HUD element the player can move, with the key under which its offset is stored.</summary>
public interface IHudElement
{
    Vector2 OffsetPosition { get; set; }

    string SaveKey { get; }
}
