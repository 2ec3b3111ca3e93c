using Kestrow.Features.Daily.Quests.Systems;
using Kestrow.Features.Daily.Model;
using Kestrow.Features.Daily.Quests;
using Kestrow.Features.Daily.Quests.Views;
using Kestrow.Views;
using Kestrow.Tests.UserData.Currency;
using Kestrow.Views.Modal;

namespace Kestrow.Tests.Features.Daily.Quests;

/// <summary>
/// When the tasks' hint opens: at the count one short of its level, once per installation, never over another modal
/// view, and from the asset of the player's ads state.
/// </summary>
public sealed class DailyQuestsReminderSystemTests : IDisposable
{
    private readonly DailyWorld _world = new();
    private readonly Dictionary<string, object?> _config = new()
    {
        [nameof(IDailyQuestsConfig.DailyQuestsEnabled)] = true,
        [nameof(IDailyQuestsConfig.ReminderEnabled)] = true,
        [nameof(IDailyQuestsConfig.ReminderLevel)] = 5,
    };

    private readonly Varnix.Feature _feature;

    public DailyQuestsReminderSystemTests()
    {
        _world.Contexts.config.ReplaceDailyQuestsConfig(ConfigProxy<IDailyQuestsConfig>.Create(_config));
        ModalService.Instance = new ModalService(_world.Contexts);
        _feature = DailyWorld.Start(new DailyQuestsReminderFeature(_world.Contexts));
    }

    private GameContext Game => _world.Game;

    /// <summary>The count becomes <paramref name="completed"/>; the hint's asset if one opened (the menu under it aside), after which everything opened is closed.</summary>
    private string? Completes(int completed)
    {
        Game.ReplaceCompletedLevels(completed);
        DailyWorld.Run(_feature);
        var opened = Game.GetGroup(GameMatcher.AllOf(GameMatcher.ModalCategory, GameMatcher.Asset)).GetEntities().Where(e => !e.isDestroyed).ToList();
        var hint = opened.Where(e => e.modalCategory.Value == ModalCategory.Popup).Select(e => e.asset.Value).SingleOrDefault();
        if (hint is not null) Assert.True(opened.Single(e => e.asset.Value == hint).isGameUiIgnorePopupBackground);
        foreach (var entity in opened) entity.isDestroyed = true;
        DailyWorld.Run(_feature);
        return hint;
    }

    private int Stored => _world.Currency.Store.GetInt(DailyQuestsReminderUserDataSystem.Key, 0);

    [Theory]
    [InlineData(false, DailyQuestsReminderSystem.KestrowDailyQuestsReminderPopup)]
    [InlineData(true, DailyQuestsReminderSystem.KestrowDailyQuestsReminderPopupNoAds)]
    public void The_hint_opens_once_when_the_count_reaches_one_short_of_its_level(bool adsDisabled, string asset)
    {
        _world.Contexts.app.areAdsDisabled = adsDisabled;
        Assert.Null(Completes(3));
        Assert.Equal(0, Stored);
        Assert.Equal(asset, Completes(4));
        Assert.True(_world.Contexts.gameState.isDailyQuestsReminded);
        Assert.Equal(1, Stored);
        // Switched off and on again: shown is shown.
        _config[nameof(IDailyQuestsConfig.ReminderEnabled)] = false;
        Assert.Null(Completes(5));
        _config[nameof(IDailyQuestsConfig.ReminderEnabled)] = true;
        Assert.Null(Completes(6));
        Assert.Equal(1, Stored);
    }

    /// <summary>A modal view open at the count (the daily tasks among them) holds the hint, unflagged, to a later count.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_open_modal_view_postpones_the_hint_without_setting_the_flag(bool tasksOpen)
    {
        var other = tasksOpen ? Game.CreateGameScreen(DailyQuestViews.DailyPopup, false) : Game.CreateGamePopup("Kestrow LevelCompletePopup", false);
        Game.ReplaceCompletedLevels(4);
        DailyWorld.Run(_feature);
        Assert.False(_world.Contexts.gameState.isDailyQuestsReminded);
        Assert.Equal(0, Stored);
        other.isDestroyed = true;
        DailyWorld.Run(_feature);
        Assert.Equal(DailyQuestsReminderSystem.KestrowDailyQuestsReminderPopup, Completes(5));
    }

    [Fact]
    public void With_the_tasks_off_no_hint_opens()
    {
        _config[nameof(IDailyQuestsConfig.DailyQuestsEnabled)] = false;
        Assert.Null(Completes(4));
        Assert.False(_world.Contexts.gameState.isDailyQuestsReminded);
    }

    public void Dispose()
    {
        ModalService.Instance = null;
        _world.Dispose();
    }
}
