/*
 * Turns the record in _data into JSON text through the private Serialize, which hands a failure
 * back as an error value, so both public methods yield the error's message where the JSON would
 * be. GenerateJson stores its text in _generatedJson, while GenerateCopyJson returns its own and
 * leaves that field alone.
 */
using System.Text.Json;
using Vexmoor.Utils.DiscriminatedUnions;
using Vexmoor.Utils.Types;

namespace Vexmoor.Utils.Extensions;

/// <summary>A designer-filled record and its JSON: indented for reading, or compact with escaped quotes for copying.</summary>
public abstract class JsonGeneratorScriptableObject<TData> : IJsonGeneratorScriptableObject
{
    /// <summary>
    /// Static initialisers run in textual order, so both serializers must stay above the options
    /// read from them.
    /// </summary>
    private static readonly LoopSkippingJson Indented = new(indented: true);
    private static readonly LoopSkippingJson Compact = new(indented: false);

    public static readonly JsonSerializerOptions JsonSettings = Indented.Options;

    public static readonly JsonSerializerOptions JsonWithoutIndentationSettings = Compact.Options;

    public TData _data = default!;
    public string? _generatedJson;

    public void GenerateJson() =>
        _generatedJson = Serialize(Indented).Match(static json => json, static error => error.Message ?? string.Empty);

    public string GenerateCopyJson() =>
        Serialize(Compact).Match(static json => json.AddEscapeCharacters(), static error => error.Message ?? string.Empty);

    private OneOf<string, ErrorMessage> Serialize(LoopSkippingJson json) =>
        TryCatchExtensions.InvokeGetResultOrCatchError(() => json.Serialize(_data));
}
