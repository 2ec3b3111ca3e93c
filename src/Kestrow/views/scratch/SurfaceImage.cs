using Platform.Rendering;
using Platform.UI;
using Platform.World;

namespace Kestrow.Views.Scratch;

/// <summary>
/// The image of a scratch card: its sprite in its colour, cut away wherever its material's mask ("_MaskTex", the
/// render texture the card scratches into) has coverage. It reads the mask back only when the mask has changed,
/// into a buffer it keeps, and paints the card row by row in runs of uncut mask cells.
/// </summary>
public sealed class SurfaceImage : Graphic
{
    private byte[] _coverage = [];
    private RenderTexture? _read;
    private int _readVersion = -1;

    public Sprite? Sprite { get; set; }

    /// <summary>The card's material: the surface shader with the mask; the card shows whole without one.</summary>
    public Material? Material { get; set; }

    protected override void Draw(UiDrawContext context, RectF screenRect, float pixelsPerUnit, float groupAlpha)
    {
        if (screenRect.Width <= 0 || screenRect.Height <= 0) return;
        var color = Shade(Material is { } m ? Color * m.Color : Color, groupAlpha);
        if (color.A <= 0) return;
        if (Material?.GetTexture(ScratchShaderIds.MaskTex) is not RenderTexture mask)
        {
            context.RoundedRect(context.ToTopLeft(screenRect), (Sprite?.CornerRadius ?? 0) * pixelsPerUnit, color);
            return;
        }
        var coverage = ReadMask(mask);
        var cellW = screenRect.Width / mask.Width;
        var cellH = screenRect.Height / mask.Height;
        for (var y = 0; y < mask.Height; y++)
        {
            var row = coverage.AsSpan(y * mask.Width, mask.Width);
            var x = 0;
            while (x < row.Length)
            {
                if (ScratchSurfaceShader.IsCut(row[x]))
                {
                    x++;
                    continue;
                }
                var run = x;
                while (run < row.Length && !ScratchSurfaceShader.IsCut(row[run])) run++;
                var rect = new RectF(screenRect.X + x * cellW, screenRect.Y + y * cellH, (run - x) * cellW, cellH);
                context.RoundedRect(context.ToTopLeft(rect), 0, color);
                x = run;
            }
        }
    }

    private byte[] ReadMask(RenderTexture mask)
    {
        var version = Graphics.Device.VersionOf(mask);
        if (ReferenceEquals(mask, _read) && version == _readVersion) return _coverage;
        var size = mask.Width * mask.Height;
        if (_coverage.Length != size) _coverage = new byte[size];
        Graphics.Device.ReadAlpha(mask, _coverage);
        _read = mask;
        _readVersion = version;
        return _coverage;
    }
}
