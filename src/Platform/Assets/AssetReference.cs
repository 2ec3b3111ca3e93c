namespace Platform.Assets;

/// <summary>A reference to an asset that the asset store loads by key; records and components hold it, not the asset.</summary>
public sealed record AssetReference(string Key);
