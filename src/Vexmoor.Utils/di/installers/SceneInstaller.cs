using Platform.Scene;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Scenes;

namespace Vexmoor.Utils.Di.Installers;

/// <summary>The installer at the root of a scene that a scene context loads.</summary>
internal static class SceneInstaller
{
    /// <summary>
    /// Loads the scene additively and finds its root installer; <paramref name="context"/> names the loader in failures,
    /// and <paramref name="notFound"/> is the failure when the scene has no such installer.
    /// </summary>
    public static async Task<TInstaller> Load<TInstaller>(string sceneName, bool setAsActiveScene, string context, string notFound)
        where TInstaller : SceneComponent, IInstaller
    {
        var scene = await RuntimeSceneLoader.LoadFromName(sceneName, LoadSceneMode.Additive, setAsActiveScene).ConfigureAwait(true);
        if (!scene.TryGet(out var loaded)) throw new InvalidOperationException($"Scene {sceneName} could not be loaded for {context}");
        if (!loaded.TryGetRootComponent<TInstaller>(out var installer))
            throw new InvalidOperationException(notFound);
        return installer;
    }
}
