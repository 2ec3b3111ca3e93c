using Platform.Scene;
using Vexmoor.Ostrane.DailyRewards.Systems;

namespace Kestrow;

/// <summary>The calendar grid: one day button per day, in rows of the configured width; <see cref="Claim"/> collects every collectible day.</summary>
public sealed class DailyRewardsView : SceneComponent
{
    public Func<Transform, Transform>? RowPrefab;
    public Func<Transform, BaseRewardType, DailyRewardButtonBaseView>? DayPrefab;
    public Transform? RowParent;

    private readonly List<DailyRewardButtonBaseView> _buttons = [];

    public IReadOnlyList<DailyRewardButtonBaseView> Buttons => _buttons;

    public void Generate(Contexts contexts)
    {
        Clear();
        if (RowParent is null || RowPrefab is null || DayPrefab is null || !contexts.config.hasDailyRewardsConfig) return;
        foreach (var child in RowParent.Children.ToArray()) child.SceneObject.Destroy();
        var config = contexts.config.dailyRewards;
        var perRow = config.MaxElementsPerRow;
        Transform? row = null;
        for (var i = 0; i < config.Rewards.Length; i++)
        {
            if (row is null || (perRow > 0 && i % perRow == 0)) row = RowPrefab(RowParent);
            var button = DayPrefab(row, config.Rewards[i]);
            button.DayOffset = i;
            button.Init();
            _buttons.Add(button);
        }
    }

    /// <summary>Releases and removes every day button.</summary>
    public void Clear()
    {
        foreach (var button in _buttons)
        {
            button.Release();
            button.SceneObject.Destroy();
        }
        _buttons.Clear();
    }

    public void Claim()
    {
        foreach (var button in _buttons) button.CollectReward();
    }

    /// <summary>Whether a day can be claimed now, as the day buttons show it.</summary>
    public bool AnyCollectible()
    {
        for (var i = 0; i < _buttons.Count; i++)
            if (_buttons[i] is CustomDailyRewardButtonView { IsCollectible: true }) return true;
        return false;
    }
}
