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
