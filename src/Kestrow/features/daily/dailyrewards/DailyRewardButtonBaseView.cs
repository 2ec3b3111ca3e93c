using Kestrow.Views.Core;
using Platform.Core;
using Platform.Scene;

namespace Kestrow;

/// <summary>
/// Base of a calendar day button: its 0-based day, the link to that day's entity, and its look checked again at its
/// first frame (the engine's start callback) and whenever the day is awarded.
/// </summary>
public abstract class DailyRewardButtonBaseView : EngineView, IDailyRewardAwardedListener, IFrameUpdatable
{
    public int DayOffset;

    private bool _started;

    public abstract void Init();

    public abstract void CollectReward();

    /// <summary>The look of the day as the streak and the day's entity say now.</summary>
    public abstract void CheckAvailability();

    /// <summary>Links the button to the day of its <see cref="DayOffset"/>, when that day exists.</summary>
    protected void LinkToOwnDay()
    {
        var contexts = Contexts.sharedInstance;
        if (contexts.game.GetEntityWithDailyRewardId(DayOffset) is { } day) Link(contexts, day);
    }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        // A second link (the calendar built again) first lets go of the day it held.
        if (_linkedEntity is not null) Release();
        base.Link(contexts, entity);
        if (!entity.hasDailyRewardAwardedListener || !entity.dailyRewardAwardedListener.value.Contains(this)) entity.AddDailyRewardAwardedListener(this);
        _started = false;
    }

    // The first frame stands in for the engine's start callback.
    public void FrameUpdate(FrameTime time)
    {
        if (_started) return;
        _started = true;
        CheckAvailability();
    }

    public void OnDailyRewardAwarded(GameEntity entity) => CheckAvailability();

    /// <summary>A button destroyed with its screen lets go of its day, so the day's award never calls on it.</summary>
    protected override void OnDestroyed() => Release();

    /// <summary>Lets go of the day entity before the button goes away.</summary>
    public virtual void Release()
    {
        if (_linkedEntity is { hasDailyRewardAwardedListener: true } day) day.RemoveDailyRewardAwardedListener(this);
        _started = false;
        if (_linkedEntity is not null) Unlink();
    }
}
