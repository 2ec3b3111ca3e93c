
/*
 * Reports a second entity index under a taken name; AddEntityIndex throws it before storing, so
 * the first stays registered.
 */
namespace Varnix;

public class ContextEntityIndexDoesAlreadyExistException : VarnixException
{
    public ContextEntityIndexDoesAlreadyExistException(IContext context, string name)
        : base("Cannot add EntityIndex '" + name + "' to context '" + context + "'!",
            "An EntityIndex with this name has already been added.")
    {
    }
}
