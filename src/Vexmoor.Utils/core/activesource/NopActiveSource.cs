namespace Vexmoor.Utils.ActiveSource;

/// <summary>What every do-nothing source shares: switching all on or off for an owner changes nothing.</summary>
public abstract class NopActiveSource : IActiveSource
{
    public void SetActiveAll(object owner, bool active) { }
    public void ActivateAll(object owner) { }
    public void DeactivateAll(object owner) { }
}
