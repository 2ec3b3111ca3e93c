using Platform.Scene;

namespace Kestrow;

/// <summary>Base of a calendar day button: its 0-based day and the link to that day's entity.</summary>
public abstract class DailyRewardButtonBaseView : SceneComponent
{
    public int DayOffset;

    protected Contexts? _contexts;
    protected GameEntity? _linkedEntity;

    public abstract void Init();

    public abstract void CollectReward();

    /// <summary>Lets go of the day entity before the button goes away.</summary>
    public virtual void Release()
    {
        _linkedEntity = null;
    }
}
