using Kestrow.Features.Idle.Views;
using Platform.Core;
using Platform.Scene;

namespace Kestrow.Features.Idle.Systems;

/// <summary>The idle world's own scene: registered with the host's scene manager the first time it is needed.</summary>
public static class IdleWorldScene
{
    public const string SceneName = "Idle World Scene";
    public const string RenderPipelineName = "Kestrow IdleRenderPipelineAsset";

    public static SceneManager? Scenes => GameHost.Current?.Scenes;

    public static bool IsLoaded => Scenes?.GetSceneByName(SceneName) is not null;

    /// <summary>Switches the game's directional light object on or off, when the game has one.</summary>
    public static void SetDirectionalLightActive(GameContext game, bool active)
    {
        if (game.directionalLightEntity is { hasView: true } light && light.view.Value.gameObject is { IsDestroyed: false } obj) obj.SetActive(active);
    }

    /// <summary>Starts loading the scene on top of the game; none without a running host.</summary>
    public static SceneOperation? Load()
    {
        if (Scenes is not { } scenes) return null;
        if (scenes.GetBuildIndex(SceneName) < 0) scenes.Register(SceneName, IdleWorldView.BuildScene);
        return scenes.LoadSceneAsync(SceneName, LoadSceneMode.Additive);
    }
}
