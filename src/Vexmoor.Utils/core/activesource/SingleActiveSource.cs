
/*
 * Keeps the set of owners that currently block one state, and raises the event only when that set
 * becomes empty or stops being empty.
 */
namespace Vexmoor.Utils.ActiveSource;

/// <summary>Active while no owner has deactivated it.</summary>
public class SingleActiveSource : ISingleActiveSource
{
    private readonly HashSet<object> _blockedInputs = [];

    public virtual event Action<bool>? OnActiveChanged;

    public virtual bool IsActive() => _blockedInputs.Count == 0;

    public virtual void SetActive(object owner, bool active)
    {
        var was = IsActive();
        // A set counts an owner once: two blocks by A are undone by one activation, while a block
        // by B still holds.
        if (active) _blockedInputs.Remove(owner);
        else _blockedInputs.Add(owner);
        var now = IsActive();
        if (now != was) OnActiveChanged?.Invoke(now);
    }

    public virtual void SetActiveAll(object owner, bool active) => SetActive(owner, active);

    public void DeactivateAll(object owner) => SetActiveAll(owner, false);

    public void ActivateAll(object owner) => SetActiveAll(owner, true);
}
