#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.App.Bootstrap;

/// <summary>Marks the <c>Game</c> entity of the game switched in; set and cleared by the game switcher.</summary>
[App, Unique, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class ActiveGameComponent : IComponent
{
}

/// <summary>All scenes of the preload range are loaded.</summary>
[App, Unique, FlagPrefix("are"), Event(EventTarget.Any, EventType.Added, 10)]
public sealed class AllScenesPreloadedComponent : IComponent
{
}

/// <summary>The start-up service chain has finished; set by the loading sequence.</summary>
[App, Unique, FlagPrefix("are"), Event(EventTarget.Any, EventType.Added, 10)]
public sealed class AllServicesInitializedComponent : IComponent
{
}

/// <summary>The app is initialised; set by the app-initialised system, it starts the game switcher.</summary>
[App, Unique, Event(EventTarget.Any, EventType.Added, 100)]
public sealed class AppInitializedComponent : IComponent
{
}

/// <summary>Present while the app is paused; set by the bootstrap.</summary>
[App, Unique, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class AppPausedComponent : IComponent
{
}

/// <summary>The app-wide camera, set at initialisation from the app camera view.</summary>
[App, Unique]
public sealed class AppCameraComponent : IComponent
{
    public Platform.World.Camera Value;
}

/// <summary>Date and time of the first launch; persisted.</summary>
[App, Unique]
public sealed class AppInstallComponent : IComponent
{
    public DateTime Value;
}

/// <summary>The root list's after-events barrier slot; the game switcher inserts the game's after-events list.</summary>
[App, Unique]
public sealed class AppSystemsAfterEventsBarrierComponent : IComponent
{
    public Systems Value;
}

/// <summary>The root list's view barrier slot; receives the active game's system list.</summary>
[App, Unique]
public sealed class AppSystemsViewBarrierComponent : IComponent
{
    public Systems Value;
}

/// <summary>Whether the update popup may be skipped: a defined flag that nothing sets or reads.</summary>
[App, Unique]
public sealed class CanSkipUpdateComponent : IComponent
{
}

/// <summary>Declared only: nothing reads or writes it.</summary>
[App, Unique]
public sealed class CanvasEventSystemComponent : IComponent
{
    public Platform.UI.UiEventSystem Value;
}

/// <summary>Set one frame after a cloud save was loaded; the user-data systems reload from it.</summary>
[App, Unique]
public sealed class CloudSaveLoadedComponent : IComponent
{
}

/// <summary>The platform flags, set at initialisation.</summary>
[App, Unique]
public sealed class CurrentPlatformDataComponent : IComponent
{
    public CurrentPlatformData Value;
}

/// <summary>This run is the install's first session.</summary>
[App, Unique]
public sealed class FirstSessionComponent : IComponent
{
}

/// <summary>One entity per hosted game, created by the game switcher.</summary>
[App]
public sealed class GameComponent : IComponent
{
    [PrimaryEntityIndex] public string GameName;
    public IGame Game;
}

/// <summary>Declared only: nothing sets it.</summary>
[App, Unique, Event(EventTarget.Any)]
public sealed class GameInitializedComponent : IComponent
{
}

/// <summary>The active game is ready.</summary>
[App, Unique, Event(EventTarget.Any)]
public sealed class GameReadyComponent : IComponent
{
}

/// <summary>The main-thread dispatch queue that platform callbacks queue work on.</summary>
[App, Unique]
public sealed class MainThreadDispatcherComponent : IComponent
{
    public Platform.Core.MainThreadDispatcher Value;
}

/// <summary>One entity per service still initialising, keyed by the service object.</summary>
[App]
public sealed class PendingInitializationComponent : IComponent
{
    [PrimaryEntityIndex] public object Value;
}

/// <summary>Declared with its entity index only: nothing adds it.</summary>
[App]
public sealed class PendingPreInitializationComponent : IComponent
{
    [PrimaryEntityIndex] public object Value;
}

/// <summary>Request to switch to the named game; consumed by the game switcher.</summary>
[App, Unique]
public sealed class RequestGameSwitchComponent : IComponent
{
    public string Value;
}
