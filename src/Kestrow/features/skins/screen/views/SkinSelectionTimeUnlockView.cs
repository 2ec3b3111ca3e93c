using Kestrow.App;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;

namespace Kestrow.Features.Skins.Screen.Views;

/// <summary>
/// A skin unlocked at a moment: the remaining time, shown by a routine that wakes on each whole UTC second and ends
/// after its first showing at or past the moment. Linking, or the cell coming back into view while linked, starts it
/// afresh; the grant itself is the time-unlock system's.
/// </summary>
public sealed class SkinSelectionTimeUnlockView : SkinSelectionBase, IFrameUpdatable
{
    public UiLabel? _remainingTime;

    private IEnumerator<float>? _routine;
    private float _wait;

    public bool IsCountingDown => _routine is not null;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (SceneObject.ActiveInHierarchy) RestartTimeLeft();
    }

    protected override void OnActivated()
    {
        if (_entity is not null) RestartTimeLeft();
    }

    private void RestartTimeLeft()
    {
        _routine = UpdateTimeLeft();
        _wait = 0;
        StepRoutine();
    }

    public void FrameUpdate(FrameTime time)
    {
        if (_routine is null) return;
        _wait -= time.DeltaTime;
        if (_wait <= 0) StepRoutine();
    }

    private void StepRoutine()
    {
        if (_routine is null) return;
        if (_routine.MoveNext()) _wait = _routine.Current;
        else _routine = null;
    }

    /// <summary>Shows the time left, then waits to the next whole second (the wait yielded, in seconds); ends once the moment has come.</summary>
    private IEnumerator<float> UpdateTimeLeft()
    {
        if (_entity is not { hasSkinUnlockTime: true } entity) yield break;
        var target = entity.skinUnlockTime.Value;
        while (true)
        {
            var now = TimeService.Instance.UtcNow;
            var remaining = target - now;
            if (_remainingTime is not null) _remainingTime.Text = TimeService.GetReadableTimeSpan(now, target);
            yield return Math.Clamp((1000 - now.Millisecond) / 1000f, 0f, 1f);
            if (remaining < TimeSpan.FromTicks(1)) yield break;
        }
    }

    protected override void UpdateUnlockedDetails() => _remainingTime?.SceneObject.SetActive(!IsOwned);
}
