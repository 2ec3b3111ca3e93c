/*
 * Passes message and hint on unchanged, giving index errors their own type.
 */
namespace Varnix;

public class EntityIndexException : VarnixException
{
    public EntityIndexException(string message, string hint)
        : base(message, hint)
    {
    }
}
