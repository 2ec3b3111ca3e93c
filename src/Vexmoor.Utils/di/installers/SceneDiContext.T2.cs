/*
 * Keeps a container alive for as long as one loaded scene. Installers gather in a list through the
 * constructor and AddInstallers until Install builds from them. The shared state is
 * hasValidContainer: Install sets it once the result has resolved and the returned handle clears
 * it. While it is set, AddInstallers throws; GetContainerUnsafe passes it on to be checked.
 */
using Platform.Scene;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Disposing.Disposables;
using Vexmoor.Utils.Scenes;

namespace Vexmoor.Utils.Di.Installers;

/// <summary>
/// Loads a scene additively, takes its root installer after the given ones, builds the container and resolves the
/// result; disposing the handle disposes the container and unloads the scene.
/// </summary>
public class SceneDiContext<TResult, TSceneComponentInstance> : IAsyncDiContext<TResult>
    where TSceneComponentInstance : SceneComponent, IInstaller
{
    private readonly string _sceneName;
    private readonly bool _setAsActiveScene;
    private readonly List<IInstaller> _installers = [];
    private bool hasValidContainer;
    private IDiContainer? _container;

    public SceneDiContext(string sceneName, bool setAsActiveScene, IInstaller[] installers)
    {
        _sceneName = sceneName;
        _setAsActiveScene = setAsActiveScene;
        AddInstallers(installers);
    }

    public void AddInstallers(IInstaller[] installers)
    {
        // The list is read when the container is built, so an installer added afterwards could not
        // reach that container.
        if (hasValidContainer) throw new InvalidOperationException("Can't Add more installers when container is already installed SceneDiContext");
        _installers.AddRange(installers);
    }

    public virtual async Task<ITaskDisposable<TResult>> Install()
    {
        AddInstallers([await SceneInstaller.Load<TSceneComponentInstance>(_sceneName, _setAsActiveScene, "SceneDiContext",
            $"{typeof(TSceneComponentInstance).Name} instance not found for SceneDiContext").ConfigureAwait(true)]);
        _container = DiContainerBuilderExtensions.BuildFromInstallers(_installers);
        var result = _container.Resolve<TResult>();
        // Set only after Resolve returns, so a throw from the build or the resolve leaves the
        // context open to more installers.
        hasValidContainer = true;
        return new CallbackTaskDisposable<TResult>(result, _ =>
        {
            // The container is disposed before the unload starts, so whatever its disposal touches
            // in the scene is still loaded.
            hasValidContainer = false;
            _container?.Dispose();
            return RuntimeSceneLoader.UnloadFromName(_sceneName);
        });
    }

    public virtual IDiContainer GetContainerUnsafe() => ContainerAccess.Checked(hasValidContainer, _container);
}
