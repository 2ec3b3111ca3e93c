namespace Platform.UI;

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
