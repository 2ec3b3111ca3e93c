using Varnix.Generator.Model;

namespace Varnix.Generator.Persistence;

/// <summary>
/// A component's [Persisted] as read from source. <see cref="KeyExpression"/> is C# that gives the key (a literal or
/// a static member); <see cref="ValueType"/> is the type of the stored value (an int for an enum), <see cref="FieldType"/>
/// the component field's own type; <see cref="Default"/> a C# literal of <see cref="ValueType"/>, none for the type's default.
/// </summary>
internal sealed record PersistedDeclaration(
    bool InUserData,
    string KeyExpression,
    bool KeyIsConstant,
    string? OldKey,
    StoredForm Form,
    string ValueType,
    string FieldType,
    string? Default,
    string Kind,
    bool LoadAtStart,
    string? Min,
    string? Max,
    string? SystemName,
    LocationInfo? Location,
    string RuntimeNamespace = "",
    PersistedKeyFrom? KeyFrom = null,
    string? Namespace = null,
    bool KeyTakesContexts = false,
    PersistedKeyFrom? ListOf = null,
    PersistedRecordField? Record = null);
