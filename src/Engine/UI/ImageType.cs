/*
 * Selects whether an Image shows whole or only in part.
 */
namespace Hollowtown.Engine.UI;

public enum ImageType
{
    Simple,
    Filled,
}
