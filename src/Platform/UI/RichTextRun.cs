
namespace Platform.UI;

/// <summary>A stretch of rich text with one look: bold or not, an own colour or the label's, inside a link or not.</summary>
public readonly record struct RichTextRun(int Start, int Length, bool Bold, Color? Color, string? LinkId);
