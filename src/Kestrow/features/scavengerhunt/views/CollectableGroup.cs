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
    /// <summary>What the names of the group's object children start with; <see cref="FilterGroupObjects"/> keeps only those.</summary>
    public string ObjectNamePrefix = string.Empty;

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

    /// <summary>
    /// An authoring step for a scene whose groups picked up stray children: destroys, last first, every child whose
    /// name does not start with <see cref="ObjectNamePrefix"/> (case aside).
    /// </summary>
    public void FilterGroupObjects()
    {
        var children = Transform.Children.ToArray();
        for (var i = children.Length - 1; i >= 0; i--)
        {
            if (!children[i].SceneObject.Name.StartsWith(ObjectNamePrefix, StringComparison.OrdinalIgnoreCase)) children[i].SceneObject.Destroy();
        }
    }
}
