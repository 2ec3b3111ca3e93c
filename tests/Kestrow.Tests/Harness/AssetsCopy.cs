namespace Kestrow.Tests.Harness;

/// <summary>
/// A copy of the shipped assets in a folder of its own, for an app to boot on after some of its files were
/// broken or replaced (<see cref="AppHarnessOptions.AssetsRoot"/>); deleted on dispose.
/// </summary>
public sealed class AssetsCopy : IDisposable
{
    public AssetsCopy()
    {
        Root = Directory.CreateTempSubdirectory("kestrow-assets-").FullName;
        CopyTree(AppHarness.AssetsFolder(), Root);
    }

    /// <summary>Copies every file below <paramref name="from"/> to the same place below <paramref name="to"/>, but those whose relative path <paramref name="skip"/> names.</summary>
    public static void CopyTree(string from, string to, Func<string, bool>? skip = null)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(from, file);
            if (skip?.Invoke(relative) == true) continue;
            var target = Path.Combine(to, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public string Root { get; }

    /// <summary>The file of the asset <paramref name="key"/> (its name without extension), wherever it sits in the copy.</summary>
    public string PathOf(string key) =>
        Directory.EnumerateFiles(Root, key + ".json", SearchOption.AllDirectories).Single();

    /// <summary>Replaces the content of asset <paramref name="key"/>'s file.</summary>
    public void Write(string key, string content) => File.WriteAllText(PathOf(key), content);

    /// <summary>Keeps only the first half of asset <paramref name="key"/>'s file, as a write cut off midway leaves it.</summary>
    public void CutShort(string key)
    {
        var text = File.ReadAllText(PathOf(key));
        Write(key, text[..(text.Length / 2)]);
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
