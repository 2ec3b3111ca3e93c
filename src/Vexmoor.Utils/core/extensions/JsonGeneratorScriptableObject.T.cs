using System.Text.Json;
using Vexmoor.Utils.DiscriminatedUnions;
using Vexmoor.Utils.Types;

namespace Vexmoor.Utils.Extensions;

/// <summary>A designer-filled record and its JSON: indented for reading, or compact with escaped quotes for copying.</summary>
public abstract class JsonGeneratorScriptableObject<TData> : IJsonGeneratorScriptableObject
{
    public static readonly JsonSerializerOptions JsonSettings = LoopSkippingJson.Options(indented: true);

    public static readonly JsonSerializerOptions JsonWithoutIndentationSettings = LoopSkippingJson.Options(indented: false);

    public TData _data = default!;
    public string? _generatedJson;

    public void GenerateJson() =>
        _generatedJson = Serialize(JsonSettings).Match(static json => json, static error => error.Message ?? string.Empty);

    public string GenerateCopyJson() =>
        Serialize(JsonWithoutIndentationSettings).Match(static json => json.AddEscapeCharacters(), static error => error.Message ?? string.Empty);

    private OneOf<string, ErrorMessage> Serialize(JsonSerializerOptions options) =>
        TryCatchExtensions.InvokeGetResultOrCatchError(() => LoopSkippingJson.Serialize(_data, options));
}
