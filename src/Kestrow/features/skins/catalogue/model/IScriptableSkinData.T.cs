using Kestrow.Views.AssetCatalog;

namespace Kestrow.Features.Skins.Catalogue.Model;

/// <summary>A stand-alone skin asset listed by the catalogue beside its inline entries.</summary>
public interface IScriptableSkinData<out T> where T : SkinData
{
    T Data { get; }

    AssetReference? PreviewObject { get; }

    IEnumerable<AssetReference> Objects { get; }
}
