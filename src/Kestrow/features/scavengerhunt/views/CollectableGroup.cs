using Kestrow;
using Platform.Core;
using Platform.Scene;
using Platform.UI;
using ScavengerHunt.Systems;

namespace ScavengerHunt.Views;

/// <summary>
/// Binds a group object of the hunt scene to the objects' entities on its first frame: each child is linked to the
/// object of the group with its index, and the group's metadata (icon, name) gets an entity. A child with no object
/// of its index stays hidden.
/// </summary>
public sealed class CollectableGroup : SceneComponent, IFrameUpdatable
{
    public Sprite? GroupSprite;

    private bool _bound;

    public void FrameUpdate(FrameTime time)
    {
        if (_bound) return;
        _bound = true;
        var contexts = Contexts.sharedInstance;
        var game = contexts.game;
        var id = SceneObject.Name;
        var collectables = game.GetCollectablesByGroup(id);
        foreach (var child in Transform.Children.ToArray())
        {
            if (child.SceneObject.GetComponent<CollectableView>() is not { } view) continue;
            var index = child.SiblingIndex;
            var entity = collectables.FirstOrDefault(e => e.scavengerHuntObjectIndex.Value == index && !e.hasView);
            if (entity is null) continue;
            entity.AddView(view);
            view.Link(contexts, entity);
        }
        if (game.GetEntityWithScavengerHuntObjectGroupMetaData(id) is null)
            game.CreateScavengerHuntEntity().AddScavengerHuntObjectGroupMetaData(id, GroupSprite ?? HuntIcons.Sprite(id), "ScavengerHunt.Objects." + id + ".Name");
    }
}
