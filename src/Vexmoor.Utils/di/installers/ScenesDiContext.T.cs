/*
 * Builds one container from the given installers plus the root installers of several scenes, and
 * resolves a result from it. Names and installers are collected first; Install then uses both
 * lists, and the returned handle releases the container and the scenes. The shared flag
 * hasValidContainer is raised after the resolve and lowered on disposal; while it is raised,
 * neither list accepts additions.
 */
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Disposing.Disposables;
using Vexmoor.Utils.Scenes;

namespace Vexmoor.Utils.Di.Installers;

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
            // Appending after each load keeps the installers in scene order, behind those given
            // earlier.
            AddInstallers([await SceneInstaller.Load<SceneComponentInstaller>(name, false, "ScenesDiContext",
                $"{nameof(SceneComponentInstaller)} instance not at scene {name} found for ScenesDiContext").ConfigureAwait(true)]);
        }
        _container = DiContainerBuilderExtensions.BuildFromInstallers(_installers);
        var result = _container.Resolve<TResult>();
        // Reached only when build and resolve succeed, so a throw leaves both lists open for
        // additions.
        hasValidContainer = true;
        return new CallbackTaskDisposable<TResult>(result, async _ =>
        {
            hasValidContainer = false;
            _container?.Dispose();
            // ToArray gives the loop its own copy: the flag is already down, so AddSceneNames may
            // change the list between awaited unloads.
            foreach (var name in _sceneNames.ToArray()) await RuntimeSceneLoader.UnloadFromName(name).ConfigureAwait(true);
        });
    }

    public virtual IDiContainer GetContainerUnsafe() => ContainerAccess.Checked(hasValidContainer, _container);
}
