using System;
using System.IO;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace Varnix.Generator.Localization;

/// <summary>
/// Generates the text accessors of <c>Localization</c> from the key list "localization/keys.txt" (an
/// additional file): for a plain key "Settings.Title" the constant <c>KeySettingsTitle</c> and the property
/// <c>SettingsTitle</c>; for a key with parameters "GameMenu.Level(level)" the method
/// <c>GameMenuLevel(string level)</c>. <c>AllKeys</c> lists every key in the file's order, so tests can hold
/// the text tables against the list.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class LocalizationKeysGenerator : IIncrementalGenerator
{
    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var lists = context.AdditionalTextsProvider
            .Where(file => IsKeyList(file.Path))
            .Select((file, cancel) => KeyList.Read(file.Path, file.GetText(cancel)?.ToString() ?? ""));
        // The accessors join the hand-written part of the class, in whichever namespace it is declared.
        var home = context.CompilationProvider.Select((compilation, _) => HomeNamespace(compilation));

        context.RegisterSourceOutput(lists.Combine(home), (production, input) =>
        {
            var (list, ns) = input;
            Diagnostics.Report(production, list.Problems.Select(problem => DiagnosticInfo.Create(
                problem.Duplicate ? Rule.DuplicateKey : Rule.MalformedKey,
                new Model.LocationInfo(list.Path, new TextSpan(0, 0), new LinePositionSpan(new LinePosition(problem.Line - 1, 0), new LinePosition(problem.Line - 1, 0))),
                problem.Text)));
            production.AddSource("Localization.Keys.g.cs", KeyEmitter.Write(list.Keys, ns));
        });
    }

    private static string HomeNamespace(Compilation compilation)
    {
        foreach (var symbol in compilation.GetSymbolsWithName("Localization", SymbolFilter.Type))
        {
            if (symbol is INamedTypeSymbol { ContainingType: null } type && !type.ContainingNamespace.IsGlobalNamespace)
            {
                return type.ContainingNamespace.ToDisplayString();
            }
        }
        return "";
    }

    private static bool IsKeyList(string path) =>
        string.Equals(Path.GetFileName(path), "keys.txt", StringComparison.OrdinalIgnoreCase)
        && string.Equals(Path.GetFileName(Path.GetDirectoryName(path)), "localization", StringComparison.OrdinalIgnoreCase);
}
