using System.Text.Json;
using System.Text.Json.Serialization;
using Vexmoor.Utils.DiscriminatedUnions;
using Vexmoor.Utils.Types;

namespace Vexmoor.Utils.Extensions;

/// <summary>A designer-filled record and its JSON: indented for reading, or compact with escaped quotes for copying.</summary>
public abstract class JsonGeneratorScriptableObject<TData> : IJsonGeneratorScriptableObject
{
    public static readonly JsonSerializerOptions JsonSettings = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        ReferenceHandler = ReferenceHandler.IgnoreCycles,
    };

    public static readonly JsonSerializerOptions JsonWithoutIndentationSettings = JsonExtensions.JsonDeserializeSettings;

    public TData _data = default!;
    public string? _generatedJson;

    public void GenerateJson() =>
        _generatedJson = Serialize(JsonSettings).Match(static json => json, static error => error.Message ?? string.Empty);

    public string GenerateCopyJson() =>
        Serialize(JsonWithoutIndentationSettings).Match(static json => json.AddEscapeCharacters(), static error => error.Message ?? string.Empty);

    private OneOf<string, ErrorMessage> Serialize(JsonSerializerOptions options) =>
        TryCatchExtensions.InvokeGetResultOrCatchError(() => JsonSerializer.Serialize(_data, options));
}
