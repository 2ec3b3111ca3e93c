using System.Globalization;
using Kestrow.Features.LevelModes.EventLevels.Model;
using Kestrow.Features.LevelModes.EventLevels.Systems;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
using Kestrow.Views.Modal;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;

namespace Kestrow.Features.LevelModes.EventLevels.Views;

/// <summary>
/// The end of a series: its time against the three required times, and a slot per rank from the one reached down,
/// each paying its reward when the popup opens (a first claim a skin or its fallback coins, later claims coins).
/// Continue leads back to the main track behind an interstitial.
/// </summary>
public sealed class EventLevelsCompletePopup : ModalUiPopup, IModalDelegate
{
    public UiLabel? Title;
    public UiLabel? TimeLabel;
    public UiLabel? BronzeTime;
    public UiLabel? SilverTime;
    public UiLabel? GoldTime;
    public SceneObject[] IconFrames = [];
    public UiLabel[] CoinLabels = [];
    public UiButton? ContinueButton;

    private readonly List<Tween> _bounces = new();

    public IReadOnlyList<EventLevelRewards.Paid> Paid { get; private set; } = [];

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        var game = contexts.game;
        Tracking.Instance?.TrackEventLevelHighest(game.CurrentLevelOrDefault(0));
        if (Title is not null) Title.Text = RandomTitle.Pick(contexts, Localization.KeyLevelCompleteTitle);
        var time = game.EventLevelsTimerOrDefault(0);
        if (TimeLabel is not null) TimeLabel.Text = contexts.app.Texts().EventLevelsGameUiWinTime(global::Kestrow.Features.LevelModes.EventLevels.Model.EventLevels.Clock(time));
        if (EventWindow.IsOn(contexts))
        {
            var config = contexts.config.eventLevels;
            if (GoldTime is not null) GoldTime.Text = global::Kestrow.Features.LevelModes.EventLevels.Model.EventLevels.Clock(config.GoldRequiredTimesInSeconds);
            if (SilverTime is not null) SilverTime.Text = global::Kestrow.Features.LevelModes.EventLevels.Model.EventLevels.Clock(config.SilverRequiredTimesInSeconds);
            if (BronzeTime is not null) BronzeTime.Text = global::Kestrow.Features.LevelModes.EventLevels.Model.EventLevels.Clock(config.BronzeRequiredTimesInSeconds);
        }
        var rank = game.EventLevelsRankOrDefault(global::Kestrow.Features.LevelModes.EventLevels.Model.EventLevels.NoRank);
        Paid = EventLevelRewards.Claim(contexts, rank, n => UiRandom.View.Int(0, n));
        foreach (var tween in _bounces) tween.Kill();
        _bounces.Clear();
        for (var i = 0; i < IconFrames.Length; i++)
        {
            var reached = i >= rank;
            if (i < CoinLabels.Length)
            {
                var paid = Paid.FirstOrDefault(p => p.Rank == i);
                CoinLabels[i].Text = !reached || paid is null ? "" : RewardText(contexts, paid);
            }
            if (IconFrames[i].GetComponent<UiImage>() is { } frame) frame.Image.Color = reached ? UiPalette.Gold : UiPalette.PaleSky;
            if (!reached) _bounces.Add(EventLevelChests.Bounce(IconFrames[i].Transform));
        }
    }

    /// <summary>A won skin by its name (its entity holds the catalogue entry the claim unlocked), coins as "+amount".</summary>
    private static string RewardText(Contexts contexts, EventLevelRewards.Paid paid) =>
        paid.SkinId is not { } id ? "+" + paid.Coins.ToString(CultureInfo.InvariantCulture)
        : contexts.game.GetEntityWithSkinId(id) is { hasSkinData: true } skin ? contexts.app.Texts()[skin.skinData.Value.LocalizedName] : "";

    public void AddListeners() => ContinueButton?.AddClickListener(Continue);

    public void RemoveListeners() => ContinueButton?.RemoveAllClickListeners();

    public void Continue(UiButtonBase button) =>
        LevelFlow.AfterInterstitial(new AdCallParameters("event_levels", "timetrial_complete"), button, () =>
        {
            ModalService.Instance?.CloseAllScreens();
            LevelService.StartCurrentLevel();
            CloseAtOnce();
        });

    public override void Cleanup(bool isPooled)
    {
        foreach (var tween in _bounces) tween.Kill();
        _bounces.Clear();
        base.Cleanup(isPooled);
    }
}
