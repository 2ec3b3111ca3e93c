using System.Numerics;
using Platform.Rendering;
using Platform.UI;
using Platform.World;

namespace Kestrow.Views.Scratch;

/// <summary>
/// The materials the configuration names for the scratch card, one set per configuration (so the shared progress
/// material is shared by the cards of one game), and the round brush used while no brush sprite is set.
/// </summary>
public sealed class ScratchMaterials
{
    public const string BrushName = "Scratch Brush", ProgressName = "Scratch Progress", SurfaceName = "Scratch Surface";

    /// <summary>Side of the round brush in pixels.</summary>
    public const int DefaultBrushSize = 48;

    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For<ScratchMaterials>();
    private static readonly Lazy<ImageTexture> RoundBrush = new(() => Disc(DefaultBrushSize));
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<object, ScratchMaterials> Sets = new();

    public Material Brush { get; } = new(Color.White, BrushName) { Shader = ScratchBrushShader.Instance, Lit = false };

    public Material Progress { get; } = new(Color.White, ProgressName) { Shader = ScratchProgressShader.Instance, Lit = false };

    public Material Surface { get; } = new(Color.White, SurfaceName) { Shader = ScratchSurfaceShader.Instance, Lit = false };

    /// <summary>The materials of <paramref name="owner"/> (a configuration), made the first time.</summary>
    public static ScratchMaterials For(object owner) => Sets.GetValue(owner, _ => new ScratchMaterials());

    /// <summary>The material of <paramref name="key"/>; an unknown key falls back to <paramref name="fallback"/>'s, with a log line.</summary>
    public Material Resolve(string? key, string fallback)
    {
        switch (key)
        {
            case BrushName: return Brush;
            case ProgressName: return Progress;
            case SurfaceName: return Surface;
        }
        Logger.Error($"Scratch card: no material '{key}', so '{fallback}' draws in its place.");
        return Resolve(fallback, fallback);
    }

    /// <summary>A white disc with a one-pixel soft rim: the brush while the configuration names no brush sprite.</summary>
    public static ImageTexture DefaultBrush => RoundBrush.Value;

    private static ImageTexture Disc(int size)
    {
        var texture = new ImageTexture("Scratch Round Brush", size, size);
        var centre = new Vector2(size / 2f);
        var radius = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var edge = radius - Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre);
                texture.SetPixel(x, y, new Color(1, 1, 1, Math.Clamp(edge + 0.5f, 0, 1)));
            }
        }
        return texture;
    }
}
