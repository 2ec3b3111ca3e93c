/*
 * Ties containers to loaded scenes, for one scene or for several. Both contexts collect installers
 * first; Install then loads through SceneInstaller, which yields the scene's root installer or
 * throws, and builds one container from the whole list. InstalledContainer holds that container
 * from a successful resolve until the handle is disposed, and decides whether more installers may
 * be added. Callers need to keep the returned handle, since its disposal releases both the
 * container and the scenes.
 */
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
    /// <summary>
    /// Usable between a completed Install and the disposal of its handle; outside that span
    /// InstalledContainer throws MemberAccessException.
    /// </summary>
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
    private readonly InstalledContainer _installed = new();

    public SceneDiContext(string sceneName, bool setAsActiveScene, IInstaller[] installers)
    {
        _sceneName = sceneName;
        _setAsActiveScene = setAsActiveScene;
        AddInstallers(installers);
    }

    public void AddInstallers(IInstaller[] installers)
    {
        // Installers are read when the container is built, so a later addition could not reach the
        // running container.
        if (_installed.IsInstalled) throw new InvalidOperationException("Can't Add more installers when container is already installed SceneDiContext");
        _installers.AddRange(installers);
    }

    public virtual async Task<ITaskDisposable<TResult>> Install()
    {
        AddInstallers([await SceneInstaller.Load<TSceneComponentInstance>(_sceneName, _setAsActiveScene, "SceneDiContext").ConfigureAwait(true)]);
        var container = DiContainerBuilderExtensions.BuildFromInstallers(_installers);
        // Resolve stores the container only after the result resolves, so a throw here leaves the
        // context not installed and still open to AddInstallers.
        var result = _installed.Resolve<TResult>(container);
        return new CallbackTaskDisposable<TResult>(result, _ =>
        {
            // The handle passes its own container, and InstalledContainer forgets it only if it is
            // still the current one. Disposal comes before the unload, so anything it touches in
            // the scene still exists.
            _installed.Dispose(container);
            return RuntimeSceneLoader.UnloadFromName(_sceneName);
        });
    }

    public virtual IDiContainer GetContainerUnsafe() => _installed.Container;
}

/// <summary>As <see cref="SceneDiContext{TResult,TSceneComponentInstance}"/> over several scenes, loaded one after another.</summary>
public class ScenesDiContext<TResult> : IAsyncDiContext<TResult>
{
    private readonly List<string> _sceneNames = [];
    private readonly List<IInstaller> _installers = [];
    private readonly InstalledContainer _installed = new();

    public ScenesDiContext(string[] sceneNames, IInstaller[] installers)
    {
        AddSceneNames(sceneNames);
        AddInstallers(installers);
    }

    public void AddSceneNames(string[] sceneNames)
    {
        if (_installed.IsInstalled) throw new InvalidOperationException("Can't Add more scene names when container is already installed ScenesDiContext");
        _sceneNames.AddRange(sceneNames);
    }

    public void AddInstallers(IInstaller[] installers)
    {
        if (_installed.IsInstalled) throw new InvalidOperationException("Can't Add more installers when container is already installed ScenesDiContext");
        _installers.AddRange(installers);
    }

    public virtual async Task<ITaskDisposable<TResult>> Install()
    {
        // Scenes load one at a time in list order, and each root installer is appended before the
        // next load starts: with installer X and scenes A and B, the list is X, A's, B's.
        foreach (var name in _sceneNames)
        {
            AddInstallers([await SceneInstaller.Load<SceneComponentInstaller>(name, false, "ScenesDiContext").ConfigureAwait(true)]);
        }
        var container = DiContainerBuilderExtensions.BuildFromInstallers(_installers);
        var result = _installed.Resolve<TResult>(container);
        // A copy fixes the names for this handle: once the container is disposed, AddSceneNames is
        // allowed again and could change the list while the unloads are awaited.
        var names = _sceneNames.ToArray();
        return new CallbackTaskDisposable<TResult>(result, async _ =>
        {
            _installed.Dispose(container);
            foreach (var name in names) await RuntimeSceneLoader.UnloadFromName(name).ConfigureAwait(true);
        });
    }

    public virtual IDiContainer GetContainerUnsafe() => _installed.Container;
}

/// <summary>The installer at the root of a scene that a scene context loads.</summary>
internal static class SceneInstaller
{
    /// <summary>Loads the scene additively and finds its root installer; <paramref name="context"/> names the loader in failures.</summary>
    public static async Task<TInstaller> Load<TInstaller>(string sceneName, bool setAsActiveScene, string context)
        where TInstaller : SceneComponent, IInstaller
    {
        var scene = await RuntimeSceneLoader.LoadFromName(sceneName, LoadSceneMode.Additive, setAsActiveScene).ConfigureAwait(true);
        // An empty load result stops the install here, before a container is built.
        if (!scene.TryGet(out var loaded)) throw new InvalidOperationException($"Scene {sceneName} could not be loaded for {context}");
        if (!loaded.TryGetRootComponent<TInstaller>(out var installer))
            throw new InvalidOperationException($"{typeof(TInstaller).Name} instance not at scene {sceneName} found for {context}");
        return installer;
    }
}
