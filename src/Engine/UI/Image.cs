namespace Hollowtown.Engine.UI;

/// <summary>A sprite, or a plain colour when it has none; a filled image shows only part of itself.</summary>
public class Image : Graphic, ILayoutElement
{
    public Sprite? sprite;
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;
    public float fillAmount = 1f;

    /// <summary>Degrees clockwise about the pivot; turns the drawing only.</summary>
    public float rotation;

    /// <summary>Draws the sprite at its own shape, as large as fits and centred, instead of stretched over the rectangle.</summary>
    public bool preserveAspect;

    public float MinWidth => 0f;
    public float PreferredWidth => sprite?.Width ?? 0f;
    public float FlexibleWidth => -1f;
    public float MinHeight => 0f;
    public float PreferredHeight => sprite?.Height ?? 0f;
    public float FlexibleHeight => -1f;
}
