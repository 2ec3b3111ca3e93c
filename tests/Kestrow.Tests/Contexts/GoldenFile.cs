using Kestrow.Tests.Harness;

namespace Kestrow.Tests.Contexts;

/// <summary>
/// A committed list that pins a shape of the app (a context's components, the root system list, the remote keys):
/// the tests compare what the app has now with it, and <see cref="Command"/> writes it afresh from the app, so a
/// change of shape is one command and a reviewed diff, never a hand edit.
/// </summary>
public static class GoldenFile
{
    /// <summary>The command that rewrites every golden file from the built app.</summary>
    public const string Command = "scripts/regenerate-golden.sh";

    /// <summary>The environment variable the command sets: the golden tests then write their files instead of comparing.</summary>
    public const string RegenerateVariable = "KESTROW_REGENERATE";

    /// <summary>The trait the golden tests carry, which the command filters on.</summary>
    public const string Trait = "Golden";

    public static bool Regenerating => Environment.GetEnvironmentVariable(RegenerateVariable) == "1";

    /// <summary>The path of a golden file, relative to the test project (for example "Contexts/Data/app-components.txt").</summary>
    public static string PathOf(string relative) =>
        Path.Combine(SystemTree.RepositoryRoot(), "tests", "Kestrow.Tests", relative.Replace('/', Path.DirectorySeparatorChar));

    /// <summary>The entries of a golden file: its trimmed lines, without blank lines and # comments; none when it does not exist.</summary>
    public static IReadOnlyList<string>? Read(string relative)
    {
        var path = PathOf(relative);
        return File.Exists(path) ? Entries(File.ReadAllLines(path)) : null;
    }

    /// <summary>
    /// Compares <paramref name="actual"/> with the golden file, in order; while regenerating, writes it there
    /// instead (the file's leading # comment stays).
    /// </summary>
    public static void Check(string relative, IEnumerable<string> actual)
    {
        var lines = actual.ToList();
        var path = PathOf(relative);
        if (Regenerating)
        {
            var header = File.Exists(path) ? File.ReadAllLines(path).TakeWhile(line => line.StartsWith('#')).ToList() : [];
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllLines(path, header.Concat(lines));
            return;
        }

        var expected = Read(relative);
        if (expected is null)
        {
            Assert.Fail($"{relative} does not exist. Run {Command} to write it, and commit it.");
        }
        if (!expected.SequenceEqual(lines))
        {
            Assert.Fail(Difference(relative, expected, lines));
        }
    }

    /// <summary>What differs, briefly: the entries gone and added, or the first place where the order differs.</summary>
    public static string Difference(string relative, IReadOnlyList<string> expected, IReadOnlyList<string> actual)
    {
        var gone = expected.Except(actual).Take(5).ToList();
        var added = actual.Except(expected).Take(5).ToList();
        string what;
        if (gone.Count > 0 || added.Count > 0)
        {
            what = (gone.Count > 0 ? "no longer has " + string.Join(", ", gone) : "")
                + (gone.Count > 0 && added.Count > 0 ? "; " : "")
                + (added.Count > 0 ? "now has " + string.Join(", ", added) : "");
        }
        else
        {
            var at = Enumerable.Range(0, Math.Min(expected.Count, actual.Count)).FirstOrDefault(i => expected[i] != actual[i]);
            what = expected.Count != actual.Count
                ? $"has {actual.Count} entries where the file lists {expected.Count}"
                : $"differs in order from entry {at + 1}: {actual[at]} where the file lists {expected[at]}";
        }
        return $"{relative} is stale: the app {what}. If the change is meant, run {Command} and commit the files it rewrites.";
    }

    private static IReadOnlyList<string> Entries(IEnumerable<string> lines) =>
        lines.Select(line => line.Trim()).Where(line => line.Length > 0 && !line.StartsWith('#')).ToList();
}
