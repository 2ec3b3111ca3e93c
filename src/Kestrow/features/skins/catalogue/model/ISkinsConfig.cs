using Varnix.CodeGeneration;

namespace Kestrow.Features.Skins.Catalogue.Model;

/// <summary>The skin catalogue: every skin and the skin-screen pages. The Config context holds the game's copy.</summary>
[Config, Unique, ComponentName("SkinsConfig")]
public interface ISkinsConfig
{
    /// <summary>A new list of every entry: cars, environments, moving obstacles, trails, then exits.</summary>
    List<SkinData> GetSkins();

    SkinPage[] SkinPages { get; }
}

/// <summary>One page of the skin screen: its title key, the skin type it shows and the unlock types it lists.</summary>
public sealed class SkinPage
{
    public string LocalizedName = "";
    public string Type = "";
    public string PageIcon = "";
    public SkinsOnPage Skins = new();
}

/// <summary>
/// The unlock types a page lists, in display order, each stored one below the unlock type it means (a stored −1 is
/// Money); <see cref="UnlockTypes"/> gives the types themselves.
/// </summary>
public sealed class SkinsOnPage
{
    public int[] SkinUnlock = [];

    public IEnumerable<SkinUnlockType> UnlockTypes => SkinUnlock.Select(stored => (SkinUnlockType)(stored + 1));
}
