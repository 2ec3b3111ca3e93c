/*
 * Turns marked interfaces into two generated sources through one incremental pipeline. Read
 * handles a single interface and reduces its symbols to a ShippedConfigResult holding either a
 * model or a diagnostic. Initialize collects the results, reports the diagnostics, sorts the
 * models and hands the same sorted list to WriteTable and WriteShortReads. Both writers take
 * namespaces from the first model, so they need a non-empty list. The emitted code leans on
 * ShippedConfigs.LoadOrDefault and on the Replace methods and component properties of the Config
 * context, whose names are built from the component name Read has checked.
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

namespace Varnix.Generator.Configs;

/// <summary>
/// Gathers every configuration interface marked [ShippedConfig("asset key")] into one table beside the attribute
/// (<c>ShippedConfigAssets.All</c>, by the marker's Order and then the key: the start-up warm-up's entries and the
/// shipped-file tests read it), writes the loading of each one that names no hand-written loader
/// (<c>ShippedConfigAssets.LoadDeclared(contexts)</c>: the asset onto the Config context, the class's own values when
/// it is missing) and its short read on the Config context (<c>config.lighting</c> for the component "LightingConfig").
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class ShippedConfigGenerator : IIncrementalGenerator
{
    /// <summary>
    /// Compared with the attribute's simple name, so the marker may live in any namespace; Read
    /// uses that namespace for the generated table. ComponentNameMarker is compared with the full
    /// name instead.
    /// </summary>
    private const string Marker = "ShippedConfigAttribute";
    private const string ComponentNameMarker = "Varnix.CodeGeneration.ComponentNameAttribute";
    /// <summary>
    /// Read insists on this ending and WriteShortReads cuts it off again, so the two must stay in
    /// step.
    /// </summary>
    private const string ConfigSuffix = "Config";

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        // The predicate looks at syntax only and lets through interfaces with any attribute; Read
        // returns null for those without the marker, and the Where drops them.
        var configs = context.SyntaxProvider
            .CreateSyntaxProvider((node, _) => node is InterfaceDeclarationSyntax { AttributeLists.Count: > 0 }, Read)
            .Where(result => result != null)
            .Select((result, _) => result!);

        // Both files depend on the whole set, hence Collect. An interface that failed adds its
        // diagnostic without holding back the files for the valid ones.
        context.RegisterSourceOutput(configs.Collect(), (production, results) =>
        {
            Diagnostics.Report(production, results.SelectMany(r => r.Diagnostics));
            // The ordinal tie-break keeps the output independent of culture and of the order of
            // discovery: z with order -1, then a and b with order 0, come out as z, a, b.
            var models = results.Where(r => r.Model != null).Select(r => r.Model!)
                .OrderBy(m => m.Order).ThenBy(m => m.Key, System.StringComparer.Ordinal).ToList();
            // The writers index models[0], so an empty list must stop here; no file is added then.
            if (models.Count == 0) return;
            production.AddSource("Configs.ShippedConfigAssets.g.cs", WriteTable(models));
            production.AddSource("Configs.ConfigContextShortReads.g.cs", WriteShortReads(models));
        });
    }

    private static ShippedConfigResult? Read(GeneratorSyntaxContext context, CancellationToken cancellationToken)
    {
        if (context.SemanticModel.GetDeclaredSymbol(context.Node, cancellationToken) is not INamedTypeSymbol symbol) return null;
        var marker = symbol.GetAttributes().FirstOrDefault(a => a.AttributeClass?.Name == Marker);
        if (marker?.AttributeClass == null) return null;
        var location = LocationInfo.From(((InterfaceDeclarationSyntax)context.Node).Identifier.GetLocation());
        var name = symbol.Name;
        // A failure carries a null model and one diagnostic. Callers return it at once, so only
        // the first problem of an interface is reported.
        ShippedConfigResult Failed(string problem) =>
            new ShippedConfigResult(null, ImmutableArray.Create(DiagnosticInfo.Create(Rule.ShippedConfigShape, location, name, problem)).ToEquatableArray());

        // A marker without constructor arguments yields a null key here, which the next check
        // rejects together with blank text.
        var key = marker.ConstructorArguments.FirstOrDefault().Value as string;
        if (string.IsNullOrWhiteSpace(key)) return Failed("name the asset it is shipped as, a text that is not empty");
        var component = symbol.GetAttributes().FirstOrDefault(a => a.AttributeClass?.ToDisplayString() == ComponentNameMarker)?.ConstructorArguments.FirstOrDefault().Value as string;
        // Something must remain in front of the suffix: plain "Config" has 6 characters and is
        // refused, since LowerFirst would otherwise get an empty string in WriteShortReads.
        if (component == null || component.Length <= ConfigSuffix.Length || !component.EndsWith(ConfigSuffix, System.StringComparison.Ordinal))
        {
            return Failed("give it [ComponentName(\"<Area>Config\")], which names its component on the Config context");
        }

        // The class is the one the configuration generator writes ("Scriptable" or "Prefab" and the name without its
        // I), or a hand-written one of either name.
        var compilation = context.SemanticModel.Compilation;
        // ILightingConfig becomes LightingConfig, from which the names ScriptableLightingConfig
        // and PrefabLightingConfig are formed.
        var area = name.Substring(1);
        var kind = symbol.GetAttributes().Select(a => a.AttributeClass?.Name).FirstOrDefault(n => n is "ScriptableConfigAttribute" or "PrefabConfigAttribute");
        // With a kind attribute the name is derived without a lookup, because one generator cannot
        // see the output of another in its compilation. Without one, a class must already exist,
        // and Scriptable is tried before Prefab.
        string? className = kind switch
        {
            "ScriptableConfigAttribute" => "Scriptable" + area,
            "PrefabConfigAttribute" => "Prefab" + area,
            _ => new[] { "Scriptable" + area, "Prefab" + area }.FirstOrDefault(n => ConfigReader.FindOwnType(compilation, n) != null),
        };
        if (className == null) return Failed("mark it [ScriptableConfig] or [PrefabConfig], or write the class 'Scriptable" + area + "' or 'Prefab" + area + "' that implements it");
        var handWritten = ConfigReader.FindOwnType(compilation, className);
        // A class found in the compilation may sit in another namespace than its interface, so its
        // own namespace wins; a class still to be generated is expected beside the interface.
        var home = handWritten?.ContainingNamespace ?? symbol.ContainingNamespace;
        var classReference = "global::" + (home.IsGlobalNamespace ? "" : home.ToDisplayString() + ".") + className;

        // These values hold for each named argument the marker leaves out: order 0, warm-up on, no
        // loader.
        var order = 0;
        var warmUp = true;
        string? loadedBy = null;
        foreach (var argument in marker.NamedArguments)
        {
            if (argument.Key == "Order" && argument.Value.Value is int value) order = value;
            else if (argument.Key == "WarmUp" && argument.Value.Value is bool flag) warmUp = flag;
            else if (argument.Key == "LoadedBy" && argument.Value.Value is INamedTypeSymbol loader)
            {
                // The loader's name ends up in a generated typeof, which could not compile for an
                // unresolved type.
                if (loader.TypeKind == TypeKind.Error) return Failed("its LoadedBy names no type");
                loadedBy = loader.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);
            }
        }

        var table = marker.AttributeClass.ContainingNamespace;
        // The short reads extend the partial ConfigContext, so they must land in its namespace;
        // the marker's namespace is the fallback when the class is not found.
        var contexts = ConfigReader.FindOwnType(compilation, "ConfigContext")?.ContainingNamespace ?? table;
        var model = new ShippedConfigModel(
            symbol.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat),
            classReference,
            key!,
            order,
            warmUp,
            loadedBy,
            component,
            table.IsGlobalNamespace ? "" : table.ToDisplayString(),
            contexts.IsGlobalNamespace ? "" : contexts.ToDisplayString());
        return new ShippedConfigResult(model, EquatableArray<DiagnosticInfo>.Empty);
    }

    /// <summary>
    /// Quotes and escapes the text, so a key containing a quote or backslash still gives a valid C#
    /// literal.
    /// </summary>
    private static string Literal(string text) => SymbolDisplay.FormatLiteral(text, true);

    /// <summary>
    /// Needs at least one character; Read's length check on the component name guarantees it for
    /// both uses.
    /// </summary>
    private static string LowerFirst(string text) => char.ToLowerInvariant(text[0]) + text.Substring(1);

    private static string Contexts(ShippedConfigModel model) => "global::" + (model.ContextNamespace.Length > 0 ? model.ContextNamespace + "." : "") + "Contexts";

    private static string WriteTable(IReadOnlyList<ShippedConfigModel> models)
    {
        var first = models[0];
        var code = new CodeWriter(first.TableNamespace);
        code.Block("static partial class ShippedConfigAssets", () =>
        {
            code.Line("/// <summary>Every shipped configuration, by its order and then its asset's key.</summary>");
            code.Line("public static global::System.Collections.Generic.IReadOnlyList<ShippedConfigAsset> All { get; } = new ShippedConfigAsset[]");
            code.Line("{");
            foreach (var model in models)
            {
                // Configurations with their own loader stay in the table, which names the loader's
                // type; only LoadDeclared passes them over.
                var loader = model.LoadedBy == null ? "null" : "typeof(" + model.LoadedBy + ")";
                code.Line("    new ShippedConfigAsset(typeof(" + model.Class + "), " + Literal(model.Key) + ", " + model.Order + ", " + (model.WarmUp ? "true" : "false") + ", " + loader + "),");
            }
            code.Line("};");
            code.Line();
            code.Line("/// <summary>Puts every shipped configuration that names no loader of its own on the Config context, in their order.</summary>");
            code.Block("public static void LoadDeclared(" + Contexts(first) + " contexts)", () =>
            {
                foreach (var model in models.Where(m => m.LoadedBy == null))
                {
                    // For the component LightingConfig this writes a call to
                    // contexts.config.ReplaceLightingConfig with the loaded class as its argument.
                    code.Line("contexts.config.Replace" + model.ComponentName + "(ShippedConfigs.LoadOrDefault<" + model.Class + ">(" + Literal(model.Key) + ", Logger));");
                }
            });
        });
        return code.ToString();
    }

    private static string WriteShortReads(IReadOnlyList<ShippedConfigModel> models)
    {
        var code = new CodeWriter(models[0].ContextNamespace);
        code.Block("public partial class ConfigContext", () =>
        {
            foreach (var model in models)
            {
                // "LightingConfig" has 14 characters; without the last 6 it is "Lighting", so the
                // property is called lighting and returns lightingConfig.value.
                var read = LowerFirst(model.ComponentName.Substring(0, model.ComponentName.Length - ConfigSuffix.Length));
                code.Line("/// <summary>The shipped configuration \"" + model.Key.Replace("\"", "") + "\" on this context.</summary>");
                code.Line("public " + model.Interface + " " + read + " => " + LowerFirst(model.ComponentName) + ".value;");
                code.Line();
            }
        });
        return code.ToString();
    }
}
