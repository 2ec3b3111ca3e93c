/*
 * Carries the name a context's lookup asks for, and can be switched on and off.
 */
namespace Varnix;

public interface IEntityIndex
{
    string name { get; }

    void Activate();

    void Deactivate();
}
