using Platform.Core;
using Platform.Scene;
using Vexmoor.Ostrane.DailyRewards.Systems;

namespace Kestrow;

/// <summary>The calendar grid: one day button per day, in rows of the configured width; <see cref="Claim"/> collects every collectible day.</summary>
public sealed class DailyRewardsView : SceneComponent
{
    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(DailyRewardsView));

    public Func<Transform, Transform>? RowPrefab;
    public Transform? RowParent;

    private readonly List<DailyRewardButtonBaseView> _buttons = [];

    public IReadOnlyList<DailyRewardButtonBaseView> Buttons => _buttons;

    public void Generate(Contexts contexts)
    {
        Clear();
        if (RowParent is null || RowPrefab is null || !contexts.config.hasDailyRewardsConfig || GameHost.Current?.Templates is not { } templates) return;
        foreach (var child in RowParent.Children.ToArray()) child.SceneObject.Destroy();
        var config = contexts.config.dailyRewards;
        var perRow = config.MaxElementsPerRow;
        Transform? row = null;
        for (var i = 0; i < config.Rewards.Length; i++)
        {
            if (row is null || (perRow > 0 && i % perRow == 0)) row = RowPrefab(RowParent);
            if (DayButton(templates, config.Rewards[i].Prefab, row) is not { } button) continue;
            button.DayOffset = i;
            button.Init();
            _buttons.Add(button);
        }
    }

    /// <summary>
    /// The day button of the template <paramref name="prefab"/> under <paramref name="row"/>; a name no template has,
    /// or one without a day button, is logged and the day shows as a coin day's button.
    /// </summary>
    private static DailyRewardButtonBaseView? DayButton(TemplateRegistry templates, string prefab, Transform row)
    {
        if (templates.TryInstantiate(prefab, row) is { } instance)
        {
            if (instance.GetComponent<DailyRewardButtonBaseView>() is { } own) return own;
            instance.Destroy();
        }
        Logger.Error("The calendar day template \"" + prefab + "\" holds no day button; the day shows as a coin day.");
        return templates.TryInstantiate(DailyRewardsService.DayButtonTemplate, row)?.GetComponent<DailyRewardButtonBaseView>();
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
