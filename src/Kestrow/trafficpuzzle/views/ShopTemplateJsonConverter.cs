using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>A template of the shop's views, written as its name: one of <see cref="ShopTemplates.All"/>.</summary>
public sealed class ShopTemplateJsonConverter : JsonConverter<UiViewTemplate>
{
    public override UiViewTemplate Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.String ? ShopTemplates.Named(reader.GetString()) : throw new JsonException("A shop view is written as its template's name.");

    public override void Write(Utf8JsonWriter writer, UiViewTemplate value, JsonSerializerOptions options) => writer.WriteStringValue(value.Name);
}
