/*
 * Lists the index kinds of a field; None is the default.
 */
namespace Varnix.Generator.Model;

internal enum IndexKind
{
    None,
    Set,
    Primary,
}
