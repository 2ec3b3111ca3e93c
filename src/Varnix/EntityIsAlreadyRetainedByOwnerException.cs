/*
 * Reports a retain by an owner that already holds the entity, naming both in the message.
 */
namespace Varnix;

public class EntityIsAlreadyRetainedByOwnerException : VarnixException
{
    public EntityIsAlreadyRetainedByOwnerException(Entity entity, object owner)
        : base("'" + owner + "' cannot retain " + entity + "!\nEntity is already retained by this object!",
            "The entity must be released by this object first.")
    {
    }
}
