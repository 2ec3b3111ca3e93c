/*
 * Derives an environment asset's preview and objects from its entry's props.
 */
using Kestrow.Views.AssetCatalog;

namespace Kestrow.Features.Skins.Catalogue.Model;

public sealed class ScriptableEnvironmentSkinData : ScriptableSkinData<EnvironmentSkinData>
{
    public override AssetReference? PreviewObject => _data.LowerPropsReference;

    /// <summary>
    /// OfType drops nulls: with only exit props set, this yields one reference.
    /// </summary>
    public override IEnumerable<AssetReference> Objects =>
        new[] { _data.LowerPropsReference, _data.ExitPropsReference }.OfType<AssetReference>();
}
