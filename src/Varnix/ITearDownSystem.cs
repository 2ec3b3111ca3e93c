/*
 * A system implementing this has closing work, run through its one method.
 */
namespace Varnix;

public interface ITearDownSystem : ISystem
{
    void TearDown();
}
