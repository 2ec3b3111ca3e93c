
namespace Kestrow.Features.LevelModes.DrawMode.Views;

/// <summary>What the entry button shows at a moment, and what a click then does.</summary>
public readonly record struct DrawModeButtonState(bool Shown, bool InWindow, bool BeforeWindow, bool DayDone, TimeSpan Countdown, bool CanOpen, string? Popup);
