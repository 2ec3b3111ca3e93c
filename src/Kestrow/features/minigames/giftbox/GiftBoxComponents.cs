#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.MiniGames.GiftBox;

/// <summary>
/// Marks the level's gift box entity; GiftBoxService creates it when the last car of a gift-box level
/// drives out.
/// </summary>
[Unique]
public sealed class GiftBoxComponent : IComponent
{
}

/// <summary>Makes every non-challenge level a gift-box level.</summary>
[Unique]
public sealed class GiftBoxForceEnabledComponent : IComponent
{
}

/// <summary>The gift box may be collected; its addition opens the gift box popup.</summary>
[Event(EventTarget.Self)]
public sealed class CollectableComponent : IComponent
{
}

/// <summary>Request for the gift box to bounce once; GiftBoxView clears it as it bounces the box.</summary>
[Event(EventTarget.Self)]
public sealed class BoxBounceComponent : IComponent
{
}

/// <summary>The gift box may be opened: the rewarded video has been watched.</summary>
public sealed class OpenableComponent : IComponent
{
}

/// <summary>The gift box is open; set by GiftBoxPopUpView.</summary>
[Event(EventTarget.Self)]
public sealed class OpenedComponent : IComponent
{
}

/// <summary>The gift box leaves the level unopened; set by GiftBoxPopUpView when the popup closes.</summary>
[Event(EventTarget.Self)]
public sealed class LostComponent : IComponent
{
}

/// <summary>Marks a gift box collected by a tap, whose popup does not request level complete.</summary>
public sealed class TapToCollectComponent : IComponent
{
}

/// <summary>Nothing in the game sets it; GiftBoxPopUpView listens for it.</summary>
[Unique, Event(EventTarget.Any)]
public sealed class GiftBoxOpened : IComponent
{
}
