/*
 * Holds an event's any and removed switches with its priority number.
 */
namespace Varnix.Generator.Model;

internal sealed record EventDeclaration(bool IsAny, bool IsRemoved, int Priority);
