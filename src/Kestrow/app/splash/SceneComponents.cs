#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.App.Splash;

/// <summary>The pending scene load of a scene-loading entity; removed when the load completes.</summary>
[App]
public sealed class AsyncOperationComponent : IComponent
{
    public Platform.Scene.SceneOperation Value;
}

/// <summary>Marks a scene-loading entity started by the scene preloader.</summary>
[App]
public sealed class PreloadingComponent : IComponent
{
}

/// <summary>
/// The loaded scene, added to a scene-loading entity when its load completes. Named "Scene" by its
/// marker: a global class named SceneComponent would hide the engine layer's component base class.
/// </summary>
[App, ComponentName("Scene")]
public sealed class LoadedSceneComponent : IComponent
{
    public Platform.Scene.Scene Value;
}

/// <summary>Build index of the scene that a scene-loading entity loads.</summary>
[App]
public sealed class SceneBuildIndexComponent : IComponent
{
    public int Value;
}
