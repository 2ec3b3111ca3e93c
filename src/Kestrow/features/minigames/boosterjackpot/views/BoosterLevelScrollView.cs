using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Kestrow.Features.MiniGames.BoosterJackpot.Model;

namespace Kestrow.Features.MiniGames.BoosterJackpot.Views;

/// <summary>The track of stages: V slots, the current stage held at slot <see cref="_shiftDelta"/> once the track scrolls, and a fill up to the current slot.</summary>
public sealed class BoosterLevelScrollView : SceneComponent
{
    public List<BoosterJackpotLevelView> _levelViews = [];
    public UiImage? _fill;
    public float _duration = 0.3f;
    public int _shiftDelta = 2;

    private BoosterJackpotData? _data;
    private Tween? _fillTween;

    public float TargetFill { get; private set; }

    public void Setup(BoosterJackpotData data)
    {
        _data = data;
        for (var i = 0; i < _levelViews.Count; i++) _levelViews[i].Setup(IsGolden(i), i == 0, i + 1);
        UpdateFillAmount(0, _levelViews.Count);
    }

    /// <summary>Shows the track for the run's (already advanced) stage <paramref name="currentLevel"/>.</summary>
    public void SetLevelCompleteAndScrollToNext(int currentLevel)
    {
        var first = currentLevel <= _shiftDelta ? 0 : currentLevel - _shiftDelta;
        for (var i = 0; i < _levelViews.Count; i++) _levelViews[i].Setup(IsGolden(first + i), first + i == currentLevel, first + i + 1);
        UpdateFillAmount(currentLevel, _levelViews.Count);
    }

    public void UpdateFillAmount(int currentLevel, int levelCount)
    {
        TargetFill = levelCount <= 0 ? 0 : (2f * (Math.Min(currentLevel, _shiftDelta) + 1) - 1) / (2f * levelCount);
        if (_fill is not { } fill) return;
        UiTweens.KillAndClear(ref _fillTween);
        _fillTween = UiTweens.Manager.Virtual(fill.Image.FillAmount, TargetFill, _duration, v => fill.Image.FillAmount = v).SetTarget(fill);
    }

    /// <summary>Stages past the end of the list show as normal ones.</summary>
    private bool IsGolden(int stage) => _data is { } data && stage < data.levels.Length && data.IsGolden(stage);

    protected override void OnDestroyed() => UiTweens.KillAndClear(ref _fillTween);
}
