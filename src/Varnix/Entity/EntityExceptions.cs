namespace Varnix;

public class EntityIsNotEnabledException : VarnixException
{
    public EntityIsNotEnabledException(string message)
        : base(message + "\nEntity is not enabled!",
            "The entity has already been destroyed. You cannot modify destroyed entities.")
    {
    }
}

public class EntityAlreadyHasComponentException : VarnixException
{
    public EntityAlreadyHasComponentException(int index, string message, string hint)
        : base(message + "\nEntity already has a component at index " + index + "!", hint)
    {
    }
}

public class EntityDoesNotHaveComponentException : VarnixException
{
    public EntityDoesNotHaveComponentException(int index, string message, string hint)
        : base(message + "\nEntity does not have a component at index " + index + "!", hint)
    {
    }
}

public class EntityIsAlreadyRetainedByOwnerException : VarnixException
{
    public EntityIsAlreadyRetainedByOwnerException(Entity entity, object owner)
        : base("'" + owner + "' cannot retain " + entity + "!\nEntity is already retained by this object!",
            "The entity must be released by this object first.")
    {
    }
}

public class EntityIsNotRetainedByOwnerException : VarnixException
{
    public EntityIsNotRetainedByOwnerException(Entity entity, object owner)
        : base("'" + owner + "' cannot release " + entity + "!\nEntity is not retained by this object!",
            "An entity can only be released from objects that retain it.")
    {
    }
}

public class EntityIsNotDestroyedException : VarnixException
{
    public EntityIsNotDestroyedException(string message)
        : base(message + "\nEntity is not destroyed yet!",
            "Did you manually call entity.Release(context) yourself? If so, please don't :)")
    {
    }
}
