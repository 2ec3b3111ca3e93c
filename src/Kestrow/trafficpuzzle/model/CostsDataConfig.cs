using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>What an offer costs; <see cref="Purchase"/> answers whether it was paid.</summary>
[JsonConverter(typeof(CostsDataConfigJsonConverter))]
public abstract class CostsDataConfig
{
    public abstract CostsType Type { get; }

    public abstract Task<bool> Purchase(string? details = null);
}

/// <summary>A cost in the shop's file: its <c>Type</c> names one of <see cref="CostsTypes.All"/>, then a currency and amount, or a store product.</summary>
file sealed class CostsDataConfigJsonConverter : JsonConverter<CostsDataConfig>
{
    public override CostsDataConfig Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        using var document = JsonDocument.ParseValue(ref reader);
        var obj = document.RootElement;
        if (obj.ValueKind != JsonValueKind.Object) throw new JsonException("A cost is an object with its \"Type\".");
        var type = NamedValueJson.Named(NamedValueJson.Text(obj, "Type", "A cost"), CostsTypes.All);
        if (type.Equals(CostsTypes.Iap)) return new CostsIapDataConfig(NamedValueJson.Named(NamedValueJson.Text(obj, "Iap", "A store cost"), Iap.Ids));
        var currency = NamedValueJson.Named(NamedValueJson.Text(obj, "Currency", "A currency cost"), CurrencyTypes.All);
        return new CostsCurrencyDataConfig(currency, NamedValueJson.Amount(obj, "A currency cost"));
    }

    public override void Write(Utf8JsonWriter writer, CostsDataConfig value, JsonSerializerOptions options) =>
        throw new NotSupportedException("The shop's costs are read from its shipped file and never written.");
}
