
namespace Varnix.Generator.Persistence;

/// <summary>How a record's accessors take the entity: nothing, the key-from component, or its public fields in order.</summary>
internal enum RecordArguments
{
    None,
    Component,
    Fields,
}
