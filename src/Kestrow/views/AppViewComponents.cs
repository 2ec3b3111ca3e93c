#nullable disable
using System.Numerics;
using Kestrow.App;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Views;

/// <summary>A blocking loading overlay is requested; the overlay view shows while it is present.</summary>
[App, Unique, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class AsyncLoadingComponent : IComponent
{
}

/// <summary>On the loading-overlay entity: the overlay fades in.</summary>
[App]
public sealed class AsyncLoadingFadeInComponent : IComponent
{
}

/// <summary>On the loading-overlay entity: the overlay offers a close button.</summary>
[App]
public sealed class CancelableComponent : IComponent
{
}

/// <summary>Back-key actions; the back key runs the last one.</summary>
[App, Unique]
public sealed class GoBackActionsComponent : IComponent
{
    public List<Action> Value;
}

/// <summary>One entity per modal category, holding that category's stack of open modal view entities.</summary>
[App, Event(EventTarget.Any)]
public sealed class ModalStackComponent : IComponent
{
    [PrimaryEntityIndex] public ModalCategory Category;
    public List<GameEntity> Value;
}

/// <summary>Loading progress from 0 to 1: the loading bar's value, or a scene load's progress.</summary>
[App, Event(EventTarget.Any)]
public sealed class ProgressComponent : IComponent
{
    public float Value;
}

/// <summary>Screen safe-area insets in pixels, measured at initialisation.</summary>
[App, Unique, Event(EventTarget.Any)]
public sealed class SafeAreaComponent : IComponent
{
    public int Top;
    public int Bottom;
    public int Left;
    public int Right;
}

/// <summary>Border and canvas sizes derived from the safe area and the reference resolution.</summary>
[App, Unique]
public sealed class SafeAreaFactorComponent : IComponent
{
    public Vector2 BorderScreenSize;
    public Vector2 BorderCanvasSize;
    public Vector2 RequiredCanvasSize;
}

/// <summary>The reasons that keep the splash screen hidden; the splash screen shows only while it is empty.</summary>
[App, Unique, Event(EventTarget.Any)]
public sealed class SplashScreenBlockersComponent : IComponent
{
    public HashSet<SplashScreenBlockerReason> Value;
}

/// <summary>Request for one impact haptic, on an entity of its own.</summary>
[App, Cleanup(CleanupMode.DestroyEntity, 6)]
public sealed class TapticImpactFeedbackComponent : IComponent
{
    public ImpactFeedback Value;
}

/// <summary>Request for one notification haptic, on an entity of its own.</summary>
[App, Cleanup(CleanupMode.DestroyEntity, 2)]
public sealed class TapticNotificationFeedbackComponent : IComponent
{
    public NotificationFeedback Value;
}

/// <summary>Request for one selection haptic, on an entity of its own; set by toggles.</summary>
[App, Cleanup(CleanupMode.DestroyEntity, 1)]
public sealed class TapticSelectionFeedbackComponent : IComponent
{
}

/// <summary>One entity per available UI theme, created at initialisation.</summary>
[App]
public sealed class ThemeComponent : IComponent
{
    [PrimaryEntityIndex] public string Id;
    public IThemeConfig Value;
}

/// <summary>Haptics are switched on; persisted.</summary>
[App, Unique, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class VibrationEnabledComponent : IComponent
{
}
