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
        var shipped = AppHarness.AssetsFolder();
        foreach (var file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(Root, Path.GetRelativePath(shipped, file));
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
