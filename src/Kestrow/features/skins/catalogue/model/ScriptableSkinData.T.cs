using Kestrow.Views.AssetCatalog;

namespace Kestrow.Features.Skins.Catalogue.Model;

/// <summary>The asset base: one entry, kept in <see cref="_data"/>.</summary>
public abstract class ScriptableSkinData<T> : IScriptableSkinData<T> where T : SkinData, new()
{
    public T _data = new();

    public T Data => _data;

    public abstract AssetReference? PreviewObject { get; }

    public abstract IEnumerable<AssetReference> Objects { get; }
}
