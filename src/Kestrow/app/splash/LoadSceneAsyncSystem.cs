/*
 * Polls the entities that hold a build index, a progress and a pending operation, and on
 * completion swaps the last two for the scene, which is what AllScenesPreloadedSystem reacts to.
 */
using Platform.Core;
using Varnix;

namespace Kestrow.App.Splash;

/// <summary>Every frame, finishes the scene-loading entities whose load is done: the scene in, the load and its progress out.</summary>
public sealed class LoadSceneAsyncSystem : IExecuteSystem
{
    private readonly IGroup<AppEntity> _asyncOperations;
    private readonly List<AppEntity> _buffer = new();

    public LoadSceneAsyncSystem(Contexts contexts)
    {
        _asyncOperations = contexts.app.GetGroup(AppMatcher.AllOf(AppMatcher.SceneBuildIndex, AppMatcher.Progress, AppMatcher.AsyncOperation));
    }

    public void Execute()
    {
        if (_asyncOperations.count == 0) return;
        // Iterates the reused buffer, since removing components below takes entities out of the
        // group.
        foreach (var entity in _asyncOperations.GetEntities(_buffer))
        {
            if (!entity.asyncOperation.Value.IsDone) continue;
            // The operation's own scene serves when there is no host or the lookup gives null.
            var scene = GameHost.Current?.Scenes.GetSceneByBuildIndex(entity.sceneBuildIndex.Value) ?? entity.asyncOperation.Value.Scene;
            entity.AddScene(scene!);
            entity.RemoveAsyncOperation();
            entity.RemoveProgress();
        }
    }
}
