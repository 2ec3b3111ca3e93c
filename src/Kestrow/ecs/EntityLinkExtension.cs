using Platform.Scene;

namespace Varnix;

public static class EntityLinkExtension
{
    /// <summary>Links the object to the entity, adding the object's link component when it has none.</summary>
    public static EntityLink Link(this SceneObject gameObject, Entity entity)
    {
        var link = gameObject.GetOrAddComponent<EntityLink>();
        link.Link(entity);
        return link;
    }

    public static void Unlink(this SceneObject gameObject)
    {
        // An object that was never linked has no link component: it is as unlinked as one that was.
        var link = gameObject.GetEntityLink() ?? throw new Exception("EntityLink is already unlinked!");
        link.Unlink();
    }

    public static EntityLink? GetEntityLink(this SceneObject gameObject) => gameObject.GetComponent<EntityLink>();
}
