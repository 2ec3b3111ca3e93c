using Platform.Media;
using Platform.Scene;

namespace Vexmoor.Utils.Extensions;

public static class TrackAssetExtensions
{
    /// <summary>The scene object the director binds the track to (a bound component gives its object); none otherwise.</summary>
    public static SceneObject? GetGameObjectBinding(this TrackAsset trackAsset, PlayableDirector director) =>
        director.GetGenericBinding(trackAsset) switch
        {
            SceneObject sceneObject => sceneObject,
            SceneComponent component => component.SceneObject,
            _ => null,
        };
}
