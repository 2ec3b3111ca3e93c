using System.Text.Json.Serialization;

namespace Kestrow.Core.Serialization;

/// <summary>The generated contracts of <see cref="ShippedJson"/>.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(global::Kestrow.App.AddressableAssetsCatalogCollection), TypeInfoPropertyName = "AssetCatalogs")]
[JsonSerializable(typeof(global::Kestrow.Features.Skins.Catalogue.Model.ScriptableKestrowSkinsConfig), TypeInfoPropertyName = "SkinsCatalogue")]
[JsonSerializable(typeof(global::Kestrow.Monetization.Iap.Model.ScriptableIapProduct), TypeInfoPropertyName = "Product")]
[JsonSerializable(typeof(global::Kestrow.Levels.Data.Model.LevelDataConfigAbstract), TypeInfoPropertyName = "Level")]
[JsonSerializable(typeof(IReadOnlyList<int>))]
[JsonSerializable(typeof(IReadOnlyList<global::Kestrow.Puzzle.LevelRandomData>))]
[JsonSerializable(typeof(IReadOnlyList<global::Kestrow.Puzzle.HealthColorData>))]
[JsonSerializable(typeof(global::Vexmoor.Ostrane.TrafficPuzzle.Model.BoosterCurrencyConversion[]))]
internal sealed partial class ShippedJsonContext : JsonSerializerContext;
