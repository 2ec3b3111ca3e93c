/*
 * A system implementing this has start-up work, run through its one method.
 */
namespace Varnix;

public interface IInitializeSystem : ISystem
{
    void Initialize();
}
