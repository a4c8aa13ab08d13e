using Hollowtown.Engine.UI;

namespace Hollowtown.Game.Player.Combat;

/// <summary>The interact control's image for one kind of interaction.</summary>
public sealed class InteractionIconByType
{
    public Sprite? image;
    public InteractionType type;
}
