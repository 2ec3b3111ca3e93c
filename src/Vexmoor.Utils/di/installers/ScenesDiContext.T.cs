using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Disposing.Disposables;
using Vexmoor.Utils.Scenes;

namespace Vexmoor.Utils.Di.Installers;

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
        foreach (var name in _sceneNames)
        {
            AddInstallers([await SceneInstaller.Load<SceneComponentInstaller>(name, false, "ScenesDiContext",
                $"{nameof(SceneComponentInstaller)} instance not at scene {name} found for ScenesDiContext").ConfigureAwait(true)]);
        }
        var container = DiContainerBuilderExtensions.BuildFromInstallers(_installers);
        var result = _installed.Resolve<TResult>(container);
        var names = _sceneNames.ToArray();
        return new CallbackTaskDisposable<TResult>(result, async _ =>
        {
            _installed.Dispose(container);
            foreach (var name in names) await RuntimeSceneLoader.UnloadFromName(name).ConfigureAwait(true);
        });
    }

    public virtual IDiContainer GetContainerUnsafe() => _installed.Container;
}
