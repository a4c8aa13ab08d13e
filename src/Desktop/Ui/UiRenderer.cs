using System.Numerics;
using Hollowtown.Desktop.Rendering;
using Hollowtown.Desktop.World;
using Hollowtown.Engine.UI;
using Raylib_cs;
using EngineColor = Hollowtown.Engine.Color;
using Image = Hollowtown.Engine.UI.Image;
using Rect = Hollowtown.Engine.UI.Rect;

namespace Hollowtown.Desktop.Ui;

/// <summary>Draws the enabled canvases over the 3D scene: images, labels and the focused text field's caret.</summary>
internal sealed class UiRenderer(UiFonts fonts) : IDisposable
{
    private readonly List<CanvasItem> items = [];
    private readonly Dictionary<string, Texture2D?> sprites = new(StringComparer.Ordinal);

    private RenderTargets? targets;

    public void Draw(RenderTargets renderTargets)
    {
        targets = renderTargets;
        CanvasTraversal.CollectAll(items);
        // every change of the clip rectangle ends a batch of draws, so neighbours with the same clip share one
        Rect? scissor = null;
        foreach (var item in items)
        {
            if (item.Alpha <= 0f || item.PixelRect.Width * item.Magnify.X <= 0f || item.PixelRect.Height * item.Magnify.Y <= 0f)
                continue;
            if (item.Graphic is Image clear && Shade(clear, clear.color, item.Alpha).A <= 0f)
                continue;
            if (item.Clip != scissor)
            {
                if (scissor is not null)
                    Raylib.EndScissorMode();
                scissor = item.Clip;
                if (scissor is { } c)
                    Raylib.BeginScissorMode((int)c.X, (int)c.Y, (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height));
            }
            switch (item.Graphic)
            {
                case Image image:
                    DrawImage(image, item);
                    break;
                case TextLabel label:
                    DrawLabel(label, item);
                    break;
            }
            if (item.Graphic.GetComponent<InputField>() is { CaretVisible: true } field)
                DrawCaret(field, item);
        }
        if (scissor is not null)
            Raylib.EndScissorMode();
    }

    public void Dispose()
    {
        foreach (var texture in sprites.Values)
        {
            if (texture is { } loaded)
                Raylib.UnloadTexture(loaded);
        }
    }

    private static EngineColor Shade(Graphic graphic, EngineColor color, float alpha) => color * graphic.Tint * new EngineColor(1f, 1f, 1f, alpha);

    private void DrawImage(Image image, CanvasItem item)
    {
        var r = item.PixelRect;
        var color = RaylibConvert.Color(Shade(image, image.color, item.Alpha));
        var fill = Math.Clamp(image.fillAmount, 0f, 1f);
        if (image.type == ImageType.Filled)
        {
            switch (image.fillMethod)
            {
                case FillMethod.Horizontal:
                    r = r with { Width = r.Width * fill };
                    break;
                case FillMethod.Vertical:
                    r = r with { Y = r.YMax - r.Height * fill, Height = r.Height * fill };
                    break;
                case FillMethod.Radial360:
                    var centre = item.ToScreen(r.Center);
                    Raylib.DrawCircleSector(centre, MathF.Min(r.Width * item.Magnify.X, r.Height * item.Magnify.Y) / 2f, -90f + image.rotation, -90f + image.rotation + 360f * fill, 48, color);
                    return;
            }
        }
        var pivot = image.RectTransform.Pivot * new Vector2(r.Width, r.Height);
        var at = item.ToScreen(r.Position + pivot);
        pivot *= item.Magnify;
        var destination = new Rectangle(at.X, at.Y, r.Width * item.Magnify.X, r.Height * item.Magnify.Y);
        var rotation = image.rotation + item.ScreenAngle;
        if (image.sprite is not { } sprite)
        {
            Raylib.DrawRectanglePro(destination, pivot, rotation, color);
            return;
        }
        // a name the game made a picture for shows that picture; one without any picture still gets a clean icon
        var made = sprite.Rendered is null ? SpriteLibrary.Find(sprite.Name) : null;
        var shown = made ?? sprite;
        // an item's picture keeps its own colours and shape: the slot's colour only fades it, and it fits the slot uncut
        var tint = made is null ? Shade(image, image.color, item.Alpha) : Shade(image, EngineColor.White with { A = image.color.A }, item.Alpha);
        if (Texture(shown, out var texture, out var source))
        {
            if (made is not null || image.preserveAspect)
                destination = Fitted(destination, ref pivot, MathF.Abs(source.Width / source.Height));
            Raylib.DrawTexturePro(texture, source, destination, pivot, rotation, RaylibConvert.Color(tint));
        }
        else if ((shown.Drawn ?? (shown.Rendered is null ? DrawnIcon.ForName(shown.Name) : null)) is { } drawn)
            DrawnIconPainter.Draw(drawn, new Rectangle(destination.X - pivot.X, destination.Y - pivot.Y, destination.Width, destination.Height), tint,
                fonts.For(FontStyle.Bold));
        // a camera's picture not rendered yet shows nothing rather than a block of the image's colour
    }

