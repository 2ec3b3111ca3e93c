/*
 * Holds either a registration's model or the diagnostics that rejected it.
 */
using Varnix.Generator.Model;

namespace Varnix.Generator.Registrations;

internal sealed record RegistrationResult(RegistrationModel? Model, EquatableArray<DiagnosticInfo> Diagnostics);
