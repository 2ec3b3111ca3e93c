using Varnix.Generator.Model;

namespace Varnix.Generator.Configs;

/// <summary>A [ShippedConfig] interface read: its model, or the problems that keep it out of the table.</summary>
internal sealed record ShippedConfigResult(ShippedConfigModel? Model, EquatableArray<DiagnosticInfo> Diagnostics);
