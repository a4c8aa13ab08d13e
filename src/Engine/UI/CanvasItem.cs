namespace Hollowtown.Engine.UI;

/// <summary>A graphic as it is drawn this frame: its pixel rectangle, opacity after groups, clip and whether it can be hit.</summary>
public readonly record struct CanvasItem(Graphic Graphic, Rect PixelRect, float Alpha, Rect? Clip, bool BlocksRaycasts, float Scale);
