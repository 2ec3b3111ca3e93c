
/*
 * Carries a collector error's message and hint unchanged to VarnixException.
 */
namespace Varnix;

public class CollectorException : VarnixException
{
    public CollectorException(string message, string hint)
        : base(message, hint)
    {
    }
}
