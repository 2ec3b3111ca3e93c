
namespace Varnix.Generator.Persistence;

/// <summary>
/// A component kept as a field of a JSON record: the record's type, the field (a member of it when
/// <see cref="IsMember"/>, else its <c>Set{Field}</c> and <c>Get{Field}</c> methods), what the methods take of
/// <see cref="KeyFrom"/> (<see cref="FieldList"/> its fields, comma-separated), whether the value is the whole
/// component (one of several fields) and whether <c>Set{Field}</c> takes its fields in its place (<see cref="ValueSpread"/>), and the id field a record key per id is made from (none for one record).
/// </summary>
internal sealed record PersistedRecordField(
    string RecordType,
    string Field,
    bool IsMember,
    RecordArguments Arguments,
    string FieldList,
    bool ValueIsComponent,
    bool ValueSpread,
    string KeyFrom,
    string? IdField,
    bool KeyWithContexts);
