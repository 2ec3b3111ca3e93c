
namespace Vexmoor.Utils.Disposing.Container;

/// <summary>Collects clean-up actions and runs them last-added first.</summary>
public interface IDisposablesContainer : IDisposable
{
    void Add(Action dispose);
    void Add(IDisposable disposable);
}
