using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Platform.UI;

/// <summary>
/// A sprite in configuration files: its name (a name in the <see cref="IconRegistry"/> draws that icon, any other a plain
/// rectangle), or an object with <c>Name</c> and optional <c>Icon</c>, <c>CornerRadius</c>, <c>OutlineWidth</c>,
/// <c>OutlineColor</c>, <c>Color</c> (the sprite's own colour) and <c>Size</c> (its pixel size, <c>[width, height]</c>).
/// </summary>
public sealed partial class SpriteJsonConverter : JsonConverter<Sprite>
{
    /// <summary>
    /// Contracts written at build time for the sprite object and its outline colour, for a store's options to consult
    /// before reflection: they read it as reflection would, without building its contract at start-up.
    /// </summary>
    public static IJsonTypeInfoResolver Contracts => LookContracts.Default;

    public override Sprite? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.Null:
                return null;
            case JsonTokenType.String:
                var name = reader.GetString()!;
                return new Sprite(name) { Icon = IconRegistry.Exists(name) ? name : null };
            case JsonTokenType.StartObject:
                var look = JsonSerializer.Deserialize<SpriteLook>(ref reader, options) ?? throw new JsonException("A sprite object needs a Name.");
                if (string.IsNullOrEmpty(look.Name)) throw new JsonException("A sprite object needs a Name.");
                if (look.Size is { } size && (size.Length != 2 || size[0] < 0 || size[1] < 0 || !float.IsFinite(size[0]) || !float.IsFinite(size[1])))
                    throw new JsonException($"Sprite '{look.Name}': Size is [width, height], both finite and not negative.");
                return new Sprite(look.Name)
                {
                    Icon = look.Icon,
                    CornerRadius = look.CornerRadius,
                    OutlineWidth = look.OutlineWidth,
                    OutlineColor = look.OutlineColor ?? Color.Black,
                    Color = look.Color ?? Color.White,
                    Size = look.Size is { } pixels ? new System.Numerics.Vector2(pixels[0], pixels[1]) : default,
                };
            default:
                throw new JsonException("A sprite is a name or an object with a Name.");
        }
    }

    public override void Write(Utf8JsonWriter writer, Sprite value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, new SpriteLook
        {
            Name = value.Name,
            Icon = value.Icon,
            CornerRadius = value.CornerRadius,
            OutlineWidth = value.OutlineWidth,
            OutlineColor = value.OutlineColor,
            Color = value.Color,
            Size = value.Size == default ? null : [value.Size.X, value.Size.Y],
        }, options);

    private sealed class SpriteLook
    {
        public string Name { get; set; } = "";
        public string? Icon { get; set; }
        public float CornerRadius { get; set; }
        public float OutlineWidth { get; set; }
        public Color? OutlineColor { get; set; }
        public Color? Color { get; set; }
        public float[]? Size { get; set; }
    }

    [JsonSourceGenerationOptions(GenerationMode = JsonSourceGenerationMode.Metadata)]
    [JsonSerializable(typeof(SpriteLook))]
    private sealed partial class LookContracts : JsonSerializerContext;
}
