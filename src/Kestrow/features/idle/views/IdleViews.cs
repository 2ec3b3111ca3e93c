/*
 * Searches the live scenes root by root for a component of the requested type and stops at the
 * first match.
 */
using Platform.Core;
using Platform.Scene;

namespace Kestrow.Features.Idle.Views;

/// <summary>Finds views in the host's live scenes.</summary>
public static class IdleViews
{
    public static T? Find<T>() where T : SceneComponent
    {
        // Without a current host the result is null, just as when nothing matches.
        if (GameHost.Current is not { } host) return null;
        foreach (var scene in host.Scenes.LiveScenes)
        {
            foreach (var root in scene.RootObjects)
            {
                if (root.GetComponentInChildren<T>() is { } found) return found;
            }
        }
        return null;
    }
}
