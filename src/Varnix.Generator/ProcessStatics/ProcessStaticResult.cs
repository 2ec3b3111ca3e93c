/*
 * Pairs a process-static model, null when there is none, with diagnostics.
 */
using Varnix.Generator.Model;

namespace Varnix.Generator.ProcessStatics;

internal sealed record ProcessStaticResult(ProcessStaticModel? Model, EquatableArray<DiagnosticInfo> Diagnostics);
