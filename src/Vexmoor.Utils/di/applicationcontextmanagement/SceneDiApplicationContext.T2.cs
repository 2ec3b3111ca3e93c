using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Di.Installers;
using Vexmoor.Utils.Disposing.Disposables;
using Vexmoor.Utils.Loading;

namespace Vexmoor.Utils.ApplicationContextManagement;

/// <summary>
/// A context whose content is one scene with its own container: entering loads the scene, builds the container and
/// loads and starts the scene's main object; exiting disposes the container and unloads the scene.
/// </summary>
public abstract class SceneDiApplicationContext<TResult, TSceneComponentInstance> : IApplicationContext
    where TResult : ILoadable, IStartable
    where TSceneComponentInstance : SceneComponentInstaller
{
    private readonly SceneDiContext<TResult, TSceneComponentInstance> _diContext;
    private ITaskDisposable<TResult>? _result;

    protected SceneDiApplicationContext(string sceneName, bool setAsActiveScene) =>
        _diContext = new SceneDiContext<TResult, TSceneComponentInstance>(sceneName, setAsActiveScene, [new CallbackInstaller(Install)]);

    public async Task PreEnter()
    {
        _result = await _diContext.Install().ConfigureAwait(true);
        await _result.Value.Load(CancellationToken.None).ConfigureAwait(true);
    }

    public Task Enter()
    {
        _result?.Value.Start();
        return Task.CompletedTask;
    }

    /// <summary>Disposes what <see cref="PreEnter"/> built; after a failed one there is nothing to dispose.</summary>
    public Task Exit() => _result?.Dispose() ?? Task.CompletedTask;

    public Task Suspend() => Task.CompletedTask;
    public Task PreResume() => Task.CompletedTask;
    public Task Resume() => Task.CompletedTask;

    protected abstract void Install(IDiContainerBuilder builder);
}
