namespace Platform.UI;

/// <summary>
/// Font metrics for laying text out; the backend implements it with its real fonts. Sizes and results are in
/// the same unit (pixels when drawing). The <c>font</c> argument names a font file under <c>assets/fonts</c>
/// without its extension; an unknown name measures as the default font.
/// </summary>
public interface ITextMeasurer
{
    float MeasureWidth(string font, float size, ReadOnlySpan<char> text);

    /// <summary>Distance from one line's top to the next line's top.</summary>
    float LineHeight(string font, float size);
}

/// <summary>Fixed-width approximation for machines without fonts (the headless backend, tests).</summary>
public sealed class FixedWidthTextMeasurer : ITextMeasurer
{
    /// <summary>Advance of every character as a fraction of the size.</summary>
    public const float AdvanceFactor = 0.55f;

    public const float LineHeightFactor = 1.2f;

    public static FixedWidthTextMeasurer Instance { get; } = new();

    public float MeasureWidth(string font, float size, ReadOnlySpan<char> text) => text.Length * size * AdvanceFactor;

    public float LineHeight(string font, float size) => size * LineHeightFactor;
}
