/*
 * Draws sprites into a grid on one sheet, in list order from the top left, scaled to fit their
 * cells. Draw sizes the sheet and moves the canvas to a cell, and DrawCell then works in that
 * cell's own coordinates. The caller owns the returned sheet, and the list must not be empty,
 * since Average throws on an empty one.
 */
using SkiaSharp;

namespace Pebblemoor.Tools;

/// <summary>Lays the sprites of one art folder out on a sheet, each above its name and size.</summary>
internal static class SpriteSheets
{
    private const int SheetWidth = 1920;
    private const int LabelHeight = 44;
    private const int Gap = 12;

    public static Pixmap Draw(IReadOnlyList<SpriteAsset> sprites)
    {
        var columns = sprites.Average(sprite => sprite.Size.X) > 600 ? 3 : 8;
        var cell = new Vector2(SheetWidth / columns, (columns == 3 ? 360 : SheetWidth / columns) + LabelHeight);
        // The row count rounds up: 9 sprites in 8 columns give 8 / 8 + 1 = 2 rows of 284 pixels.
        var sheet = new Pixmap(SheetWidth, (int)cell.Y * ((sprites.Count - 1) / columns + 1));
        using var canvas = sheet.CreateCanvas();
        canvas.Clear(SKColor.Parse("#24405e"));
        foreach (var (index, sprite) in sprites.Index())
        {
            // Undoes the move, scale and clip of this cell before the next one is placed.
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(index % columns * cell.X + Gap / 2, index / columns * cell.Y + Gap / 2);
            DrawCell(canvas, sprite, cell - new Vector2(Gap, Gap + LabelHeight));
        }

        return sheet;
    }

    private static void DrawCell(SKCanvas canvas, SpriteAsset sprite, Vector2 room)
    {
        using var font = new SKFont(SKTypeface.Default, 16);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        // The text is drawn before the canvas is scaled, so it keeps its size whatever the
        // sprite's.
        canvas.DrawText(Path.GetFileName(sprite.Name), room.X / 2, room.Y + 20, SKTextAlign.Center, font, ink);
        canvas.DrawText($"{sprite.Size.X} × {sprite.Size.Y}", room.X / 2, room.Y + 40, SKTextAlign.Center, font, ink);

        // A mid-tone ground shows both white glows and dark outlines, and where the sprite's bounds are.
        var scale = Math.Min(room.X / sprite.Size.X, room.Y / sprite.Size.Y);
        // Half the unused room goes on either side: a 456 × 228 sprite in a room of 228 × 228 is
        // halved and starts 57 down.
        var corner = (room - sprite.Size * scale) / 2;
        canvas.Translate(corner.X, corner.Y);
        canvas.Scale(scale);
        canvas.ClipRect(SKRect.Create(sprite.Size.X, sprite.Size.Y));
        canvas.Clear(SKColor.Parse("#6f93b0"));
        new SvgPicture(sprite).Paint(canvas);
    }
}
