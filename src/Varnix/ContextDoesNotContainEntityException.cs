
/*
 * Reports a destroy request for an entity missing from the context's live set.
 */
namespace Varnix;

public class ContextDoesNotContainEntityException : VarnixException
{
    public ContextDoesNotContainEntityException(string message, string hint)
        : base(message + "\nContext does not contain entity!", hint)
    {
    }
}
