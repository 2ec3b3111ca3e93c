namespace Kestrow.Views.AssetCatalog;

/// <summary>
/// Base of the per-feature asset catalogs: a configuration holding a feature's asset references. Each catalog
/// type names its shipped references as field defaults, so a collection without that slot still reaches them.
/// </summary>
public abstract class AddressableAssetsCatalog
{
    /// <summary>Editor-side relinking of references; nothing at run time.</summary>
    public virtual void RelinkEditorAssetReferences()
    {
    }
}
