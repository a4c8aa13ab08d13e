/*
 * Tells music from other sound, with explicitly numbered values.
 */
namespace Hollowtown.Game.Core;

public enum SoundType
{
    Music = 0,
    Sound = 1,
}
