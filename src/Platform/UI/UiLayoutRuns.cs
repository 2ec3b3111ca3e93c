
namespace Platform.UI;

/// <summary>How often a <see cref="UiModule"/> laid out every canvas, and how often only moved or faded subtrees.</summary>
public readonly record struct UiLayoutRuns(int Whole, int Partial);
