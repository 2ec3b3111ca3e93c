using Platform.Core;
using Platform.Scene;

namespace Kestrow.Views.Core;

/// <summary>
/// Where view objects without a parent go: the running host's active scene, so they are drawn and updated like any
/// object of it. Without a host (tools) they stay outside any scene.
/// </summary>
public static class SceneRoots
{
    public static SceneObject Place(SceneObject obj, Transform? parent)
    {
        if (parent is not null) obj.Transform.SetParent(parent, worldPositionStays: false);
        else if (obj.Transform.Parent is null && obj.Scene is null && GameHost.Current is { } host) host.Scenes.ActiveScene.Add(obj);
        return obj;
    }
}
