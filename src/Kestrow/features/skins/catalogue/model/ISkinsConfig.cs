using Varnix.CodeGeneration;

namespace Kestrow.Features.Skins.Catalogue.Model;

/// <summary>The skin catalogue: every skin and the skin-screen pages. The Config context holds the game's copy.</summary>
[Config, Unique, ComponentName("SkinsConfig")]
public interface ISkinsConfig
{
    /// <summary>A new list of every entry: cars, environments, moving obstacles, trails, then exits.</summary>
    List<SkinData> GetSkins();

    SkinPageList SkinPages { get; }
}
