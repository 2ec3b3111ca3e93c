/*
 * A system implementing this takes part in the execute pass; reactive systems extend it.
 */
namespace Varnix;

public interface IExecuteSystem : ISystem
{
    void Execute();
}
