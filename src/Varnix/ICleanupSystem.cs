/*
 * A system implementing this takes part in the cleanup pass through its one method.
 */
namespace Varnix;

public interface ICleanupSystem : ISystem
{
    void Cleanup();
}
