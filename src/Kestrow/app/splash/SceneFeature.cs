using Varnix;

namespace Kestrow.App.Splash;

/// <summary>
/// Preloads the configured scenes at start-up and raises <c>areAllScenesPreloaded</c> once all have loaded. This
/// game's root list marks every scene preloaded when it is built and contains no scene feature; an app that
/// leaves the flag clear adds this feature.
/// </summary>
public sealed class SceneFeature : Feature
{
    public SceneFeature(Contexts contexts)
    {
        Add(new InitSceneConfigSystem(contexts));
        Add(new LoadSceneAsyncSystem(contexts));
        Add(new AllScenesPreloadedSystem(contexts));
    }
}
