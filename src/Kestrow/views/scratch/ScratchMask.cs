using System.Numerics;

namespace Kestrow.Views.Scratch;

/// <summary>
/// What has been rubbed off a scratch card, at half the card's size: per cell the coverage of the brush (0 the card
/// shows, 1 it is rubbed away). Stamps are the brush's rectangle in normalised card coordinates; the brush is round.
/// </summary>
public sealed class ScratchMask
{
    private readonly float[] _coverage;

    public ScratchMask(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        _coverage = new float[Width * Height];
    }

    public int Width { get; }

    public int Height { get; }

    public float this[int x, int y] => _coverage[y * Width + x];

    /// <summary>The share of the card rubbed away, 0 to 1.</summary>
    public float Progress
    {
        get
        {
            var sum = 0f;
            foreach (var c in _coverage) sum += c;
            return sum / _coverage.Length;
        }
    }

    public void Clear() => Array.Clear(_coverage);

    /// <summary>Stamps the round brush filling the rectangle (<paramref name="min"/> to <paramref name="max"/>, normalised).</summary>
    public void Stamp(Vector2 min, Vector2 max, ScratchBlend blend)
    {
        var centre = (min + max) / 2 * new Vector2(Width, Height);
        var radius = (max - min) / 2 * new Vector2(Width, Height);
        if (radius.X <= 0 || radius.Y <= 0) return;
        var x0 = Math.Max(0, (int)MathF.Floor(centre.X - radius.X));
        var x1 = Math.Min(Width - 1, (int)MathF.Ceiling(centre.X + radius.X));
        var y0 = Math.Max(0, (int)MathF.Floor(centre.Y - radius.Y));
        var y1 = Math.Min(Height - 1, (int)MathF.Ceiling(centre.Y + radius.Y));
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var d = (new Vector2(x + 0.5f, y + 0.5f) - centre) / radius;
                if (d.LengthSquared() > 1) continue;
                ref var c = ref _coverage[y * Width + x];
                c = blend == ScratchBlend.Add ? 1 : 0;
            }
        }
    }
}
