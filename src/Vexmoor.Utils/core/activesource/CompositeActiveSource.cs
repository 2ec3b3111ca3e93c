
/*
 * Repeats one switch-all call on its sources in list order, keeping no record of owners or state
 * itself.
 */
namespace Vexmoor.Utils.ActiveSource;

/// <summary>Passes the activation or deactivation of everything on to several sources.</summary>
public class CompositeActiveSource(IEnumerable<IActiveSource> activeSources) : IActiveSource
{
    /// <summary>
    /// Copied, so later changes to the caller's collection do not reach this list.
    /// </summary>
    private readonly List<IActiveSource> _activeSources = [.. activeSources];

    /// <summary>
    /// Earlier calls are not replayed on the new source.
    /// </summary>
    public void AddActiveSource(IActiveSource activeSource) => _activeSources.Add(activeSource);

    public void RemoveActiveSource(IActiveSource activeSource) => _activeSources.Remove(activeSource);

    public virtual void SetActiveAll(object owner, bool active)
    {
        foreach (var source in _activeSources) source.SetActiveAll(owner, active);
    }
}
