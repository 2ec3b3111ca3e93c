
namespace Varnix.Generator.Configs;

/// <summary>
/// One property of a configuration interface (its own or inherited) and what the implementing class does
/// with it. <see cref="WriteField"/> and <see cref="WriteGetter"/> are false where the hand-written part of
/// the class declares the field or the property itself. The range bounds are C# literals of the field's type (of
/// each number for a text listing numbers); <see cref="Check"/> is the static method that judges a text.
/// </summary>
internal sealed record ConfigPropertyModel(
    string Name,
    string FieldName,
    string TypeReference,
    bool HasSetter,
    bool WriteField,
    bool WriteGetter,
    RemoteReadKind Read,
    string? RangeMin,
    string? RangeMax,
    string? IndexListField,
    string? Check);
