
namespace Vexmoor.Utils.ActiveSource;

public sealed class NopIndexActiveSource : IIndexActiveSource
{
    public static readonly NopIndexActiveSource Instance = new();
    public event Action<int, bool> OnActiveStateChanged { add { } remove { } }
    public bool IsActive(int index) => true;
    public void SetActive(object owner, int index, bool active) { }
    public void SetActiveAll(object owner, bool active) { }
    public void SetBlocked(int index, bool blocked) { }
    public void ActivateAll(object owner) { }
    public void DeactivateAll(object owner) { }
}
