/*
 * Appends a fixed line to the caller's message, which supplies the context, and adds a fixed hint.
 */
namespace Varnix;

public class EntityIsNotDestroyedException : VarnixException
{
    public EntityIsNotDestroyedException(string message)
        : base(message + "\nEntity is not destroyed yet!",
            "Did you manually call entity.Release(context) yourself? If so, please don't :)")
    {
    }
}
