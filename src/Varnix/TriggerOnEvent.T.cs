namespace Varnix;

/// <summary>A group, named by its matcher, and the group event that feeds a collector.</summary>
public readonly struct TriggerOnEvent<TEntity> where TEntity : Entity
{
    public readonly IMatcher<TEntity> matcher;
    public readonly GroupEvent groupEvent;

    public TriggerOnEvent(IMatcher<TEntity> matcher, GroupEvent groupEvent)
    {
        this.matcher = matcher;
        this.groupEvent = groupEvent;
    }
}
