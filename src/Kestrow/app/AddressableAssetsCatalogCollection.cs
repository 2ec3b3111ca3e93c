/// <summary>The configuration asset that lists one asset catalog per feature; held by the Config context.</summary>
public sealed class AddressableAssetsCatalogCollection
{
}
