using Kestrow.Views.AssetCatalog;
using Platform.Assets;

namespace Kestrow.Levels.Data.Model;

/// <summary>Loads level assets by key: the asset gets its key as its name, and a grid level is validated before use.</summary>
public static class LevelAssets
{
    /// <summary>
    /// The level asset of <paramref name="key"/>. A missing, unreadable or malformed level fails with an
    /// <see cref="AssetLoadException"/> naming the key and every problem; no broken level is returned.
    /// </summary>
    public static LevelDataConfigAbstract Load(AssetStore store, string key)
    {
        var level = store.Load<LevelDataConfigAbstract>(key);
        level.name = key;
        if (level is LevelDataConfig data)
        {
            var problems = LevelDataValidator.FindProblems(data);
            if (problems.Count > 0) throw new AssetLoadException(key, "the level is malformed: " + string.Join(" ", problems));
        }
        return level;
    }

    public static LevelDataConfigAbstract Load(AssetStore store, AssetReference reference) => Load(store, reference.Key);
}
