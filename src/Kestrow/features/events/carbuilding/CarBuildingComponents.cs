#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Events.CarBuilding;

/// <summary>End of the current car-building attempt in Unix seconds (UTC).</summary>
[Unique, Event(EventTarget.Any), Persisted(PersistedIn.Preferences, "CarBuildingv2.EndTimeStamp")]
public sealed class CarBuildingEndTimeStampComponent : IComponent
{
    public long Value;
}

/// <summary>The end-of-event analytics event has been sent; set by CarBuildingEndTrackingSystem.</summary>
[Unique, Persisted(PersistedIn.Preferences, "CarBuildingv2.EndTracking")]
public sealed class CarBuildingEndTrackingDoneComponent : IComponent
{
}

/// <summary>Marks the car of the current level that carries a car part; set by CarBuildingAttachPartSystem.</summary>
[FlagPrefix("has")]
public sealed class CarBuildingCarPartComponent : IComponent
{
}

/// <summary>Completed-levels count when the last part was received; set by CarBuildingReceivePartSystem.</summary>
[Unique, Persisted(PersistedIn.Preferences, "CarBuildingv2.LastPart")]
public sealed class CarBuildingLastPartComponent : IComponent
{
    public int Value;
}

/// <summary>Parts received but not yet installed.</summary>
[Unique, Event(EventTarget.Any), Persisted(PersistedIn.Preferences, "CarBuildingv2.Storage")]
public sealed class CarBuildingStorageComponent : IComponent
{
    public int Value;
}

/// <summary>When the part being installed is done, in Unix seconds (UTC); 0 means no installation runs.</summary>
[Unique, Persisted(PersistedIn.Preferences, "CarBuildingv2.InstallTime")]
public sealed class CarBuildingInstallTimeComponent : IComponent
{
    public long Value;
}

/// <summary>Parts installed on the car; loading also sets the model's counters (CarBuildingProgressUserDataSystem).</summary>
[Unique, Event(EventTarget.Any), Persisted(PersistedIn.Preferences, "CarBuildingv2.Progress")]
public sealed class CarBuildingProgressComponent : IComponent
{
    public int Value;
}

/// <summary>The car-building button shows its notification: set exactly while CarBuildingStorage is above 0.</summary>
[Unique, Event(EventTarget.Any), Persisted(PersistedIn.Preferences, "CarBuildingv2.Notification")]
public sealed class CarBuildingNotificationComponent : IComponent
{
}

/// <summary>
/// The first part has arrived and the first-part popup is due; set by CarBuildingFirstProgressSystem.
/// </summary>
[Unique]
public sealed class CarBuildingFirstPopupEventComponent : IComponent
{
}

/// <summary>The first-part popup has been shown, or a part was already installed at start.</summary>
[Unique, Event(EventTarget.Any)]
public sealed class CarBuildingFirstPopupSeenComponent : IComponent
{
}

/// <summary>Kept under its key and loaded at start-up; nothing else reads or writes it.</summary>
[Unique, Persisted(PersistedIn.Preferences, "CarBuildingv2.Collected")]
public sealed class CarBuildingCollectedComponent : IComponent
{
}

/// <summary>The car-building screen is shown; set by CarBuildingScreenView.</summary>
[Unique, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class CarBuildingScreenOpenComponent : IComponent
{
}

/// <summary>How often the car-building screen was opened; CarBuildingScreenView adds 1 each time it links.</summary>
[Unique, Persisted(PersistedIn.Preferences, "CarBuildingv2.ScreenCount")]
public sealed class CarBuildingEnteredScreenComponent : IComponent
{
    public int Value;
}

/// <summary>
/// Horizontal drag distance in screen pixels on the car picture, present only while the player drags; set
/// by CarBuildingImageView.
/// </summary>
[Unique]
public sealed class CarBuildingDraggingComponent : IComponent
{
    public float Value;
}

/// <summary>Number of parts that the car model is to show.</summary>
[Unique]
public sealed class CarBuildingCurrentPartsCounterComponent : IComponent
{
    public int Value;
}

/// <summary>
/// Number of parts that the car model already shows; CarBuildingView animates from it up to the current
/// count.
/// </summary>
[Unique]
public sealed class CarBuildingOldPartsCounterComponent : IComponent
{
    public int Value;
}

/// <summary>Request to rebuild the car model; removed at the end of the frame.</summary>
[Unique, Event(EventTarget.Any), Cleanup(CleanupMode.RemoveComponent, 14)]
public sealed class CarBuildingUpdateModelEventComponent : IComponent
{
}
