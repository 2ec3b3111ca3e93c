/*
 * Carries what FamilyBuilder.Build returns; diagnostics can accompany usable models.
 */
using Varnix.Generator.Model;

namespace Varnix.Generator;

internal sealed record FamilyBuildResult(
    EquatableArray<ContextModel> Contexts,
    SharedModel Shared,
    EquatableArray<DiagnosticInfo> Diagnostics);
