namespace Varnix;

public class EntityAlreadyHasComponentException : VarnixException
{
    public EntityAlreadyHasComponentException(int index, string message, string hint)
        : base(message + "\nEntity already has a component at index " + index + "!", hint)
    {
    }
}
