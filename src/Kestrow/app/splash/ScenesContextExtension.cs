/*
 * Starts a scene load and returns the entity that tracks it, so a caller can mark it further, as
 * the preloader does.
 */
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
        // Added last: it completes the set of three components by which LoadSceneAsyncSystem finds
        // the entity.
        entity.AddAsyncOperation(host.Scenes.LoadSceneAsync(sceneBuildIndex, loadSceneMode));
        return entity;
    }
}
