/*
 * Carries a rule, an optional location and text arguments through the pipeline as a record, and
 * turns them into a Roslyn Diagnostic on reporting.
 */
using Microsoft.CodeAnalysis;
using Varnix.Generator.Model;

namespace Varnix.Generator;

/// <summary>A diagnostic kept as plain values until it is reported.</summary>
internal sealed record DiagnosticInfo(Rule Rule, LocationInfo? Location, EquatableArray<string> Arguments)
{
    public Diagnostic ToDiagnostic()
    {
        var args = new object[Arguments.Count];
        for (var i = 0; i < args.Length; i++)
        {
            args[i] = Arguments[i];
        }
        // A null Location stays null here, and Roslyn then uses Location.None.
        return Diagnostic.Create(Diagnostics.Of(Rule), Location?.ToLocation(), args);
    }

    public static DiagnosticInfo Create(Rule rule, LocationInfo? location, params string[] args) =>
        new DiagnosticInfo(rule, location, args.ToEquatableArray());
}
