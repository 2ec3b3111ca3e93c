using Kestrow.App;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;

namespace Kestrow.Features.Skins.Screen.Views;

/// <summary>A skin unlocked at a moment: the remaining time, updated on each whole second until the moment passes.</summary>
public sealed class SkinSelectionTimeUnlockView : SkinSelectionBase, IFrameUpdatable
{
    public UiLabel? RemainingTime;
    private long _shownSecond = long.MinValue;
    private bool _running;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _running = entity.hasSkinUnlockTime;
        _shownSecond = long.MinValue;
        Step();
    }

    public void FrameUpdate(FrameTime time) => Step();

    private void Step()
    {
        if (!_running || RemainingTime is null || _entity is not { hasSkinUnlockTime: true } entity) return;
        var now = TimeService.Instance.UtcNow;
        var second = now.Ticks / TimeSpan.TicksPerSecond;
        if (second == _shownSecond) return;
        _shownSecond = second;
        var target = entity.skinUnlockTime.Value;
        RemainingTime.Text = TimeService.GetReadableTimeSpan(now, target);
        if (target - now < TimeSpan.FromTicks(1)) _running = false;
    }

    protected override void UpdateUnlockedDetails() => RemainingTime?.SceneObject.SetActive(!IsOwned);
}
