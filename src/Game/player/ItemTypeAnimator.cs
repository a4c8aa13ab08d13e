using Hollowtown.Engine;

namespace Hollowtown.Game.Player;

/// <summary>The animator controller the player's animator takes while an item of that kind (its number) is in the hands.</summary>
public sealed record ItemTypeAnimator(int Type, AnimatorController Controller);
