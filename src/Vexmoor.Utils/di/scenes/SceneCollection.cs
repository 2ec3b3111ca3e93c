
namespace Vexmoor.Utils.Scenes;

public readonly struct SceneCollection(IReadOnlyList<ISceneCollectionEntry> sceneEntries) : ISceneCollection
{
    public IReadOnlyList<ISceneCollectionEntry> SceneEntries { get; } = sceneEntries;

    /// <summary>A new collection: the first one's entries, then the second's.</summary>
    public SceneCollection Merge(ISceneCollection sceneCollection1, ISceneCollection sceneCollection2) =>
        new([.. sceneCollection1.SceneEntries, .. sceneCollection2.SceneEntries]);
}
