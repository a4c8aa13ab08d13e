using Hollowtown.Engine.UI;

namespace Hollowtown.Game.Core;

/// <summary>Connecting dots on a rich-text label set in the scene.</summary>
public sealed class LoadingDotsInRichText : LoadingDots
{
    public RichText? textHolder;

    protected override TextLabel? Label => textHolder;
}
