
namespace Kestrow.Levels.Flow.Views;

/// <summary>A click callback of a bottom-bar button; it receives the button.</summary>
public delegate void UiBottomUiButtonDelegate(UiBottomUiButton button);
