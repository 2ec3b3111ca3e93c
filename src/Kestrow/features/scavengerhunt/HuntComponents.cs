#nullable disable
using System.Numerics;
using ScavengerHunt.Model;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.ScavengerHunt;

/// <summary>Index of the current collection sequence in the configured sequence list.</summary>
[Unique, Event(EventTarget.Any)]
public sealed class SequenceIndexComponent : IComponent
{
    public int Value;
}

/// <summary>
/// The hidden object can be found now: its group belongs to the current sequence, or batches are off.
/// </summary>
[Event(EventTarget.Self), Event(EventTarget.Self, EventType.Removed)]
public sealed class InCurrentSequenceComponent : IComponent
{
}

/// <summary>The icon of a group entry of the bottom panel stays hidden until a flying icon lands on it.</summary>
[Event(EventTarget.Self), Event(EventTarget.Self, EventType.Removed)]
public sealed class HideIconComponent : IComponent
{
}

/// <summary>
/// Request to fly a group icon across the hunt screen. Declared unique, yet each request is an entity of
/// its own and several may exist in one frame; nothing uses the context accessors. Destroyed at the end of
/// the frame.
/// </summary>
[Unique, Event(EventTarget.Any), Cleanup(CleanupMode.DestroyEntity, 22)]
public sealed class StartFlyingCollectablesComponent : IComponent
{
    public Platform.UI.Sprite Sprite;
    public Vector2 ScreenPosition;
    public Vector2 TargetPosition;
    public GameEntity TargetEntity;
}

/// <summary>Step of the hunt's first-time tutorial, from 0.</summary>
[Unique, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class TutorialStepComponent : IComponent
{
    public int Value;
}

/// <summary>
/// World position the hunt camera pans to for the current tutorial step; replaced by TutorialStepSystem.
/// </summary>
[Event(EventTarget.Self)]
public sealed class TutorialStepTargetComponent : IComponent
{
    public Vector3 Value;
}

/// <summary>Every hidden object is found; set by HuntCompleteSystem.</summary>
[Unique, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class HuntCompleteComponent : IComponent
{
}

/// <summary>The player has completed the hunt at least once.</summary>
[Unique, Event(EventTarget.Any)]
public sealed class FirstTimeHuntCompletedComponent : IComponent
{
}

/// <summary>The latest hunt completion unlocked reward skins; kept by HuntCompleteSystem.</summary>
[Unique]
public sealed class JustUnlockedComponent : IComponent
{
}

/// <summary>Request to replay the completed hunt; set by HuntCompletePopupView, served by ShuffleSystem.</summary>
[Unique]
public sealed class ShuffleComponent : IComponent
{
}

/// <summary>The hint product just bought, on the entity of the purchase success popup.</summary>
[Event(EventTarget.Any)]
public sealed class PurchaseSuccessDataComponent : IComponent
{
    public HintIapProduct Value;
}
