using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>A click clip for one kind of button.</summary>
public sealed class ButtonSounds
{
    public ButtonType type;
    public AudioClip? clip;
}
