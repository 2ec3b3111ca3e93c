/*
 * Paints a small picture as a grid of coloured rectangles, asking its Source delegate for the
 * picture at each draw.
 */
using System.Numerics;
using Kestrow.Debug.Generator;
using Platform.UI;
using Color = Platform.UI.Color;

namespace Kestrow.Debug;

/// <summary>Draws a level picture, one square per pixel, to fill its rectangle.</summary>
public sealed class LevelPictureGraphic : Graphic
{
    public Func<LevelPicture>? Source { get; set; }

    protected override void Draw(UiDrawContext context, RectF screenRect, float pixelsPerUnit, float groupAlpha)
    {
        // A missing source, a null picture or one without pixels draws nothing; the size check
        // also keeps the divisions below from dividing by zero.
        if (Source?.Invoke() is not { Width: > 0, Height: > 0 } picture) return;
        var rect = context.ToTopLeft(screenRect);
        var cell = new Vector2(rect.Width / picture.Width, rect.Height / picture.Height);
        // One black rectangle covers the background, so the loop can skip black pixels and draw
        // fewer shapes.
        context.RoundedRect(rect, 0, Shade(Color.Black, groupAlpha));
        for (var x = 0; x < picture.Width; x++)
            for (var y = 0; y < picture.Height; y++)
            {
                var color = picture[x, y];
                if (LevelAtlas.AreEqual(color, Color.Black)) continue;
                // Row 0 of the picture is its bottom row.
                context.RoundedRect(new RectF(rect.X + x * cell.X, rect.Y + (picture.Height - 1 - y) * cell.Y, cell.X, cell.Y), 0, Shade(color, groupAlpha));
            }
    }
}
