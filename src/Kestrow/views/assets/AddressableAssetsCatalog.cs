/// <summary>Base of the per-feature asset catalogs: a configuration holding a feature's asset references.</summary>
public abstract class AddressableAssetsCatalog
{
}
