#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace ScavengerHunt;

/// <summary>End of the hunt event, in UTC; StartEventSystem sets it once ever.</summary>
[Unique]
public sealed class EventEndDateTimeComponent : IComponent
{
    public DateTime Value;
}

/// <summary>The hunt event is running; recomputed only at start-up.</summary>
[Unique, Event(EventTarget.Any)]
public sealed class EventAvailableComponent : IComponent
{
}

/// <summary>The hunt is open.</summary>
[Unique]
public sealed class OpenedComponent : IComponent
{
}

/// <summary>
/// Marks an entity that belongs to the open hunt; CloseSceneSystem destroys all of them when the hunt
/// closes.
/// </summary>
[FlagPrefix("do")]
public sealed class CleanupOnCloseComponent : IComponent
{
}

/// <summary>Marks an entity made for the hunt in its first frame; removed at the end of the frame.</summary>
[Cleanup(CleanupMode.RemoveComponent, 4)]
public sealed class InitializingComponent : IComponent
{
}

/// <summary>
/// The scene and render pipeline settings in use when the hunt opened, and whether the game was paused then (the
/// main menu pauses it, and closes when the pause ends); set by OpenSceneSystem.
/// </summary>
[Unique]
public sealed class RevertPropertiesComponent : IComponent
{
    public Platform.Scene.Scene Scene;
    public Platform.World.RenderPipelineAsset RenderPipelineAsset;
    public bool WasPaused;
}

/// <summary>The camera of the hunt scene; replaced by the hunt scene's CameraView.</summary>
[Unique]
public sealed class CameraComponent : IComponent
{
    public Platform.World.Camera Value;
}

/// <summary>Name of the hunt location being played; set by OpenSceneSystem.</summary>
[Unique]
public sealed class LocationNameComponent : IComponent
{
    public string Value;
}

/// <summary>Marks the entity of the first-time tutorial popup.</summary>
[Unique]
public sealed class TutorialComponent : IComponent
{
}

/// <summary>The hunt's first-time tutorial is done.</summary>
[Unique, Event(EventTarget.Any)]
public sealed class TutorialCompleteComponent : IComponent
{
}
