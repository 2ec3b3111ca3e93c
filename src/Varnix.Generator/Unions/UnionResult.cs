/*
 * Holds either a union's model or the diagnostic that rejected it.
 */
using Varnix.Generator.Model;

namespace Varnix.Generator.Unions;

internal sealed record UnionResult(UnionModel? Model, EquatableArray<DiagnosticInfo> Diagnostics);
