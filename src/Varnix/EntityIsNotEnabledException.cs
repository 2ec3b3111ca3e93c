/*
 * Reports a change to a destroyed entity; the caller's message says what was attempted.
 */
namespace Varnix;

public class EntityIsNotEnabledException : VarnixException
{
    public EntityIsNotEnabledException(string message)
        : base(message + "\nEntity is not enabled!",
            "The entity has already been destroyed. You cannot modify destroyed entities.")
    {
    }
}
