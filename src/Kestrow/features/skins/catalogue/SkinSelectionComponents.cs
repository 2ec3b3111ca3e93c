#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Skins.Catalogue;

/// <summary>
/// The selected skin of one skin type, on that type's entity; Method says how it was chosen ("Startup",
/// "auto", "Manual" or an unlock type's name).
/// </summary>
[Event(EventTarget.Any)]
public sealed class SkinSelectedComponent : IComponent
{
    [PrimaryEntityIndex] public string Type;
    public string Id;
    public string Method;
}

/// <summary>
/// The selection of one skin type last reported to analytics; TrackSkinSelectedSystem replaces it after
/// each report.
/// </summary>
public sealed class SkinPreviousSelectedComponent : IComponent
{
    [PrimaryEntityIndex] public string Type;
    public string Id;
}

/// <summary>Coin price of the next coin-bought skin of one skin type; written by SkinCostSystem.</summary>
[Event(EventTarget.Any)]
public sealed class SkinCostComponent : IComponent
{
    [PrimaryEntityIndex] public string Type;
    public int Value;
}

/// <summary>
/// A skin type with unlocked skins the player has not seen, one entity per such type; kept by
/// UnseenSkinsSystem.
/// </summary>
[Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class UnseenThemesComponent : IComponent
{
    [PrimaryEntityIndex] public string Value;
}

/// <summary>
/// Request, on an entity of its own, to report changed skin selections; TrackSkinSelectedSystem serves and
/// destroys it.
/// </summary>
public sealed class SkinChangedTrackRequestComponent : IComponent
{
}

/// <summary>Id of the skin whose purchase popup is to open.</summary>
[Unique]
public sealed class OpenPurchasePopupComponent : IComponent
{
    public string Value;
}

/// <summary>Nothing in the game reads or writes it.</summary>
[Unique, Event(EventTarget.Any)]
public sealed class SkinSelectorOpenComponent : IComponent
{
}

/// <summary>Marks the entity of the ambient colour view; CustomLevelProvider creates it with a level.</summary>
[Unique]
public sealed class ThemeAmbientColorComponent : IComponent
{
}
