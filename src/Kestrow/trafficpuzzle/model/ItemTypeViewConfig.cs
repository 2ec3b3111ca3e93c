using System.Text.Json;
using System.Text.Json.Serialization;
using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>The item view templates of one kind of item, by look.</summary>
[JsonConverter(typeof(ItemTypeViewConfigJsonConverter))]
public sealed record ItemTypeViewConfig(ItemType Type, ItemDataViewConfig[] ViewConfigs);

/// <summary>
/// An item kind in the shop's file with its looks, each a look's name and a template's name: the looks a name may
/// stand for are the item kind's own (a booster's "Small" is not a currency's "Small").
/// </summary>
file sealed class ItemTypeViewConfigJsonConverter : JsonConverter<ItemTypeViewConfig>
{
    public override ItemTypeViewConfig Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        using var document = JsonDocument.ParseValue(ref reader);
        var obj = document.RootElement;
        if (obj.ValueKind != JsonValueKind.Object) throw new JsonException("An item kind's views are an object with its \"Type\".");
        var type = NamedValueJson.Named(NamedValueJson.Text(obj, "Type", "An item kind's views"), ItemTypes.All);
        var looks = NamedValueJson.Required(obj, "ViewConfigs", "An item kind's views");
        if (looks.ValueKind != JsonValueKind.Array) throw new JsonException("An item kind's \"ViewConfigs\" is a list.");
        return new ItemTypeViewConfig(type, [.. looks.EnumerateArray().Select(look => Look(type, look))]);
    }

    private static ItemDataViewConfig Look(ItemType type, JsonElement obj)
    {
        if (obj.ValueKind != JsonValueKind.Object) throw new JsonException("An item look is an object with its \"Type\" and \"View\".");
        var name = NamedValueJson.Text(obj, "Type", "An item look");
        var view = ShopTemplates.Named(NamedValueJson.Text(obj, "View", "An item look"));
        if (type.Equals(ItemTypes.Booster)) return new ItemBoosterDataViewConfig(NamedValueJson.Named(name, ItemBoosterViewTypes.All), view);
        if (type.Equals(ItemTypes.Currency)) return new ItemCurrencyDataViewConfig(NamedValueJson.Named(name, ItemCurrencyViewTypes.All), view);
        return new ItemBundleDataViewConfig(NamedValueJson.Named(name, ItemBundleViewTypes.All), view);
    }

    public override void Write(Utf8JsonWriter writer, ItemTypeViewConfig value, JsonSerializerOptions options) =>
        throw new NotSupportedException("The shop's views are read from its shipped file and never written.");
}
