using Platform.Scene;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Disposing.Disposables;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Scenes;

namespace Vexmoor.Utils.Di.Installers;

/// <summary>A container that lives as long as a loaded scene or set of scenes.</summary>
public interface IAsyncDiContext<TResult>
{
    Task<ITaskDisposable<TResult>> Install();
    IDiContainer GetContainerUnsafe();
}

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
        if (hasValidContainer) throw new InvalidOperationException("Can't Add more installers when container is already installed SceneDiContext");
        _installers.AddRange(installers);
    }

    public virtual async Task<ITaskDisposable<TResult>> Install()
    {
        var scene = await RuntimeSceneLoader.LoadFromName(_sceneName, LoadSceneMode.Additive, _setAsActiveScene).ConfigureAwait(true);
        if (!scene.TryGet(out var loaded)) throw new InvalidOperationException($"Scene {_sceneName} could not be loaded for SceneDiContext");
        if (!loaded.TryGetRootComponent<TSceneComponentInstance>(out var installer))
            throw new InvalidOperationException($"{typeof(TSceneComponentInstance).Name} instance not found for SceneDiContext");
        AddInstallers([installer]);
        var container = DiContainerBuilderExtensions.BuildFromInstallers(_installers);
        _container = container;
        var result = container.Resolve<TResult>();
        hasValidContainer = true;
        return new CallbackTaskDisposable<TResult>(result, _ =>
        {
            hasValidContainer = false;
            container.Dispose();
            return RuntimeSceneLoader.UnloadFromName(_sceneName);
        });
    }

    public virtual IDiContainer GetContainerUnsafe() =>
        hasValidContainer ? _container! : throw new MemberAccessException("Tried to get container but it was not created or already disposed");
}

/// <summary>As <see cref="SceneDiContext{TResult,TSceneComponentInstance}"/> over several scenes, loaded one after another.</summary>
public class ScenesDiContext<TResult> : IAsyncDiContext<TResult>
{
    private readonly List<string> _sceneNames = [];
    private readonly List<IInstaller> _installers = [];
    private bool hasValidContainer;
    private IDiContainer? _container;

    public ScenesDiContext(string[] sceneNames, IInstaller[] installers)
    {
        AddSceneNames(sceneNames);
        AddInstallers(installers);
    }

    public void AddSceneNames(string[] sceneNames)
    {
        if (hasValidContainer) throw new InvalidOperationException("Can't Add more scene names when container is already installed ScenesDiContext");
        _sceneNames.AddRange(sceneNames);
    }

    public void AddInstallers(IInstaller[] installers)
    {
        if (hasValidContainer) throw new InvalidOperationException("Can't Add more installers when container is already installed ScenesDiContext");
        _installers.AddRange(installers);
    }

    public virtual async Task<ITaskDisposable<TResult>> Install()
    {
        foreach (var name in _sceneNames)
        {
            var scene = await RuntimeSceneLoader.LoadFromName(name, LoadSceneMode.Additive, false).ConfigureAwait(true);
            if (!scene.TryGet(out var loaded)) throw new InvalidOperationException($"Scene {name} could not be loaded for ScenesDiContext");
            if (!loaded.TryGetRootComponent<SceneComponentInstaller>(out var installer))
                throw new InvalidOperationException($"SceneComponentInstaller instance not at scene {name} found for ScenesDiContext");
            AddInstallers([installer]);
        }
        var container = DiContainerBuilderExtensions.BuildFromInstallers(_installers);
        _container = container;
        var result = container.Resolve<TResult>();
        hasValidContainer = true;
        var names = _sceneNames.ToArray();
        return new CallbackTaskDisposable<TResult>(result, async _ =>
        {
            hasValidContainer = false;
            container.Dispose();
            foreach (var name in names) await RuntimeSceneLoader.UnloadFromName(name).ConfigureAwait(true);
        });
    }

    public virtual IDiContainer GetContainerUnsafe() =>
        hasValidContainer ? _container! : throw new MemberAccessException("Tried to get container but it was not created or already disposed");
}
