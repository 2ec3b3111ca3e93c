using Varnix.Generator.Model;

namespace Varnix.Generator.Configs;

/// <summary>The reading of one interface: its model, or none where a diagnostic stops it, and its diagnostics.</summary>
internal sealed record ConfigReadResult(ConfigModel? Model, EquatableArray<DiagnosticInfo> Diagnostics);
