using Kestrow.App;
using Kestrow.Services;
using Varnix;

namespace Kestrow.Features.Challenges;

/// <summary>
/// A period is active until its end; the first frame at or after it ends the period. It sleeps until the end, on the
/// wall clock's alarms, or until the end or the active mark is changed from elsewhere.
/// </summary>
public sealed class InfiniteLivesActiveSystem(Contexts contexts) : IExecuteSystem, IIdleSystem
{
    private readonly DateWake _wake = new(contexts.gameState.CreateCollector(
        GameStateMatcher.AnyOf(GameStateMatcher.InfiniteLivesEndDateTime, GameStateMatcher.InfiniteLivesActive).AddedOrRemoved()));

    public IWakeSignal WakeSignal => _wake;

    public bool IsIdle => true;

    public void Execute()
    {
        Update();
        _wake.Clear();
    }

    private void Update()
    {
        var state = contexts.gameState;
        _wake.Date.Cancel();
        if (!state.hasInfiniteLivesEndDateTime) return;
        var end = state.infiniteLivesEndDateTime.Value;
        var active = TimeService.Instance.UtcNow < end;
        state.isInfiniteLivesActive = active;
        if (active)
            _wake.Date.At(TimeService.WallTime(end));
        else
            state.RemoveInfiniteLivesEndDateTime();
    }
}
