
/*
 * Only Playing lets PlayableDirector's frame update advance its playables.
 */
namespace Platform.Media;

public enum PlayState
{
    Paused,
    Playing,
    Delayed,
}
