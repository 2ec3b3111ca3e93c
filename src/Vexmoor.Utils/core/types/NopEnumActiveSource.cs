
namespace Vexmoor.Utils.ActiveSource;

public sealed class NopEnumActiveSource<T> : IEnumActiveSource<T>
{
    public static readonly NopEnumActiveSource<T> Instance = new();
    public event Action<T, bool> OnActiveChanged { add { } remove { } }
    public bool IsActive(T type) => true;
    public void SetActive(object owner, T type, bool active) { }
    public void SetActiveAll(object owner, bool active) { }
    public void ActivateAll(object owner) { }
    public void DeactivateAll(object owner) { }
}
