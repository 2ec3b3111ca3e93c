/*
 * Generates the members of union types, which hold one of two to eight alternatives named by
 * position. Read checks the declaration's shape and yields a model or one diagnostic; Write turns
 * a model into source, through WriteInterface for interfaces and WriteUnion for structs and
 * classes. In the generated struct or class, a zero-based _index says which field is held, and the
 * readers, equality, hash and text all depend on it. Alternative i uses the same ordinal word in
 * each member name, so the loops must agree on that numbering.
 */
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Varnix.Generator.Emit;
using Varnix.Generator.Model;

namespace Varnix.Generator.Unions;

/// <summary>
/// Writes the body of every partial interface, struct or abstract class marked [Union]: one alternative per type
/// parameter, its reader pair on the interface, and on the struct and class the storage, the constructors or
/// factories, the readers, equality and text. Each declaration is its own pipeline output.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class UnionGenerator : IIncrementalGenerator
{
    private const string Marker = "Varnix.CodeGeneration.UnionAttribute";

    /// <summary>The alternatives' names, in order: the readers are TryGetFirst, UnsafeGetSecond, …</summary>
    private static readonly string[] Ordinals = { "First", "Second", "Third", "Fourth", "Fifth", "Sixth", "Seventh", "Eighth" };

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var unions = context.SyntaxProvider.ForAttributeWithMetadataName(
            Marker,
            (node, _) => node is TypeDeclarationSyntax,
            (attributed, _) => Read(attributed));

        context.RegisterSourceOutput(unions, (production, result) =>
        {
            Diagnostics.Report(production, result.Diagnostics);
            if (result.Model != null)
            {
                var prefix = result.Model.Namespace.Length == 0 ? "" : result.Model.Namespace + ".";
                // The number of alternatives is part of the name because types may differ in arity
                // alone: Choice<A, B> in N gives Unions.N.Choice`2.g.cs and Choice<A, B, C> gives
                // `3.
                production.AddSource("Unions." + prefix + result.Model.Name + "`" + result.Model.Alternatives.Count + ".g.cs", Write(result.Model));
            }
        });
    }

    private static UnionResult Read(GeneratorAttributeSyntaxContext attributed)
    {
        var syntax = (TypeDeclarationSyntax)attributed.TargetNode;
        var type = (INamedTypeSymbol)attributed.TargetSymbol;
        // Records fall through to Shared here, even record structs, but the shape check below
        // turns them away before the kind is used.
        var kind = syntax is InterfaceDeclarationSyntax ? UnionKind.Interface
            : syntax is StructDeclarationSyntax ? UnionKind.Value
            : UnionKind.Shared;
        string? shape = null;
        // The first failing check gives the message. The upper limit on type parameters is the
        // length of Ordinals, so indexing that array by alternative stays in range.
        if (!syntax.Modifiers.Any(SyntaxKind.PartialKeyword)) shape = "it is not partial";
        else if (syntax is RecordDeclarationSyntax) shape = "it is a record";
        else if (type.TypeParameters.Length < 2 || type.TypeParameters.Length > Ordinals.Length) shape = "it has " + type.TypeParameters.Length + " type parameters";
        else if (type.ContainingType != null) shape = "it is nested in '" + type.ContainingType.Name + "'";
        else if (kind == UnionKind.Shared && !type.IsAbstract) shape = "a class union is the base of named unions and must be abstract";
        if (shape != null)
        {
            var diagnostic = DiagnosticInfo.Create(Rule.UnionShape, LocationInfo.From(syntax.Identifier.GetLocation()), type.ToDisplayString(), shape);
            return new UnionResult(null, new[] { diagnostic }.ToEquatableArray());
        }
        var ns = type.ContainingNamespace.IsGlobalNamespace ? "" : type.ContainingNamespace.ToDisplayString();
        // Takes names out of the symbols instead of keeping the symbols, which would hold a whole
        // compilation alive in the incremental cache.
        var model = new UnionModel(ns, type.Name, kind, type.TypeParameters.Select(p => p.Name).ToEquatableArray());
        return new UnionResult(model, EquatableArray<DiagnosticInfo>.Empty);
    }

    internal static string Write(UnionModel model)
    {
        var w = new CodeWriter(model.Namespace, nullable: true);
        w.Line();
        // The closed form used for the declaration and for each mention of the type, such as
        // Choice<T1, T2>.
        var self = model.Name + "<" + string.Join(", ", model.Alternatives) + ">";
        var keyword = model.Kind == UnionKind.Interface ? "interface" : model.Kind == UnionKind.Value ? "struct" : "class";
        w.Block("partial " + keyword + " " + self, () =>
        {
            if (model.Kind == UnionKind.Interface)
            {
                WriteInterface(w, model);
            }
            else
            {
                WriteUnion(w, model, self);
            }
        });
        return w.ToString();
    }

    /// <summary>
    /// Declares the readers without bodies. Their signatures match those WriteUnion emits, so a
    /// struct or class union can implement the interface with its generated members.
    /// </summary>
    private static void WriteInterface(CodeWriter w, UnionModel model)
    {
        for (var i = 0; i < model.Alternatives.Count; i++)
        {
            w.Line("bool TryGet" + Ordinals[i] + "(out " + model.Alternatives[i] + " value);");
        }
        for (var i = 0; i < model.Alternatives.Count; i++)
        {
            w.Line(model.Alternatives[i] + " UnsafeGet" + Ordinals[i] + "();");
        }
    }

    private static void WriteUnion(CodeWriter w, UnionModel model, string self)
    {
        var value = model.Kind == UnionKind.Value;
        var alternatives = Enumerable.Range(0, model.Alternatives.Count).ToList();
        // Alternative 0 is stored in _first; constructor parameters use the same lower-case word
        // without the underscore.
        string Field(int i) => "_" + Ordinals[i].ToLowerInvariant();
        string Type(int i) => model.Alternatives[i];

        foreach (var i in alternatives)
        {
            // A class constructor sets just its own alternative, so the other fields need an
            // initializer to satisfy nullable analysis. The struct constructor assigns each field
            // and needs none.
            w.Line("private readonly " + Type(i) + " " + Field(i) + (value ? ";" : " = default!;"));
        }
        // A struct made by default has _index 0 and so reads as its first alternative holding that
        // type's default.
        w.Line("private readonly int _index;");
        w.Line();
        if (value)
        {
            var parameters = string.Join(", ", alternatives.Select(i => Type(i) + " " + Ordinals[i].ToLowerInvariant()));
            // One private constructor takes all fields and the index, for two alternatives (T1
            // first, T2 second, int index); outside code goes through Of or the conversions, which
            // keep field and index in step.
            w.Block("private " + model.Name + "(" + parameters + ", int index)", () =>
            {
                foreach (var i in alternatives)
                {
                    w.Line(Field(i) + " = " + Ordinals[i].ToLowerInvariant() + ";");
                }
                w.Line("_index = index;");
            });
        }
        else
        {
            foreach (var i in alternatives)
            {
                // One constructor per alternative, protected so that the named union deriving from
                // it picks which to offer. The one for alternative 1 sets _second and _index = 1.
                w.Block("protected " + model.Name + "(" + Type(i) + " " + Ordinals[i].ToLowerInvariant() + ")", () =>
                {
                    w.Line(Field(i) + " = " + Ordinals[i].ToLowerInvariant() + ";");
                    w.Line("_index = " + i + ";");
                });
                w.Line();
            }
        }
        if (value)
        {
            w.Line();
        }
        foreach (var i in alternatives)
        {
            w.Line("public bool Has" + Ordinals[i] + " => _index == " + i + ";");
        }
        if (value)
        {
            w.Line();
            foreach (var i in alternatives)
            {
                // Puts the value in its own slot and defaults in the others: alternative 1 of 3
                // becomes new(default!, value, default!, 1).
                var arguments = string.Join(", ", alternatives.Select(j => j == i ? "value" : "default!"));
                w.Line("public static " + self + " Of(" + Type(i) + " value) => new(" + arguments + ", " + i + ");");
            }
            foreach (var i in alternatives)
            {
                w.Line("public static implicit operator " + self + "(" + Type(i) + " value) => Of(value);");
            }
        }
        // Class readers are virtual so that a named union can override them; a struct has no such
        // members.
        var member = value ? "public " : "public virtual ";
        foreach (var i in alternatives)
        {
            w.Line();
            w.Block(member + "bool TryGet" + Ordinals[i] + "(out " + Type(i) + " value)", () =>
            {
                // Assigned before the test because an out parameter must be set on both paths;
                // when another alternative is held, the caller gets this field's default.
                w.Line("value = " + Field(i) + ";");
                w.Line("return Has" + Ordinals[i] + ";");
            });
        }
        foreach (var i in alternatives)
        {
            w.Line();
            w.Line(member + Type(i) + " UnsafeGet" + Ordinals[i] + "() =>");
            w.Line("    Has" + Ordinals[i] + " ? " + Field(i) + " : throw new global::System.InvalidOperationException(\"Tried to get "
                   + Ordinals[i].ToLowerInvariant() + " value from " + model.Name + ", but there was no value\");");
        }
        w.Line();
        // Comparing _index first means equal values in different alternatives are unequal. In a
        // class, the test in Equals(object) accepts derived types, so two named unions over the
        // same closed base can be equal.
        var equals = value ? "public bool Equals(" + self + " other)" : "private bool TypedEquals(" + self + " other)";
        Switch(w, equals + " => _index == other._index && _index switch", model, i => "Same(" + Field(i) + ", other." + Field(i) + ")");
        w.Line();
        w.Line("public override bool Equals(object? obj) => obj is " + self + " other && " + (value ? "Equals" : "TypedEquals") + "(other);");
        w.Line();
        // Hashes the held value alone, 0 for null. The number 5 held as First or as Second gives
        // one hash though the two are unequal, which the hash contract allows.
        Switch(w, "public override int GetHashCode() => _index switch", model, i => Field(i) + "?.GetHashCode() ?? 0");
        w.Line();
        // With int as the held type and 5 as its value, the text is "System.Int32: 5".
        Switch(w, "public override string ToString() => _index switch", model, i => "$\"{typeof(" + Type(i) + ").FullName}: {" + Field(i) + "}\"");
        w.Line();
        if (value)
        {
            w.Line("public static bool operator ==(" + self + " left, " + self + " right) => left.Equals(right);");
            w.Line("public static bool operator !=(" + self + " left, " + self + " right) => !left.Equals(right);");
        }
        else
        {
            // Class operators take null on either side, and two nulls are equal; != is derived
            // from == so the two cannot disagree.
            w.Line("public static bool operator ==(" + self + "? left, " + self + "? right) =>");
            w.Line("    left is null ? right is null : right is not null && left.TypedEquals(right);");
            w.Line("public static bool operator !=(" + self + "? left, " + self + "? right) => !(left == right);");
        }
        w.Line();
        w.Line("/// <summary>The held value's own equality; two empty references are equal.</summary>");
        w.Line("private static bool Same<T>(T mine, T theirs) => mine is null ? theirs is null : mine.Equals(theirs);");
    }

    /// <summary>An expression-bodied member over the held alternative, the last one as the default arm.</summary>
    private static void Switch(CodeWriter w, string header, UnionModel model, System.Func<int, string> arm)
    {
        w.Line(header);
        w.Line("{");
        for (var i = 0; i < model.Alternatives.Count; i++)
        {
            // Three alternatives give the arms 0, 1 and _. The discard makes the switch exhaustive
            // for the compiler, and it stands for the last alternative since the constructors set
            // no higher index.
            w.Line("    " + (i == model.Alternatives.Count - 1 ? "_" : i.ToString(System.Globalization.CultureInfo.InvariantCulture)) + " => " + arm(i) + ",");
        }
        w.Line("};");
    }
}
