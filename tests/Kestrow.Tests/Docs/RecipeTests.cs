using System.Text.RegularExpressions;
using Kestrow.Tests.Harness;

namespace Kestrow.Tests.Docs;

/// <summary>
/// docs/recipes.md says where each kind of change goes by naming files of the repository and showing their code: every
/// path it names must exist, and every code sample must stand in the file its leading "// path" comment names, as
/// shown (compared with runs of white space made one space), so a recipe followed by hand leads to real code.
/// </summary>
public sealed partial class RecipeTests
{
    private static readonly string Root = SystemTree.RepositoryRoot();

    private static readonly string Recipes = File.ReadAllText(Path.Combine(Root, "docs", "recipes.md"));

    /// <summary>Paths in backticks below the repository's top folders; build output (bin/, obj/) is made by a build, not kept.</summary>
    [GeneratedRegex(@"`((?:src|tests|assets|docs|scripts|bench|tools)/[^`\s]+)`")]
    private static partial Regex NamedPath();

    [GeneratedRegex(@"```csharp\n(.*?)```", RegexOptions.Singleline)]
    private static partial Regex CodeSample();

    [GeneratedRegex(@"\s+")]
    private static partial Regex WhiteSpace();

    [Fact]
    public void Every_path_a_recipe_names_exists()
    {
        var paths = NamedPath().Matches(Recipes).Select(m => m.Groups[1].Value).Distinct().ToList();
        var missing = paths.Where(p => !p.Contains("/bin/") && !p.Contains("/obj/") && !File.Exists(Path.Combine(Root, p)) && !Directory.Exists(Path.Combine(Root, p)));

        Assert.NotEmpty(paths);
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_code_sample_stands_in_the_file_it_names()
    {
        var samples = CodeSample().Matches(Recipes).Select(m => m.Groups[1].Value).ToList();
        var wrong = new List<string>();
        foreach (var sample in samples)
        {
            string? file = null;
            foreach (var raw in sample.Split('\n'))
            {
                var line = raw.Trim();
                if (line.StartsWith("// ", StringComparison.Ordinal) && NamedPath().IsMatch("`" + line[3..] + "`"))
                {
                    file = Collapse(File.Exists(Path.Combine(Root, line[3..])) ? File.ReadAllText(Path.Combine(Root, line[3..])) : "");
                    continue;
                }
                if (line.Length == 0 || line.StartsWith("//", StringComparison.Ordinal)) continue;
                if (file is null) wrong.Add("no \"// path\" line before: " + line);
                else if (!file.Contains(Collapse(line), StringComparison.Ordinal)) wrong.Add(line);
            }
        }

        Assert.NotEmpty(samples);
        Assert.Empty(wrong);
    }

    private static string Collapse(string text) => WhiteSpace().Replace(text, " ");
}
