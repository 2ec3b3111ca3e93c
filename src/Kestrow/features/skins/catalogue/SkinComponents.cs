#nullable disable
using Kestrow.Features.Skins.Catalogue.Model;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Skins.Catalogue;

/// <summary>
/// The skin's id, on each skin entity; the key of the skin index. Added once by SkinInitializeSystem.
/// </summary>
public sealed class SkinIdComponent : IComponent
{
    [PrimaryEntityIndex] public string Value;
}

/// <summary>
/// The skin's kind ("Car", "Environment", "MovingObstacle", "Trail" or "Exit"), taken from its
/// configuration record by SkinInitializeSystem.
/// </summary>
public sealed class SkinTypeComponent : IComponent
{
    public string Value;
}

/// <summary>
/// The skin's configuration record, shared with the skins configuration. Added once by
/// SkinInitializeSystem.
/// </summary>
public sealed class SkinDataComponent : IComponent
{
    public SkinData Value;
}

/// <summary>The skin's unlock path; start-up systems re-type it (and its record) by feature switch.</summary>
public sealed class SkinUnlockTypeComponent : IComponent
{
    public SkinUnlockType Value;
}

/// <summary>
/// The skin's number on its unlock path: completed levels for Level skins, challenges for Challenge skins,
/// the coin price for Buy skins, seconds for Time skins, unless the configured unlock order names the skin: then
/// its index there, which orders the skin and leaves those values (the catalogue entry's) alone.
/// </summary>
public sealed class SkinUnlockOrderComponent : IComponent
{
    public int Value;
}

/// <summary>UTC time at which a skin of unlock type Time unlocks; written as its tick count, loaded with the other skin values.</summary>
[Persisted(PersistedIn.UserData, typeof(SkinService), nameof(SkinService.GetSkinUnlockTimeKey), KeyFrom = typeof(SkinIdComponent), LoadAtStart = false, SystemName = "SkinTimeUnlock",
    Namespace = "Kestrow.Features.Skins.Systems")]
public sealed class SkinUnlockTimeComponent : IComponent
{
    public DateTime Value;
}

/// <summary>Price text of a skin sold for real money; set by SkinScreenView when it lays out its grid.</summary>
[Event(EventTarget.Self)]
public sealed class SkinPurchasePriceComponent : IComponent
{
    public string Value;
}

/// <summary>
/// The skin's unlock comes from start-up or from a grant that reports it itself; cleared at the end of the
/// frame so the unlock trackers skip the entity only once.
/// </summary>
[Cleanup(CleanupMode.RemoveComponent, 11)]
public sealed class SkinInitializingComponent : IComponent
{
}

/// <summary>The player has seen this unlocked skin. The ids of the flagged skins are kept as one list.</summary>
[Event(EventTarget.Self), Event(EventTarget.Self, EventType.Removed)]
[Persisted(PersistedIn.UserData, typeof(SkinService), nameof(SkinService.SkinSeenKey), ListOf = typeof(SkinIdComponent), Namespace = "Kestrow.Features.Skins.Systems")]
public sealed class SkinSeenComponent : IComponent
{
}

/// <summary>The player owns this skin. The ids of the flagged skins are kept as one list.</summary>
[Event(EventTarget.Self), Event(EventTarget.Self, EventType.Removed)]
[Persisted(PersistedIn.UserData, typeof(SkinService), nameof(SkinService.SkinUnlockedKey), ListOf = typeof(SkinIdComponent), Namespace = "Kestrow.Features.Skins.Systems")]
public sealed class SkinUnlockedComponent : IComponent
{
}

/// <summary>
/// The player filled the progress bar for this skin but left it; the skin cell offers it later for a
/// rewarded video. The ids of the flagged skins are kept as one list.
/// </summary>
[Event(EventTarget.Self), Event(EventTarget.Self, EventType.Removed)]
[Persisted(PersistedIn.UserData, typeof(SkinService), nameof(SkinService.SkinUnlockableKey), ListOf = typeof(SkinIdComponent), Namespace = "Kestrow.Features.Skins.Systems")]
public sealed class SkinUnlockableComponent : IComponent
{
}

/// <summary>The next unlock of this skin is not reported to analytics.</summary>
public sealed class SkipTrackingComponent : IComponent
{
}
