/*
 * Derives a trail asset's preview and objects from its entry's prefab.
 */
using Kestrow.Views.AssetCatalog;

namespace Kestrow.Features.Skins.Catalogue.Model;

public sealed class ScriptableTrailSkinData : ScriptableSkinData<TrailsSkinData>
{
    public override AssetReference? PreviewObject => _data.PrefabReference;

    /// <summary>
    /// OfType drops null, so no prefab gives an empty sequence.
    /// </summary>
    public override IEnumerable<AssetReference> Objects => new[] { _data.PrefabReference }.OfType<AssetReference>();
}
