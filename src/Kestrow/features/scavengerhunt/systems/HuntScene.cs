using Platform.Core;
using Platform.Scene;
using ScavengerHunt.Views;

namespace ScavengerHunt.Systems;

/// <summary>The hunt's own scene: registered with the host's scene manager the first time it is needed.</summary>
public static class HuntScene
{
    public const string UiTemplate = "ScavengerHuntUI";
    public const string ProgressPopupTemplate = "ScavengerHunt ProgressPopup";
    public const string TutorialPopupTemplate = "TutorialPopup";
    public const string NewTutorialPopupTemplate = "ScavengerHunt Tutorial";

    public static SceneManager? Scenes => GameHost.Current?.Scenes;

    public static Scene? Loaded(string name) => Scenes?.GetSceneByName(name);

    /// <summary>Starts loading the scene on top of the game; none without a running host.</summary>
    public static SceneOperation? Load(string name)
    {
        if (Scenes is not { } scenes) return null;
        if (scenes.GetBuildIndex(name) < 0) scenes.Register(name, HuntSceneBuilder.Build);
        return scenes.LoadSceneAsync(name, LoadSceneMode.Additive);
    }
}
