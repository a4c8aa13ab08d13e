using Hollowtown.Engine.UI;

namespace Hollowtown.Game.Core;

/// <summary>Connecting dots on the plain label of its own object.</summary>
public sealed class LoadingDotsInText : LoadingDots
{
    private PlainText? textHolder;

    protected override TextLabel? Label => textHolder;

    protected override void Awake()
    {
        textHolder = GetComponent<PlainText>();
        base.Awake();
    }
}
