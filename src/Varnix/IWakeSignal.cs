namespace Varnix;

/// <summary>
/// Tells the folders holding a sleeping system that it may have work again. The framework's groups signal when they
/// gain their first member, its collectors when they gather their first entity, and a folder when one of its systems
/// wakes while all of them slept.
/// </summary>
public interface IWakeSignal
{
    void AddWake(Action wake);

    void RemoveWake(Action wake);
}
