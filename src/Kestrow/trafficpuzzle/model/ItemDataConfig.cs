/*
 * Models what an offer gives and builds it from JSON. The converter parses one object, picks the
 * concrete item by its Type, and calls itself for the items of a bundle. Callers then use Apply
 * without knowing the kind.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>What an offer gives.</summary>
[JsonConverter(typeof(ItemDataConfigJsonConverter))]
public abstract class ItemDataConfig
{
    public string? Icon { get; init; }

    public abstract ItemType Type { get; }

    public abstract void Apply(Vector2? source);
}

/// <summary>
/// An item in the shop's file: its <c>Type</c> names one of <see cref="ItemTypes.All"/>, and the members that kind
/// takes follow (a booster's name and amount, a currency's name and amount, a bundle's items).
/// </summary>
file sealed class ItemDataConfigJsonConverter : JsonConverter<ItemDataConfig>
{
    public override ItemDataConfig Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // ParseValue takes the whole object from the reader. The document is disposed on return,
        // so the built items must keep no JsonElement.
        using var document = JsonDocument.ParseValue(ref reader);
        return Item(document.RootElement);
    }

    private static ItemDataConfig Item(JsonElement obj)
    {
        if (obj.ValueKind != JsonValueKind.Object) throw new JsonException("An item is an object with its \"Type\".");
        var type = NamedValueJson.Named(NamedValueJson.Text(obj, "Type", "An item"), ItemTypes.All);
        // The icon is optional: a missing or non-string value gives null instead of failing the
        // file.
        var icon = obj.TryGetProperty("Icon", out var iconValue) && iconValue.ValueKind == JsonValueKind.String ? iconValue.GetString() : null;
        if (type.Equals(ItemTypes.Booster))
        {
            var booster = NamedValueJson.Enum<BoosterType>(NamedValueJson.Text(obj, "Booster", "A booster item"));
            return new ItemBoosterDataConfig(booster, NamedValueJson.Amount(obj, "A booster item")) { Icon = icon };
        }
        if (type.Equals(ItemTypes.Currency))
        {
            var currency = NamedValueJson.Named(NamedValueJson.Text(obj, "Currency", "A currency item"), CurrencyTypes.All);
            return new ItemCurrencyDataConfig(currency, NamedValueJson.Amount(obj, "A currency item")) { Icon = icon };
        }
        // Only a bundle is left here, so a kind added to ItemTypes.All needs its own branch above
        // or it is read as a bundle.
        var items = NamedValueJson.Required(obj, "Items", "A bundle");
        if (items.ValueKind != JsonValueKind.Array || items.GetArrayLength() == 0) throw new JsonException("A bundle's \"Items\" is a list of at least one item.");
        // The spread runs Item on each element at once, while the document is still open; a bundle
        // inside a bundle is built the same way.
        return new ItemBundleDataConfig([.. items.EnumerateArray().Select(Item)]) { Icon = icon };
    }

    public override void Write(Utf8JsonWriter writer, ItemDataConfig value, JsonSerializerOptions options) =>
        throw new NotSupportedException("The shop's items are read from its shipped file and never written.");
}
