using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Vexmoor.Utils.Extensions;

/// <summary>
/// Serializer options that leave out a member whose value is an object already being written (a reference loop),
/// instead of writing it as null; elements of a collection that loop back are still written as null.
/// </summary>
internal sealed class LoopSkippingJson
{
    /// <summary>The objects being written, outermost first, by the thread that writes them.</summary>
    private readonly ThreadLocal<List<object>> _writing = new(() => []);

    public LoopSkippingJson(bool indented)
    {
        var resolver = new DefaultJsonTypeInfoResolver();
        resolver.Modifiers.Add(SkipLoopedMembers);
        Options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = indented,
            ReferenceHandler = ReferenceHandler.IgnoreCycles,
            TypeInfoResolver = resolver,
        };
    }

    public JsonSerializerOptions Options { get; }

    private List<object> Writing => _writing.Value!;

    /// <summary>Serializes with loops left out; a failure passes to the caller.</summary>
    public string Serialize<T>(T value)
    {
        // A write that failed halfway left its objects behind.
        Writing.Clear();
        try
        {
            return JsonSerializer.Serialize(value, Options);
        }
        finally
        {
            Writing.Clear();
        }
    }

    private bool Loops(object? value) => value is not null && Writing.Exists(o => ReferenceEquals(o, value));

    private void SkipLoopedMembers(JsonTypeInfo typeInfo)
    {
        if (typeInfo.Kind != JsonTypeInfoKind.Object || typeInfo.Type.IsValueType) return;
        var serializing = typeInfo.OnSerializing;
        var serialized = typeInfo.OnSerialized;
        typeInfo.OnSerializing = obj =>
        {
            serializing?.Invoke(obj);
            Writing.Add(obj);
        };
        typeInfo.OnSerialized = obj =>
        {
            var writing = Writing;
            if (writing.Count > 0) writing.RemoveAt(writing.Count - 1);
            serialized?.Invoke(obj);
        };
        foreach (var property in typeInfo.Properties)
        {
            if (property.PropertyType.IsValueType) continue;
            var shouldSerialize = property.ShouldSerialize;
            var get = property.Get;
            // The cycle check has already turned a looping value into null here, so the member is read again.
            property.ShouldSerialize = (owner, value) =>
                !Loops(get is null ? value : get(owner)) && (shouldSerialize?.Invoke(owner, value) ?? true);
        }
    }
}
