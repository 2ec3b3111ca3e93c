/*
 * Generates the implementing half of marked static partial properties, each backed by a private
 * static readonly field. Initialize registers the pipeline: Read checks one property and reduces
 * its syntax and symbols to a model, or to a diagnostic when something does not fit. Initial,
 * called by Read, picks the text of the default. The output step reports the diagnostics and, if
 * there is a model, has Write rebuild the nesting of namespace and types around the property.
 * Write needs nothing but the model, so all checking must be done before it.
 */
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Threading;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Varnix.Generator.Emit;
using Varnix.Generator.Model;

namespace Varnix.Generator.ProcessStatics;

/// <summary>
/// Implements every static partial property marked [ProcessStatic] over a <c>Platform.Core.ProcessStatic&lt;T&gt;</c>
/// named after it, with the declaring type as its owner, so that each isolated scope has its own value and a boot
/// returns it to its default. Each property is its own pipeline output.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class ProcessStaticGenerator : IIncrementalGenerator
{
    /// <summary>
    /// The lookup goes by this full metadata name, so renaming or moving the attribute without
    /// changing it makes the generator find nothing.
    /// </summary>
    private const string Marker = "Varnix.CodeGeneration.ProcessStaticAttribute";

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        // The cheap syntax test runs before Read, which can therefore cast its target node to a
        // property declaration.
        var statics = context.SyntaxProvider.ForAttributeWithMetadataName(
            Marker,
            (node, _) => node is PropertyDeclarationSyntax,
            (attributed, token) => Read(attributed, token));

        context.RegisterSourceOutput(statics, (production, result) =>
        {
            Diagnostics.Report(production, result.Diagnostics);
            if (result.Model != null)
            {
                // Type parameters are cut from the file name: Outer<T> with property Count in
                // namespace Game gives "ProcessStatics.Game.Outer.Count.g.cs".
                var owner = string.Join(".", result.Model.Types.Select(t => t.Name.Split('<')[0]));
                var prefix = result.Model.Namespace.Length == 0 ? "" : result.Model.Namespace + ".";
                production.AddSource("ProcessStatics." + prefix + owner + "." + result.Model.Name + ".g.cs", Write(result.Model));
            }
        });
    }

    /// <summary>
    /// Yields either a model without diagnostics or one diagnostic without a model. The shape is
    /// judged before the default, so a property with both problems reports the shape.
    /// </summary>
    private static ProcessStaticResult Read(GeneratorAttributeSyntaxContext attributed, CancellationToken cancellationToken)
    {
        var syntax = (PropertyDeclarationSyntax)attributed.TargetNode;
        var property = (IPropertySymbol)attributed.TargetSymbol;
        var location = LocationInfo.From(syntax.Identifier.GetLocation());
        var display = property.ContainingType.ToDisplayString() + "." + property.Name;

        // An expression-bodied property has no accessor list. It then counts as having no
        // accessors and is refused for lacking a getter, at the latest.
        var accessors = syntax.AccessorList?.Accessors ?? default;
        var getter = accessors.FirstOrDefault(a => a.IsKind(SyntaxKind.GetAccessorDeclaration));
        var setter = accessors.FirstOrDefault(a => a.IsKind(SyntaxKind.SetAccessorDeclaration));
        string? shape = null;
        if (!syntax.Modifiers.Any(SyntaxKind.StaticKeyword)) shape = "it is not static";
        else if (!syntax.Modifiers.Any(SyntaxKind.PartialKeyword) || accessors.Any(a => a.Body != null || a.ExpressionBody != null)) shape = "it is no partial declaration without bodies";
        else if (getter == null || accessors.Any(a => a.IsKind(SyntaxKind.InitAccessorDeclaration))) shape = "it needs a getter and no init accessor";
        else
        {
            // Every enclosing type must be partial, because Write reopens each of them. The walk
            // goes outward and overwrites shape, so the outermost type that is not partial is the
            // one named.
            for (var type = syntax.Parent as TypeDeclarationSyntax; type != null; type = type.Parent as TypeDeclarationSyntax)
            {
                if (!type.Modifiers.Any(SyntaxKind.PartialKeyword)) shape = "'" + type.Identifier.ValueText + "' is not partial";
            }
        }
        if (shape != null)
        {
            return Failed(DiagnosticInfo.Create(Rule.ProcessStaticShape, location, display, shape));
        }

        // The nullable modifier is kept so that the generated half declares the same type as the
        // written one, such as string? and not string.
        var typeFormat = DeclarationReader.TypeFormat.AddMiscellaneousOptions(SymbolDisplayMiscellaneousOptions.IncludeNullableReferenceTypeModifier);
        var typeReference = property.Type.ToDisplayString(typeFormat);
        // A null result comes with the reason in problem; a default of null is returned as cast
        // text instead, so the two cannot be confused.
        var initial = Initial(attributed, property, typeReference, out var problem);
        if (initial == null)
        {
            return Failed(DiagnosticInfo.Create(Rule.ProcessStaticDefault, location, display, problem));
        }

        var types = new List<ContainingType>();
        for (var type = syntax.Parent as TypeDeclarationSyntax; type != null; type = type.Parent as TypeDeclarationSyntax)
        {
            // For a "record struct" the keyword token is only "record", so the second word is
            // added. A plain "record" has an empty second token and stays as it is.
            var keyword = type is RecordDeclarationSyntax record && record.ClassOrStructKeyword.ValueText.Length > 0
                ? "record " + record.ClassOrStructKeyword.ValueText
                : type.Keyword.ValueText;
            // The walk starts at the innermost type, so inserting at the front leaves the list
            // outermost first, as WriteTypes expects.
            types.Insert(0, new ContainingType(keyword, type.Identifier.ValueText + (type.TypeParameterList?.ToString() ?? "")));
        }
        var ns = property.ContainingNamespace.IsGlobalNamespace ? "" : property.ContainingNamespace.ToDisplayString();
        // Both halves of a partial property must agree in their modifiers, so they are copied in
        // their written order, "static" and "partial" included.
        var modifiers = string.Join(" ", syntax.Modifiers.Select(m => m.ValueText));
        var model = new ProcessStaticModel(
            ns,
            types.ToEquatableArray(),
            modifiers,
            typeReference,
            property.Name,
            AccessorText(getter!),
            setter == null ? null : AccessorText(setter),
            initial);
        return new ProcessStaticResult(model, EquatableArray<DiagnosticInfo>.Empty);
    }

    /// <summary>
    /// Keeps an accessor's own accessibility: "private set" stays "private set", and a plain getter
    /// becomes "get".
    /// </summary>
    private static string AccessorText(AccessorDeclarationSyntax accessor) =>
        string.Concat(accessor.Modifiers.Select(m => m.ValueText + " ")) + accessor.Keyword.ValueText;

    /// <summary>The second argument of the static's declaration: a value or a factory; none (and the problem) where the marker's default does not fit.</summary>
    private static string? Initial(GeneratorAttributeSyntaxContext attributed, IPropertySymbol property, string typeReference, out string problem)
    {
        problem = "";
        var named = attributed.Attributes[0].NamedArguments.ToDictionary(a => a.Key, a => a.Value);
        // Fresh = false counts as not given, so it may stand beside Default or Factory. More than
        // one real default is refused, and none at all falls through to default(T).
        var given = named.Keys.Count(k => k is "Default" or "Factory" || (k == "Fresh" && named[k].Value is true));
        if (given > 1)
        {
            problem = "gives more than one default";
            return null;
        }
        if (named.TryGetValue("Default", out var constant))
        {
            if (constant.IsNull)
            {
                // Null fits reference types and Nullable<T>: an int? property gets "(int?)null",
                // while an int property is refused.
                if (property.Type.IsValueType && property.Type.OriginalDefinition.SpecialType != SpecialType.System_Nullable_T)
                {
                    problem = "gives null as the default of a value type";
                    return null;
                }
                return "(" + typeReference + ")null";
            }
            // The constant's type must convert implicitly, as int does to long. An enum constant
            // is let through, since it is written as a number and cast.
            if (constant.Type == null || !attributed.SemanticModel.Compilation.ClassifyCommonConversion(constant.Type, property.Type).IsImplicit && constant.Type.TypeKind != TypeKind.Enum)
            {
                problem = "gives a default of type '" + constant.Type?.ToDisplayString() + "'";
                return null;
            }
            // An enum value is written as its number in invariant form, so the text does not
            // depend on the culture of the build machine.
            var literal = constant.Kind == TypedConstantKind.Enum
                ? System.Convert.ToString(constant.Value, CultureInfo.InvariantCulture)
                : constant.ToCSharpString();
            // The inner parentheses matter for negative numbers: without them, a cast of -1 to a
            // named type would parse as a subtraction.
            return "(" + typeReference + ")(" + literal + ")";
        }
        if (named.TryGetValue("Factory", out var factory))
        {
            var name = factory.Value as string ?? "";
            // Only methods declared by the property's own type are searched, and the return type
            // must be identical, not merely convertible. The bare name is enough as a result
            // because the generated field lives in that same type.
            var method = property.ContainingType.GetMembers(name).OfType<IMethodSymbol>().FirstOrDefault(m =>
                m.IsStatic && m.Parameters.Length == 0 && !m.IsGenericMethod
                && attributed.SemanticModel.Compilation.ClassifyCommonConversion(m.ReturnType, property.Type).IsIdentity);
            if (method == null)
            {
                problem = "names the factory '" + name + "', which is no parameterless static method of its type returning '" + property.Type.ToDisplayString() + "'";
                return null;
            }
            return name;
        }
        if (named.TryGetValue("Fresh", out var fresh) && fresh.Value is true)
        {
            // Abstract classes, interfaces, arrays and type parameters fail here. Structs pass
            // without a constructor search.
            if (property.Type is not INamedTypeSymbol { IsAbstract: false } type
                || !(type.IsValueType || type.InstanceConstructors.Any(c => c.Parameters.Length == 0 && c.DeclaredAccessibility != Accessibility.Private)))
            {
                problem = "asks for a fresh '" + property.Type.ToDisplayString() + "', which has no parameterless constructor";
                return null;
            }
            // The lambda makes this a factory instead of one ready value. The trailing "?" is
            // removed because "new Foo?()" is not a valid creation of a Foo.
            return "() => new " + typeReference.TrimEnd('?') + "()";
        }
        return "default(" + typeReference + ")";
    }

    private static ProcessStaticResult Failed(DiagnosticInfo diagnostic) =>
        new ProcessStaticResult(null, new[] { diagnostic }.ToEquatableArray());

    internal static string Write(ProcessStaticModel model)
    {
        var w = new CodeWriter(nullable: true);
        w.Line();
        if (model.Namespace.Length == 0)
        {
            WriteTypes(w, model, 0);
        }
        else
        {
            w.Block("namespace " + model.Namespace, () => WriteTypes(w, model, 0));
        }
        return w.ToString();
    }

    /// <summary>
    /// Calls itself once per enclosing type and writes the property when depth reaches the count:
    /// for Outer.Inner, depths 0 and 1 open the types and depth 2 writes the members.
    /// </summary>
    private static void WriteTypes(CodeWriter w, ProcessStaticModel model, int depth)
    {
        if (depth < model.Types.Count)
        {
            var type = model.Types[depth];
            w.Block("partial " + type.Keyword + " " + type.Name, () => WriteTypes(w, model, depth + 1));
            return;
        }
        // A property Count gets the field CountProcessStatic, so the type must not declare a
        // member of that name itself.
        var backing = model.Name + "ProcessStatic";
        w.Block(model.Modifiers + " " + model.TypeReference + " " + model.Name, () =>
        {
            w.Line(model.Getter + " => " + backing + ".Value;");
            if (model.Setter != null)
            {
                w.Line(model.Setter + " => " + backing + ".Value = value;");
            }
        });
        w.Line();
        // Here the type parameters stay, unlike in the file name, so that typeof names the
        // declaring type as seen from inside it.
        var owner = string.Join(".", model.Types.Select(t => t.Name));
        w.Line("/// <summary>The value of <see cref=\"" + model.Name + "\"/> in the current scope, or the process-wide one outside every scope.</summary>");
        w.Line("private static readonly global::Platform.Core.ProcessStatic<" + model.TypeReference + "> " + backing + " =");
        w.Line("    global::Platform.Core.ProcessState.Static<" + model.TypeReference + ">(typeof(" + owner + "), " + model.Initial + ", \"" + model.Name + "\");");
    }
}