    /// <summary>The largest rectangle of that aspect centred in the destination, with the pivot moved along.</summary>
    private static Rectangle Fitted(Rectangle destination, ref Vector2 pivot, float aspect)
    {
        var width = MathF.Min(destination.Width, destination.Height * aspect);
        var height = width / aspect;
        var fitted = new Rectangle(destination.X, destination.Y, width, height);
        var shift = new Vector2((destination.Width - width) / 2f, (destination.Height - height) / 2f);
        // the pivot's point stays where it is on screen; the picture's corner moves by the shift
        pivot -= shift;
        return fitted;
    }

    private void DrawLabel(TextLabel label, CanvasItem item)
    {
        foreach (var run in label.Layout.Runs)
        {
            var color = RaylibConvert.Color(Shade(label, run.Color ?? label.color, item.Alpha));
            // Glyphs fill the font size; the rest of the line's height is spacing, shared above and below them.
            var spacing = (FontMetrics.Current.LineHeight(run.Size) - run.Size) * 0.5f;
            var position = item.ToScreen(new Vector2(item.PixelRect.X + run.X * item.Scale, item.PixelRect.Y + (run.Y + spacing) * item.Scale));
            Raylib.DrawTextPro(fonts.For(run.Style), run.Text, position, Vector2.Zero, item.ScreenAngle, run.Size * item.Scale * item.Magnify.Y, 0f, color);
        }
    }

    private static void DrawCaret(InputField field, CanvasItem item)
    {
        if (field.textComponent is not { } text)
            return;
        var r = RectTransform.Of(text.GameObject).PixelRect;
        var x = r.X + field.CaretOffset * item.Scale;
        var height = text.fontSize * item.Scale;
        var top = r.Y + (r.Height - height) * text.alignment.Fraction(1);
        Raylib.DrawRectangleRec(new Rectangle(x, top, MathF.Max(1f, 2f * item.Scale), height), RaylibConvert.Color(text.color));
    }

    /// <summary>The sprite's texture and the part of it to draw; rendered images are stored upside down.</summary>
    private bool Texture(Sprite sprite, out Texture2D texture, out Rectangle source)
    {
        if (sprite.Rendered is { } rendered)
        {
            texture = default;
            var found = targets is not null && targets.TryGetTexture(rendered, out texture);
            source = new Rectangle(0, 0, texture.Width, -texture.Height);
            return found;
        }
        if (Texture(sprite.Name) is { } loaded)
        {
            texture = loaded;
            source = new Rectangle(0, 0, loaded.Width, loaded.Height);
            return true;
        }
        texture = default;
        source = default;
        return false;
    }

    private Texture2D? Texture(string name)
    {
        if (sprites.TryGetValue(name, out var cached))
            return cached;
        var path = Path.Combine(AppContext.BaseDirectory, "assets", "sprites", name + ".png");
        Texture2D? texture = File.Exists(path) ? Raylib.LoadTexture(path) : null;
        sprites[name] = texture;
        return texture;
    }
}
