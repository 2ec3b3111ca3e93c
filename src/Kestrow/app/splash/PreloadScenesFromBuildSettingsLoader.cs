using Platform.Scene;

namespace Kestrow.App.Splash;

/// <summary>
/// Starts the start-up preload batch: the scenes of the configured build-index range, loaded additively. This game's
/// root list marks every scene preloaded when it is built, so here the batch is empty.
/// </summary>
public static class PreloadScenesFromBuildSettingsLoader
{
    public static void Initialize(Contexts contexts)
    {
        if (contexts.app.areAllScenesPreloaded) return;
        var config = contexts.config.scene;
        for (var index = config.StartIndex; index < config.EndIndex; index++)
            contexts.app.LoadSceneAsync(index, LoadSceneMode.Additive).isPreloading = true;
    }
}
