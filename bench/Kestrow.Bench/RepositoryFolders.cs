namespace Kestrow.Bench;

/// <summary>Folders of the repository the benchmarks run from (found by walking up to the solution file).</summary>
public static class RepositoryFolders
{
    /// <summary>The shipped assets folder of the repository.</summary>
    public static string Assets()
    {
        for (var dir = new DirectoryInfo(System.AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Kestrow.slnx"))) return Path.Combine(dir.FullName, "assets");
        }
        throw new DirectoryNotFoundException("The shipped assets folder was not found above " + System.AppContext.BaseDirectory);
    }
}
