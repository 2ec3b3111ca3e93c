namespace Kestrow.Views;

/// <summary>Strength of an impact haptic request.</summary>
public enum ImpactFeedback
{
    None = 0,
    Light = 1,
    Medium = 2,
    Heavy = 3,
}

/// <summary>Kind of a notification haptic request.</summary>
public enum NotificationFeedback
{
    None = 0,
    Success = 1,
    Warning = 2,
    Error = 3,
}
