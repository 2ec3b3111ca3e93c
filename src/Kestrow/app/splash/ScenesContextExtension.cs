using Platform.Core;
using Platform.Scene;

namespace Kestrow.App.Splash;

public static class ScenesContextExtension
{
    /// <summary>A scene-loading entity: its build index, <c>Progress</c> 0, and the started load.</summary>
    public static AppEntity LoadSceneAsync(this AppContext context, int sceneBuildIndex, LoadSceneMode loadSceneMode)
    {
        var entity = context.CreateEntity();
        entity.AddSceneBuildIndex(sceneBuildIndex);
        entity.AddProgress(0f);
        var host = GameHost.Current ?? throw new InvalidOperationException("Scenes load only while the frame loop runs.");
        entity.AddAsyncOperation(host.Scenes.LoadSceneAsync(sceneBuildIndex, loadSceneMode));
        return entity;
    }
}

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
