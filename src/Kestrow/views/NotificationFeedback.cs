namespace Kestrow.Views;

/// <summary>Kind of a notification haptic request.</summary>
public enum NotificationFeedback
{
    None = 0,
    Success = 1,
    Warning = 2,
    Error = 3,
}
