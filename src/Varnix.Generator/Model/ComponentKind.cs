/*
 * Separates flags, which ComponentModel.Test reads through their own accessor, from the other
 * kinds.
 */
namespace Varnix.Generator.Model;

internal enum ComponentKind
{
    Data,
    Flag,
    Listener,
}
