#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace ScavengerHunt;

/// <summary>Magnifying glasses (hints) held.</summary>
[Unique, Event(EventTarget.Any)]
public sealed class HintAmountComponent : IComponent
{
    public int Value;
}

/// <summary>Hints used since the hunt was opened, and over all time.</summary>
[Unique]
public sealed class HintUsageMetadataComponent : IComponent
{
    public int UsedInCurrentSession;
    public int UsedInTotal;
}

/// <summary>Request for a hint, on an entity of its own that is destroyed at the end of the frame.</summary>
[Cleanup(CleanupMode.DestroyEntity, 3)]
public sealed class HintRequestComponent : IComponent
{
}

/// <summary>
/// A paid hint is to be shown, on an entity of its own that is destroyed at the end of the frame; added by
/// ProcessHintRequestSystem.
/// </summary>
[Cleanup(CleanupMode.DestroyEntity, 2)]
public sealed class HintShowComponent : IComponent
{
}

/// <summary>The object picked by a hint; ShowHintSystem removes and re-adds it so every pick is signalled.</summary>
[Event(EventTarget.Any), Event(EventTarget.Self), Event(EventTarget.Self, EventType.Removed)]
public sealed class HintTargetComponent : IComponent
{
}

/// <summary>
/// Request to animate bought hints flying into the hint button; destroyed at the end of the frame. Added by
/// ShopSuccessPopupView.
/// </summary>
[Event(EventTarget.Any), Cleanup(CleanupMode.DestroyEntity, 1)]
public sealed class AnimateFlyingHintComponent : IComponent
{
    public int Amount;
}
