#nullable disable
using System.Numerics;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Idle;

/// <summary>The idle world scene is open; IdleWorldView holds it on an entity of its own.</summary>
[Unique, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class IdleWorldComponent : IComponent
{
}

/// <summary>Request, on an entity of its own, to open the idle world; destroyed at the end of the frame.</summary>
[Cleanup(CleanupMode.DestroyEntity, 8)]
public sealed class IdleOpenWorldComponent : IComponent
{
}

/// <summary>Request, on an entity of its own, to close the idle world; destroyed at the end of the frame.</summary>
[Cleanup(CleanupMode.DestroyEntity, 17)]
public sealed class IdleCloseWorldComponent : IComponent
{
}

/// <summary>
/// The scene and render pipeline settings to return to when the idle world closes; set by
/// IdleOpenWorldSystem.
/// </summary>
[Unique]
public sealed class IdleRevertPropertiesComponent : IComponent
{
    public Platform.Scene.Scene Scene;
    public Platform.World.RenderPipelineAsset RenderPipelineAsset;
}

/// <summary>The camera of the idle world scene; IdleWorldCameraView adds it.</summary>
[Unique]
public sealed class IdleWorldCameraComponent : IComponent
{
    public Platform.World.Camera Value;
}

/// <summary>
/// World point on which the idle world camera is to focus, how far to zoom toward it, and whether the
/// reached focus becomes the free camera placement.
/// </summary>
[Unique, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class IdleCameraTargetPositionComponent : IComponent
{
    public Vector3 Value;
    public float Zoom;
    public bool OverwriteFreeTransform;
}

/// <summary>
/// Range of world x over which the idle world camera may be dragged; replaced by
/// IdleIslandCameraLineSystem.
/// </summary>
[Unique]
public sealed class IdleIslandCameraLineComponent : IComponent
{
    public float MinX;
    public float MaxX;
}

/// <summary>The area whose build panel is open.</summary>
[Unique, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class IdleAreaSelectedComponent : IComponent
{
    public int IslandIndex;
    public int AreaIndex;
}

/// <summary>
/// Objects that currently keep the idle world from being opened; replaced with the same set after each
/// change.
/// </summary>
[Unique]
public sealed class IdleOpenButtonBlockersComponent : IComponent
{
    public HashSet<object> Value;
}

/// <summary>The idle reminder popup has been shown.</summary>
[Unique, Persisted(PersistedIn.Preferences, "Idle.Reminded", SystemName = "IdleReminder")]
public sealed class IdleRemindedComponent : IComponent
{
}
