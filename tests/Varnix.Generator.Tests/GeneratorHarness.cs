using System.Collections.Immutable;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Varnix.Generator;

namespace Varnix.Generator.Tests;

/// <summary>Runs one of the generators (the context family generator unless told otherwise) over sources compiled against the framework.</summary>
internal static class GeneratorHarness
{
    private static readonly Lazy<ImmutableArray<MetadataReference>> References = new(() =>
    {
        var platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
            .Split(Path.PathSeparator)
            .Where(path => Path.GetFileName(path).StartsWith("System", StringComparison.Ordinal)
                           || Path.GetFileName(path) is "netstandard.dll" or "mscorlib.dll");
        return platform.Append(typeof(Varnix.Entity).Assembly.Location)
            .Append(typeof(Platform.Core.ProcessState).Assembly.Location)
            .Append(typeof(NLog.LogManager).Assembly.Location)
            .Select(path => (MetadataReference)MetadataReference.CreateFromFile(path))
            .ToImmutableArray();
    });

    private static readonly CSharpParseOptions ParseOptions = new(LanguageVersion.Latest);

    public static CSharpCompilation Compile(params string[] sources) =>
        CSharpCompilation.Create(
            "Declarations",
            sources.Select((source, i) => CSharpSyntaxTree.ParseText(source, ParseOptions, path: "Source" + i + ".cs")),
            References.Value,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));

    public static GeneratorDriver CreateDriver(IIncrementalGenerator? generator = null) =>
        CSharpGeneratorDriver.Create(
            new[] { (generator ?? new ContextFamilyGenerator()).AsSourceGenerator() },
            parseOptions: ParseOptions,
            driverOptions: new GeneratorDriverOptions(IncrementalGeneratorOutputKind.None, trackIncrementalGeneratorSteps: true));

    public static Result Run(params string[] sources) => Run(new ContextFamilyGenerator(), sources);

    public static Result Run(IIncrementalGenerator generator, params string[] sources)
    {
        var input = Compile(sources);
        var driver = CreateDriver(generator).RunGeneratorsAndUpdateCompilation(input, out var output, out var generatorDiagnostics);
        return new Result(driver.GetRunResult(), output, generatorDiagnostics);
    }

    /// <summary>
    /// A source file of the game, read from its folder, so a fixture runs over the game's own helpers as they stand. Its
    /// namespace and its usings of the game's other namespaces are left out: the fixture's stand-ins for the rest of the
    /// game are declared outside any namespace.
    /// </summary>
    public static string GameSource(string relativePath, [CallerFilePath] string testFile = "") =>
        GameNamespaceLines.Replace(File.ReadAllText(Path.Combine(Path.GetDirectoryName(testFile)!, "..", "..", "src", "Kestrow", relativePath)), "");

    private static readonly System.Text.RegularExpressions.Regex GameNamespaceLines = new(
        @"^(?:using Kestrow(?:\.\w+)*;|namespace Kestrow(?:\.\w+)*;)\r?\n", System.Text.RegularExpressions.RegexOptions.Multiline);

    /// <summary>
    /// The run reports nothing, its output compiles cleanly, and the generated files (those whose hint name holds
    /// <paramref name="part"/>) are exactly the case's expected text. VARNIX_UPDATE_GOLDEN=1 rewrites the expected file
    /// after an intended change; review its diff.
    /// </summary>
    public static void AssertGolden(Result result, string expectedCase, string part = "", [CallerFilePath] string testFile = "")
    {
        Assert.Empty(result.GeneratorDiagnostics);
        Assert.Empty(result.CompilationProblems());
        var actual = result.GeneratedText(part);
        if (Environment.GetEnvironmentVariable("VARNIX_UPDATE_GOLDEN") == "1")
        {
            File.WriteAllText(Path.Combine(Path.GetDirectoryName(testFile)!, "Cases", expectedCase), actual);
        }
        Assert.Equal(Resource(expectedCase), actual);
    }

    /// <summary>The one diagnostic of a malformed declaration: an error with its id, a message that says the fix, placed in the declaration's file.</summary>
    public static void AssertOneError(Result result, string id, string message)
    {
        var diagnostic = Assert.Single(result.GeneratorDiagnostics);
        Assert.Equal(id, diagnostic.Id);
        Assert.Equal(DiagnosticSeverity.Error, diagnostic.Severity);
        Assert.Contains(message, diagnostic.GetMessage());
        Assert.Equal("Source1.cs", diagnostic.Location.GetLineSpan().Path);
    }

    /// <summary>Compiles the output, loads it and returns what its static <c>Scenario.Run()</c> returns.</summary>
    public static string RunScenario(Result result)
    {
        Assert.Empty(result.CompilationProblems());
        using var image = new MemoryStream();
        Assert.True(result.Output.Emit(image).Success);
        var scenario = Assembly.Load(image.ToArray()).GetType("Scenario")!;
        return (string)scenario.GetMethod("Run")!.Invoke(null, null)!;
    }

    public static string Resource(string name)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Cases." + name)
                           ?? throw new FileNotFoundException("No embedded case " + name);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().ReplaceLineEndings("\n");
    }

    internal sealed record Result(GeneratorDriverRunResult Run, Compilation Output, ImmutableArray<Diagnostic> GeneratorDiagnostics)
    {
        /// <summary>Every generated file (or those whose hint name holds <paramref name="part"/>), in hint-name order, each under a line naming it.</summary>
        public string GeneratedText(string part = "")
        {
            var text = new StringBuilder();
            foreach (var source in Run.Results.SelectMany(r => r.GeneratedSources)
                         .Where(s => s.HintName.Contains(part, StringComparison.Ordinal))
                         .OrderBy(s => s.HintName, StringComparer.Ordinal))
            {
                text.Append("//// ").Append(source.HintName).Append('\n');
                text.Append(source.SourceText.ToString().ReplaceLineEndings("\n"));
            }
            return text.ToString();
        }

        /// <summary>Warnings and errors of the compilation with the generated code in it.</summary>
        public IEnumerable<Diagnostic> CompilationProblems() =>
            Output.GetDiagnostics().Where(d => d.Severity >= DiagnosticSeverity.Warning);
    }
}
