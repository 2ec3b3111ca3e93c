/*
 * Generates one RegisterAll method per registry class from the methods marked as registered in it.
 * Read turns each marked method into either a model or a shape diagnostic, and the collected
 * models are grouped by registry namespace and name. A group whose registry has a problem, or
 * whose methods disagree on the parameter type, yields diagnostics and no source; for the others,
 * Write emits the calls. The sorting happens before Write, which keeps the order it is given.
 */
using System.Collections.Generic;
using System.Collections.Immutable;
using System.Linq;
using System.Threading;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Varnix.Generator.Emit;
using Varnix.Generator.Model;

namespace Varnix.Generator.Registrations;

/// <summary>
/// Writes, for every static partial class that [RegisteredIn] names, <c>RegisterAll(parameter)</c>, which calls each
/// method registered in it by its Order and then in the order of their full names (so the order does not depend on
/// files or builds).
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class RegistrationGenerator : IIncrementalGenerator
{
    private const string Marker = "Varnix.CodeGeneration.RegisteredInAttribute";

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var registrations = context.SyntaxProvider.ForAttributeWithMetadataName(
            Marker,
            (node, _) => node is MethodDeclarationSyntax,
            (attributed, token) => Read(attributed, token));

        // Collected into one batch because the methods of one registry may be declared in
        // different classes, and RegisterAll needs them together.
        context.RegisterSourceOutput(registrations.Collect(), (production, results) =>
        {
            Diagnostics.Report(production, results.SelectMany(r => r.Diagnostics));
            foreach (var registry in results.Where(r => r.Model != null).Select(r => r.Model!).GroupBy(m => (m.RegistryNamespace, m.RegistryName)))
            {
                // Order decides first and the full call name breaks ties, compared ordinally so
                // that culture plays no part: B.Y (0), A.X (1) and A.W (0) come out as A.W, B.Y,
                // A.X.
                var members = registry.OrderBy(m => m.Order).ThenBy(m => m.Call, System.StringComparer.Ordinal).ToList();
                var first = members[0];
                // The first member's problem stands for the whole group, yet each member is
                // reported at its own location.
                if (first.RegistryProblem != null)
                {
                    Diagnostics.Report(production, members.Select(m => DiagnosticInfo.Create(Rule.RegistrationShape, m.Location, m.Call, first.RegistryProblem)));
                    continue;
                }
                var parameterTypes = members.Select(m => m.ParameterType).Distinct().ToList();
                // RegisterAll has a single parameter that it passes to each call, so one type must
                // fit them. The first member in sorted order sets the expected type, and the
                // members that differ from it are reported.
                if (parameterTypes.Count > 1)
                {
                    Diagnostics.Report(production, members.Where(m => m.ParameterType != first.ParameterType).Select(m => DiagnosticInfo.Create(Rule.RegistrationShape, m.Location, m.Call,
                        "it takes '" + m.ParameterType + "', but '" + first.Call + "', registered in '" + first.RegistryName + "' too, takes '" + first.ParameterType + "': give them one type")));
                    continue;
                }
                var prefix = first.RegistryNamespace.Length == 0 ? "" : first.RegistryNamespace + ".";
                // The namespace is part of the name because Roslyn rejects two sources with the
                // same hint name, and registries in different namespaces may share a class name.
                production.AddSource("Registrations." + prefix + first.RegistryName + ".g.cs", Write(first, members));
            }
        });
    }

    private static RegistrationResult Read(GeneratorAttributeSyntaxContext attributed, CancellationToken cancellationToken)
    {
        var method = (IMethodSymbol)attributed.TargetSymbol;
        var syntax = (MethodDeclarationSyntax)attributed.TargetNode;
        var location = LocationInfo.From(syntax.Identifier.GetLocation());
        var call = "global::" + method.ContainingType.ToDisplayString() + "." + method.Name;
        // Null when the argument is missing or is no named type, such as an array; the first check
        // below rejects that.
        var registry = attributed.Attributes[0].ConstructorArguments.FirstOrDefault().Value as INamedTypeSymbol;

        string? shape = null;
        // The first failing check supplies the message. Past the early return below, the registry
        // is therefore a resolved type and the method has exactly one parameter.
        if (registry == null || registry.TypeKind == TypeKind.Error) shape = "it names no class";
        else if (!method.IsStatic) shape = "it is not static";
        else if (method.Parameters.Length != 1 || method.IsGenericMethod) shape = "it must take exactly one parameter and no type parameters";
        else if (!method.ReturnsVoid) shape = "it must return nothing";
        else
        {
            // Walks from the method out through its containing types, since a private outer class
            // hides a public method too. There is no break, so the outermost private or protected
            // symbol is the one named.
            for (ISymbol symbol = method; symbol is not INamespaceSymbol && symbol != null; symbol = symbol.ContainingSymbol)
            {
                if (symbol.DeclaredAccessibility == Accessibility.Private || symbol.DeclaredAccessibility == Accessibility.Protected)
                {
                    shape = "'" + symbol.Name + "' is private or protected, so the registry cannot call it";
                }
            }
        }
        if (shape != null)
        {
            return new RegistrationResult(null, ImmutableArray.Create(DiagnosticInfo.Create(Rule.RegistrationShape, location, call, shape)).ToEquatableArray());
        }

        var model = new RegistrationModel(
            registry!.ContainingNamespace.IsGlobalNamespace ? "" : registry.ContainingNamespace.ToDisplayString(),
            registry.Name,
            RegistryProblem(registry),
            method.Parameters[0].Type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat),
            call,
            location,
            attributed.Attributes[0].NamedArguments.FirstOrDefault(a => a.Key == "Order").Value.Value is int order ? order : 0);
        return new RegistrationResult(model, EquatableArray<DiagnosticInfo>.Empty);
    }

    /// <summary>
    /// Returns the problem as message text, or null. One declaration with the partial keyword is
    /// enough; a class from a referenced assembly has no syntax here and so counts as not partial.
    /// </summary>
    private static string? RegistryProblem(INamedTypeSymbol registry)
    {
        if (registry.ContainingType != null || !registry.IsStatic || registry.IsGenericType) return "'" + registry.Name + "' is no top-level, non-generic static class";
        var partial = registry.DeclaringSyntaxReferences.Any(reference =>
            reference.GetSyntax() is ClassDeclarationSyntax declaration && declaration.Modifiers.Any(SyntaxKind.PartialKeyword));
        return partial ? null : "'" + registry.Name + "' is not partial";
    }

    private static string Write(RegistrationModel registry, IReadOnlyList<RegistrationModel> members)
    {
        var code = new CodeWriter(registry.RegistryNamespace);
        // No accessibility is written, so the part takes the one declared on the user's own part.
        code.Block("static partial class " + registry.RegistryName, () =>
        {
            code.Line("/// <summary>Calls every method registered in this class, by their order and then their full names.</summary>");
            code.Block("public static void RegisterAll(" + registry.ParameterType + " registry)", () =>
            {
                foreach (var member in members)
                {
                    code.Line(member.Call + "(registry);");
                }
            });
        });
        return code.ToString();
    }
}
