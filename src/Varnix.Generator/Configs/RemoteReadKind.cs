
namespace Varnix.Generator.Configs;

/// <summary>How <c>Update()</c> turns one remote value into its field.</summary>
internal enum RemoteReadKind
{
    None,
    Bool,
    Int,
    Long,
    Float,
    Double,
    String,
    Json,
}
