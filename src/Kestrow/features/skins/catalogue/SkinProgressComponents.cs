#nullable disable
using Kestrow.Features.Skins.Catalogue.Model;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Skins.Catalogue;

/// <summary>The level-complete skin progress bar, 0 to 100.</summary>
[Unique, Event(EventTarget.Any), Persisted(PersistedIn.UserData, typeof(SkinService), nameof(SkinService.SkinProgressKey), LoadAtStart = false)]
public sealed class SkinProgressComponent : IComponent
{
    public int Value;
}

/// <summary>
/// Id of the Progress skin that the bar is filling; empty or absent until the progress view picks one.
/// </summary>
[Unique, Persisted(PersistedIn.UserData, typeof(SkinService), nameof(SkinService.CurrentSkinProgressKey), LoadAtStart = false)]
public sealed class SkinProgressCurrentSkinComponent : IComponent
{
    public string Value;
}

/// <summary>Id of the Progress skin whose bar last reached 100; the next pick avoids it.</summary>
[Unique, Persisted(PersistedIn.UserData, typeof(SkinService), nameof(SkinService.PreviousSkinProgressKey), LoadAtStart = false)]
public sealed class SkinProgressPreviousSkinComponent : IComponent
{
    public string Value;
}
