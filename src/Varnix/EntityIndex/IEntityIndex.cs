/*
 * Non-generic view of an index, so it can be switched without knowing its key type.
 */
namespace Varnix;

public interface IEntityIndex
{
    string name { get; }

    void Activate();

    void Deactivate();
}

public class EntityIndexException : VarnixException
{
    public EntityIndexException(string message, string hint)
        : base(message, hint)
    {
    }
}
