using System.Globalization;
using Kestrow.Levels.Data.Model;
using Kestrow.Levels.Solver.Model;
using Platform.Assets;

namespace Kestrow.Bench.Puzzle;

/// <summary>One shipped level: its asset key, its set folder ("main", "challenge" or "unblock") and its data.</summary>
public sealed record ShippedLevel(string Key, string Set, LevelDataConfig Data)
{
    /// <summary>An unblock level is over once its target car is out; the other sets need every car out.</summary>
    public LevelGoal Goal => Set == "unblock" ? LevelGoal.UnblockTarget : LevelGoal.AllCars;

    public int Cells => (Data.Max.x - Data.Min.x + 1) * (Data.Max.y - Data.Min.y + 1);
}

/// <summary>The level assets shipped under <c>assets/levels/</c>, loaded and validated as the game loads them.</summary>
public static class ShippedLevels
{
    public static readonly string[] Sets = ["main", "challenge", "unblock"];

    /// <summary>The levels of one set in track order (by the number that ends each key).</summary>
    public static List<ShippedLevel> Load(string set)
    {
        var assets = RepositoryFolders.Assets();
        var store = new AssetStore(assets);
        return Directory.GetFiles(Path.Combine(assets, "levels", set), "*.json")
            .Select(file => Path.GetFileNameWithoutExtension(file))
            .OrderBy(key => int.Parse(key[(key.LastIndexOf('_') + 1)..], CultureInfo.InvariantCulture))
            .Select(key => new ShippedLevel(key, set, (LevelDataConfig)LevelAssets.Load(store, key)))
            .ToList();
    }

    public static List<ShippedLevel> LoadAll() => Sets.SelectMany(Load).ToList();

    /// <summary>The level with the most cars; of those, the one with the largest lot.</summary>
    public static ShippedLevel Largest() =>
        LoadAll().OrderByDescending(l => l.Data.CarData.Length).ThenByDescending(l => l.Cells).First();

}
