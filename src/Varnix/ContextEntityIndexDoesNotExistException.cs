
/*
 * Reports a lookup by an unregistered name; GetEntityIndex throws it instead of returning null.
 */
namespace Varnix;

public class ContextEntityIndexDoesNotExistException : VarnixException
{
    public ContextEntityIndexDoesNotExistException(IContext context, string name)
        : base("Cannot get EntityIndex '" + name + "' from context '" + context + "'!",
            "No EntityIndex with this name has been added.")
    {
    }
}
