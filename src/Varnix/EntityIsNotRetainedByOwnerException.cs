/*
 * Reports a release by an owner that does not hold the entity, naming both in the message.
 */
namespace Varnix;

public class EntityIsNotRetainedByOwnerException : VarnixException
{
    public EntityIsNotRetainedByOwnerException(Entity entity, object owner)
        : base("'" + owner + "' cannot release " + entity + "!\nEntity is not retained by this object!",
            "An entity can only be released from objects that retain it.")
    {
    }
}
