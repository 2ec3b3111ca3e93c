using System.Text.Json.Serialization;

namespace Kestrow.Core.Serialization;

/// <summary>The generated contracts of <see cref="ShippedJson"/>.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(global::Kestrow.App.AddressableAssetsCatalogCollection), TypeInfoPropertyName = "AssetCatalogs")]
[JsonSerializable(typeof(global::Kestrow.Features.Skins.Catalogue.Model.ScriptableKestrowSkinsConfig), TypeInfoPropertyName = "SkinsCatalogue")]
[JsonSerializable(typeof(global::Kestrow.Monetization.Iap.Model.ScriptableIapProduct), TypeInfoPropertyName = "Product")]
internal sealed partial class ShippedJsonContext : JsonSerializerContext;
