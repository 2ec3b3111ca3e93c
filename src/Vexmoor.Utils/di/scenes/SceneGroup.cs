/*
 * Converts the editable entries into immutable ones when SceneEntries is first read, then serves
 * that same list to the scene loader.
 */
using Platform.Logging;

namespace Vexmoor.Utils.Scenes;

/// <summary>An authored list of scenes; an entry without a scene is logged once and left out.</summary>
public sealed class SceneGroup : ISceneCollection
{
    public string Name = nameof(SceneGroup);
    public List<SceneGroupEntry> Entries = [];
    private List<ISceneCollectionEntry>? _sceneEntries;

    /// <summary>
    /// The cached list is never rebuilt, so Entries and Name must be filled in before the first
    /// read; later additions don't appear. Caching also keeps missing scenes from being logged on
    /// each read.
    /// </summary>
    public IReadOnlyList<ISceneCollectionEntry> SceneEntries => _sceneEntries ??= GenerateCollectionEntries();

    private List<ISceneCollectionEntry> GenerateCollectionEntries()
    {
        var entries = new List<ISceneCollectionEntry>();
        foreach (var entry in Entries)
        {
            if (entry.SceneReference is null || string.IsNullOrEmpty(entry.SceneReference.ScenePath))
            {
                EngineLog.Error("Missing scene detected at SceneGroup " + Name);
                continue;
            }
            entries.Add(new SceneCollectionEntry(entry.SceneReference.ScenePath, entry.LoadAsActive));
        }
        return entries;
    }
}
