/*
 * Derives a car asset's preview and objects from its entry's visuals.
 */
using Kestrow.Views.AssetCatalog;

namespace Kestrow.Features.Skins.Catalogue.Model;

public sealed class ScriptableCarSkinData : ScriptableSkinData<CarSkinData>
{
    /// <summary>
    /// Null when the entry has no visuals.
    /// </summary>
    public override AssetReference? PreviewObject => _data.VisualReferences.FirstOrDefault();

    public override IEnumerable<AssetReference> Objects => _data.VisualReferences;
}
