/*
 * Shows the daily race to the player: a track bar over the level, a menu button, a countdown, and
 * popups for the offer, the standings and the result. They share their state through
 * contexts.game, which holds the race's status, start time, interval and previous rank, and they
 * open one another by popup name. The button leads to the offer or the standings, accepting the
 * offer starts the race, and closing the result either opens a new offer or sets the race to rest.
 * The bar and the button read the status in each frame. A popup closes by marking its linked
 * entity destroyed, and its OnDestroyed then ends the tweens still running.
 */
using System.Globalization;
using System.Numerics;
using Kestrow.Features.Daily.DailyRace.Model;
using Kestrow.Features.Daily.DailyRace.Systems;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Collection;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.Views;
using Kestrow.Views.GameUi;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Daily.DailyRace.Views;

/// <summary>The five racers on a track: each one's marker moves to its count, coloured by its place, the leader drawn on top.</summary>
public sealed class DailyRaceBar : SceneComponent
{
    public UiLabel? RewardLabel;
    public RectTransform? PlayerNode;
    /// <summary>
    /// Parallel to OtherPlayerImages: one index picks an opponent's marker and its image.
    /// </summary>
    public RectTransform[] OtherPlayersNode = [];
    public UiImage? PlayerImage;
    public UiImage[] OtherPlayerImages = [];
    /// <summary>
    /// Indexed by place from 0; a place beyond the end takes the last colour, and an empty array
    /// leaves the images as they are.
    /// </summary>
    public Color[] RankColors = [];
    /// <summary>
    /// X is the marker position at no levels and Y the position at the goal, both anchored x
    /// values, not a width and a height.
    /// </summary>
    public Vector2 BarLength = new(-380, 380);
    /// <summary>
    /// Added once for each place ahead of the last of five, so markers with equal counts stand side
    /// by side instead of covering each other.
    /// </summary>
    public float RankOffset = 8;

    private Contexts? _contexts;

    /// <summary>
    /// Must run before UpdateRank has any effect, since that returns while _contexts is null. The
    /// prize shown is that of index 0, first place, and is written only here.
    /// </summary>
    public void OnLink(Contexts contexts)
    {
        _contexts = contexts;
        if (RewardLabel is not null) RewardLabel.Text = "+" + global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.RewardText(contexts.config.kestrow, 0);
        UpdateRank();
    }

    /// <summary>The racers from last place to first: x = track start + length / goal × count + offset × (4 − place).</summary>
    public void UpdateRank()
    {
        if (_contexts is not { } contexts) return;
        // At least 1, because the track length is divided by it and a goal of 0 would give
        // infinite or undefined positions.
        var goal = Math.Max(1, contexts.config.kestrow.DailyRaceGoalLevels);
        // Last place comes first because each marker is made the last sibling in turn, so the
        // leader, handled at the end, is drawn over the others.
        var racers = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.DailyRaceLevelAmount, GameMatcher.DailyRaceRank)).GetEntities()
            .OrderByDescending(r => r.dailyRaceRank.Value).ToArray();
        // Counts opponents in the sorted order, so marker 0 goes to the lowest placed opponent: a
        // slot follows the order of places, not one particular racer.
        var opponent = 0;
        foreach (var racer in racers)
        {
            var rank = racer.dailyRaceRank.Value;
            // With the default track and a goal of 20, a level is worth 760 / 20 = 38. A leader
            // (place 0) with 5 levels stands at -380 + 190 + 32 = -158, and the same count in last
            // place (4) at -190. Counts over the goal stop at the goal.
            var x = BarLength.X + (BarLength.Y - BarLength.X) / goal * Math.Min(racer.dailyRaceLevelAmount.Value, goal) + RankOffset * (4 - rank);
            RectTransform? node;
            UiImage? image;
            if (racer.isDailyRaceSelf)
            {
                node = PlayerNode;
                image = PlayerImage;
            }
            else
            {
                node = opponent < OtherPlayersNode.Length ? OtherPlayersNode[opponent] : null;
                image = opponent < OtherPlayerImages.Length ? OtherPlayerImages[opponent] : null;
                opponent++;
            }
            // A racer without a marker is left out, but an opponent has used up its index by then,
            // so nodes and images stay paired.
            if (node is null) continue;
            node.DOAnchorPosX(x, 0.5f).SetTarget(this);
            node.Transform.SetAsLastSibling();
            if (image is not null && RankColors.Length > 0) image.Color = RankColors[Math.Clamp(rank, 0, RankColors.Length - 1)];
        }
    }
}

/// <summary>The race bar over the level: shown while a race runs or awaits its end popup; a tap opens the standings.</summary>
public sealed class DailyRaceBarView : DefaultGameUiView, IAnyDailyRaceNeedUpdateListener, IFrameUpdatable
{
    public DailyRaceBar? DailyRaceBar;
    public CanvasGroup? CanvasGroup;
    public UiButtonBase? Button;

    /// <summary>
    /// Starts at a value that none of the status checks here use, so the first frame after linking
    /// sees a change and sets the visibility.
    /// </summary>
    private DailyRaceStatus _shownStatus = (DailyRaceStatus)(-1);

    public override bool IsVisible => base.IsVisible && _contexts is { } contexts && global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.Status(contexts) is DailyRaceStatus.Activated or DailyRaceStatus.RewardReady;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        // Cleared before adding, so linking the view again does not make one tap open the
        // standings twice.
        Button?.RemoveAllClickListeners();
        Button?.AddClickListener(_ => OnBarClicked());
        base.Link(contexts, entity);
        entity.AddAnyDailyRaceNeedUpdateListener(this);
        DailyRaceBar?.OnLink(contexts);
    }

    /// <summary>
    /// With a canvas group the bar fades over half a second, but raycasts and the button switch at
    /// once, so a bar that is fading out takes no more taps. Without one, the base class decides
    /// how to show it.
    /// </summary>
    public override void UpdateVisible()
    {
        if (CanvasGroup is null)
        {
            base.UpdateVisible();
            return;
        }
        // The earlier fade has to go first, or a quick change of status would leave two tweens
        // pulling the same alpha in different directions.
        CanvasGroup.KillTweens();
        var visible = IsVisible;
        CanvasGroup.DOFade(visible ? 1 : 0, 0.5f).SetTarget(CanvasGroup);
        CanvasGroup.BlocksRaycasts = visible;
        if (Button is not null) Button.IsInteractable = visible;
    }

    /// <summary>
    /// UpdateRank reads the whole group of racers again, so the entity that raised the event is not
    /// needed.
    /// </summary>
    public void OnAnyDailyRaceNeedUpdate(GameEntity entity) => DailyRaceBar?.UpdateRank();

    // The race status has no event of its own; the bar follows it here.
    public void FrameUpdate(FrameTime time)
    {
        if (_contexts is not { } contexts) return;
        var status = global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.Status(contexts);
        if (status == _shownStatus) return;
        _shownStatus = status;
        UpdateVisible();
    }

    public void OnBarClicked() => _contexts?.game.CreateGamePopup(global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.DetailPopup, false);
}

/// <summary>
/// The race's menu button: the player's place as its badge; opens the standings during a race, else the offer. It
/// shows only while a race runs or races are unlocked: below the unlock level it offered (and started) races anyway.
/// </summary>
public sealed class DailyRaceButton : SceneComponent, IFrameUpdatable
{
    /// <summary>What shows; hidden while races are locked and none runs.</summary>
    public SceneObject? Content;
    public UiLabel? BadgeLabel;
    public UiImage? BadgeImage;
    public UiButtonBase? Button;
    public Color[] Badges = [];

    /// <summary>
    /// The click listener is added in the first frame that finds a Button, and this flag keeps
    /// later frames from adding another.
    /// </summary>
    private bool _wired;
    /// <summary>
    /// The place last written to the badge, from 0, or -1 for no race; the badge is touched only
    /// when this changes.
    /// </summary>
    private int _shownRank = -1;

    public void FrameUpdate(FrameTime time)
    {
        var contexts = Contexts.sharedInstance;
        if (!_wired && Button is not null)
        {
            _wired = true;
            // Captured in this block only: a closure over the frame's own local would be made in every frame.
            var wired = contexts;
            Button.AddClickListener(_ => Open(wired));
        }
        var status = global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.Status(contexts);
        // A race that is already running keeps the button visible even if races are not unlocked;
        // the unlock check matters only when the status is None.
        var shown = status != DailyRaceStatus.None || global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.IsUnlocked(contexts);
        if (Content is { } content && content.ActiveSelf != shown) content.SetActive(shown);
        var rank = status is DailyRaceStatus.None ? -1 : global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.PlayerRank(contexts);
        if (rank == _shownRank) return;
        _shownRank = rank;
        // Place 0 reads "1". For -1 the label and its image are hidden, so the "0" written just
        // below is not seen.
        BadgeLabel?.SceneObject.SetActive(rank >= 0);
        BadgeImage?.SceneObject.SetActive(rank >= 0);
        if (BadgeLabel is not null) BadgeLabel.Text = (rank + 1).ToString(CultureInfo.InvariantCulture);
        if (BadgeImage is not null && Badges.Length > 0 && rank >= 0)
        {
            BadgeImage.Color = Badges[Math.Clamp(rank, 0, Badges.Length - 1)];
            // White reads on the darker places' badges only; the gold and silver take a dark ink.
            if (BadgeLabel is not null) BadgeLabel.Color = UiPalette.TextOn(BadgeImage.Color);
        }
    }

    public static void Open(Contexts contexts) => OpenIfOffered(contexts);

    /// <summary>The standings during a race, else the offer once races are unlocked; false when neither opens.</summary>
    public static bool OpenIfOffered(Contexts contexts)
    {
        // Tests for anything but None, so a race whose status is RewardReady leads to the
        // standings as well, not to a new offer.
        if (global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.Status(contexts) != DailyRaceStatus.None)
        {
            contexts.game.CreateGamePopup(global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.DetailPopup, false);
            return true;
        }
        if (!global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.IsUnlocked(contexts)) return false;
        contexts.game.CreateGamePopup(global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.StartPopup, false);
        return true;
    }
}

/// <summary>The race's countdown, once a second: the time left, "00h 00m" once over, the full length less a minute before a start.</summary>
public sealed class DailyRaceTimer : SceneComponent, IFrameUpdatable
{
    public UiLabel? Timer;

    /// <summary>
    /// Seconds until the next write. It starts at 0, so the first frame writes the time without a
    /// wait.
    /// </summary>
    private float _wait;

    public void FrameUpdate(FrameTime time)
    {
        _wait -= time.DeltaTime;
        if (_wait > 0) return;
        // Set to 1 rather than increased by 1: after a long frame the text is written once, with
        // no run of catch-up writes.
        _wait = 1;
        UpdateTime(Contexts.sharedInstance);
    }

    public void UpdateTime(Contexts contexts)
    {
        if (Timer is null) return;
        Timer.Text = Text(contexts);
    }

    /// <summary>
    /// Needs no timer instance, only the configured length and the start time. A race of 1440
    /// minutes started at 10:00 reads "18h 30m" at 15:30.
    /// </summary>
    public static string Text(Contexts contexts)
    {
        var minutes = contexts.config.kestrow.DailyRaceDurationMinutes;
        // FormatTime drops whole days, so a full 1440 minutes would read "0h 0m"; one minute less
        // gives 1439 and reads "23h 59m". The lower bound of 0 keeps a length of 0 from turning
        // negative.
        if (!contexts.game.hasDailyRaceStartTime) return FormatTime(TimeSpan.FromMinutes(Math.Max(0, minutes - 1)));
        var end = contexts.game.dailyRaceStartTime.Value.AddMinutes(minutes);
        var now = global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.UtcNow;
        return end > now ? FormatTime(end - now) : "00h 00m";
    }

    /// <summary>The span's hours (0 to 23) and minutes with as few digits as they need: "5h 3m".</summary>
    public static string FormatTime(TimeSpan span) =>
        span.Hours.ToString(CultureInfo.InvariantCulture) + "h " + span.Minutes.ToString(CultureInfo.InvariantCulture) + "m";
}

/// <summary>
/// The race offer ("DailyRaceStartPopup"): the goal and first prize, a free start or, when configured, a start for a
/// watched rewarded video, and a cancel that closes the offer for the day.
/// </summary>
public sealed class DailyRaceStartPopupView : ModalUiPopup, IModalDelegate, IModalGoBack
{
    /// <summary>Escape and the cancel button (the popup's back button) decline the race.</summary>
    public void GoBack() => OnCancelButtonClicked(CancelButton!);

    public const string TemplateName = global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.StartPopup;

    public UiLabel? DescriptionLabel;
    public SceneObject? FreeButtons;
    public SceneObject? RewardVideoButtons;
    public UiLabel? RewardLabel;
    public UiButtonBase? FreeButton;
    public UiButtonBase? RewardVideoButton;
    public UiButtonBase? CancelButton;
    public CanvasGroup? CancelButtonCanvasGroup;

    /// <summary>When the cancel takes presses: it stands counting down until then.</summary>
    public const float CancelAfterSeconds = 3.5f;

    /// <summary>The cancel's wait, shown on the button itself.</summary>
    public readonly DeclineCountdown Cancel = new();
    public CanvasGroup? TrophyGroup;
    public CanvasGroup? SliderGroup;
    public CanvasGroup? ButtonGroup;

    private Sequence? _sequence;
    /// <summary>
    /// Set by the first answer, so a later press, or a video that ends after the offer was
    /// declined, changes nothing.
    /// </summary>
    private bool _answered;

    /// <summary>
    /// Fills in the offer and starts its entrance. The start time is written as soon as the offer
    /// opens, not when it is accepted; a decline replaces it with TodayMidnightUtc.
    /// </summary>
    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _answered = false;
        var config = contexts.config.kestrow;
        contexts.game.ReplaceDailyRaceStartTime(global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.UtcNow);
        var texts = contexts.app.Texts();
        if (DescriptionLabel is not null) DescriptionLabel.Text = texts.DailyRaceStartPopupDesc(config.DailyRaceGoalLevels.ToString(CultureInfo.InvariantCulture));
        if (RewardLabel is not null) RewardLabel.Text = "+" + global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.RewardText(config, 0);
        // Exactly one of the two button groups is active, chosen by the entry setting.
        FreeButtons?.SetActive(!config.EnableDailyRaceEntryRv);
        RewardVideoButtons?.SetActive(config.EnableDailyRaceEntryRv);
        foreach (var group in new[] { TrophyGroup, SliderGroup, ButtonGroup })
            if (group is not null) group.Alpha = 0;
        // Stops the entrance of an earlier link before a new one is built. Trophy, slider and
        // buttons then begin to fade in at 0.4, 1.0 and 1.6 seconds, the last one ending at 2.1.
        UiTweens.KillAndClear(ref _sequence);
        var sequence = _sequence = UiTweens.Sequence().SetTarget(this);
        if (TrophyGroup is not null) sequence.Insert(0.4f, TrophyGroup.DOFade(1, 0.5f));
        if (SliderGroup is not null) sequence.Insert(1.0f, SliderGroup.DOFade(1, 0.5f));
        if (ButtonGroup is not null) sequence.Insert(1.6f, ButtonGroup.DOFade(1, 0.5f));
        // The cancel comes when its fade would have ended (3 s and 0.5 s), but its place is never empty: the button
        // stands there from the start, disabled, counting down.
        Cancel.Start(CancelButton as UiButton, Localization.KeyDailyRaceStartPopupCancelButton, CancelAfterSeconds, CancelButtonCanvasGroup);
    }

    public void AddListeners()
    {
        FreeButton?.AddClickListener(OnFreeButtonClicked);
        RewardVideoButton?.AddClickListener(OnRewardVideoButtonClicked);
        // The cancel button is the popup's back button, which runs GoBack.
    }

    public void RemoveListeners()
    {
        FreeButton?.RemoveAllClickListeners();
        RewardVideoButton?.RemoveAllClickListeners();
        CancelButton?.RemoveAllClickListeners();
    }

    /// <summary>
    /// Handles the free button and also the reward callback of the video, which passes null; the
    /// button is therefore not read.
    /// </summary>
    public void OnFreeButtonClicked(UiButtonBase? button)
    {
        if (_answered || _contexts is not { } contexts) return;
        _answered = true;
        Close();
        global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.Start(contexts);
        ButtonGroup?.DOFade(0, 0.2f).SetTarget(ButtonGroup);
        Tracking.Instance?.TrackDailyRacePopup(true);
    }

    /// <summary>Starts the race for a watched rewarded video; one that is not watched to its end leaves the offer open.</summary>
    public void OnRewardVideoButtonClicked(UiButtonBase button) =>
        button.ShowRewardedVideo(new AdCallParameters("daily_race", "daily_race_start", ""), () => OnFreeButtonClicked(null), null);

    /// <summary>
    /// Leaves the same status and interval as a finished race, RewardCollected and 0, without a
    /// race having run. The button is not read, so GoBack can call this even when CancelButton is
    /// unset.
    /// </summary>
    public void OnCancelButtonClicked(UiButtonBase button)
    {
        if (_answered || _contexts is not { } contexts) return;
        _answered = true;
        contexts.game.ReplaceDailyRaceStartTime(global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.TodayMidnightUtc);
        contexts.game.ReplaceDailyRaceStatus(DailyRaceStatus.RewardCollected);
        contexts.game.ReplaceDailyRaceInterval(0);
        Tracking.Instance?.TrackDailyRacePopup(false);
        Close();
    }

    /// <summary>
    /// Only marks the entity, and does nothing when it is missing or no longer enabled; the view's
    /// own cleanup is in OnDestroyed.
    /// </summary>
    private void Close()
    {
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }

    /// <summary>
    /// Completing the tweens, not just stopping them, puts the faded groups at their final alpha
    /// instead of leaving them halfway.
    /// </summary>
    public override void OnDestroyed(GameEntity entity)
    {
        UiTweens.KillAndClear(ref _sequence, complete: true);
        Cancel.Kill();
        ButtonGroup?.KillTweens(complete: true);
        base.OnDestroyed(entity);
    }
}

/// <summary>The standings ("DailyRaceDetailPopup"): five rows, first place at the top, the player's row marked, each with its count and prize.</summary>
public sealed class DailyRaceDetailPopupView : ModalUiPopup, IModalDelegate
{
    public const string TemplateName = global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.DetailPopup;

    public UiLabel? DescLabel;
    public UiLabel[] NameLabels = [];
    public UiImage[] Sliders = [];
    public UiImage[] SliderFills = [];
    public SceneObject[] SelfArrow = [];
    public UiLabel[] LevelLabels = [];
    public UiLabel[] LevelDescLabels = [];
    public UiLabel[] RewardLabels = [];
    public CanvasGroup[] SliderCanvasGroups = [];
    public CanvasGroup? ContinueButtonCanvasGroup;
    public UiButtonBase? ContinueButton;
    public DailyRaceTimer? Timer;

    /// <summary>
    /// Holds the row and continue button animations so that OnDestroyed can bring each to its end
    /// state.
    /// </summary>
    private readonly List<Tween> _rows = [];

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        var config = contexts.config.kestrow;
        var texts = contexts.app.Texts();
        // At least 1 because the fill below divides by it; the description still shows the
        // configured number.
        var goal = Math.Max(1, config.DailyRaceGoalLevels);
        if (DescLabel is not null) DescLabel.Text = texts.DailyRaceRacePopupDesc(config.DailyRaceGoalLevels.ToString(CultureInfo.InvariantCulture));
        Timer?.UpdateTime(contexts);
        // The place from 0, used as a row index: it must agree with the order of ByRank for the
        // arrow and accent colour to land on the player's name.
        var mine = global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.PlayerRank(contexts);
        for (var i = 0; i < SliderFills.Length; i++) SliderFills[i].Color = i == mine ? UiPalette.Accent : UiPalette.Gold;
        for (var i = 0; i < SelfArrow.Length; i++) SelfArrow[i].SetActive(i == mine);
        var racers = global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.ByRank(contexts);
        // Stops at the shorter of racers and name labels. The other arrays are checked one by one,
        // so a layout with fewer sliders or level labels still fills the rest.
        for (var i = 0; i < racers.Length && i < NameLabels.Length; i++)
        {
            var racer = racers[i];
            var count = racer.DailyRaceLevelAmountOrDefault(0);
            NameLabels[i].Text = racer.isDailyRaceSelf ? texts.DailyRaceStartPopupYou : racer.DailyRacePlayerNameOrDefault("");
            if (i < Sliders.Length) Sliders[i].Image.FillAmount = 0;
            if (i < LevelLabels.Length) LevelLabels[i].Text = count.ToString(CultureInfo.InvariantCulture);
            if (i < LevelDescLabels.Length) LevelDescLabels[i].Text = count == 1 ? "level" : "levels";
            // The fill is the share of the goal, at most 1: 5 levels of 20 give 0.25. The row's
            // tween raises it from the 0 set above.
            if (i < SliderCanvasGroups.Length && i < Sliders.Length) _rows.Add(Row(i, Sliders[i], Math.Min(1f, count / (float)goal)));
        }
        for (var i = 0; i < RewardLabels.Length; i++) RewardLabels[i].Text = "+" + global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.RewardText(config, i);
        if (ContinueButtonCanvasGroup is not null)
        {
            ContinueButtonCanvasGroup.Alpha = 0;
            _rows.Add(UiTweens.Sequence().SetTarget(this).AppendInterval(1.5f).Append(ContinueButtonCanvasGroup.DOFade(1, 0.5f)));
        }
    }

    /// <summary>
    /// Slides the row up 200 units into place while it fades in, then fills its slider. Each row
    /// starts 0.13 seconds after the one above: row 4 moves from 0.52 to 0.92 and fills until 1.22.
    /// </summary>
    private Tween Row(int i, UiImage slider, float fill)
    {
        var group = SliderCanvasGroups[i];
        var rect = group.SceneObject.RectTransform();
        // The current position is taken as the resting place, so an earlier slide must have been
        // completed before this runs; otherwise the row would settle lower than before.
        var y = rect.AnchoredPosition.Y;
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y - 200);
        group.Alpha = 0;
        var sequence = UiTweens.Sequence().SetTarget(this);
        sequence.Insert(i * 0.13f, rect.DOAnchorPosY(y, 0.4f).SetEase(Ease.OutBack));
        sequence.Insert(i * 0.13f + 0.1f, group.DOFade(1, 0.3f));
        sequence.Append(UiTweens.Manager.Virtual(0f, fill, 0.3f, v => slider.Image.FillAmount = v));
        return sequence;
    }

    public void AddListeners() => ContinueButton?.AddClickListener(_ => Close());

    public void RemoveListeners() => ContinueButton?.RemoveAllClickListeners();

    private void Close()
    {
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }

    public override void OnDestroyed(GameEntity entity)
    {
        // Completing restores each row's height, alpha and fill, which the next Link relies on
        // when it reads the resting position. It has to happen before the list is cleared.
        foreach (var row in _rows) row.Complete();
        _rows.Clear();
        this.KillTweens();
        base.OnDestroyed(entity);
    }
}

/// <summary>
/// The race's end ("DailyRaceEndPopup"): the place, with the prize to collect for the first three places. Opening it
/// closes the race; closing it waits for the next offer, or offers the next race at once when nothing holds it back.
/// </summary>
public sealed class DailyRaceEndPopupView : ModalUiPopup, IModalDelegate
{
    public const string TemplateName = global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.EndPopup;

    public UiLabel? DescLabel;
    public SceneObject? GoodRewards;
    public SceneObject? BadRewards;
    public UiImage? CoinIcon;
    public UiImage? TrophyImage;
    public UiLabel? RewardLabel;
    public UiLabel? BadgeLabel;
    public UiButtonBase? CollectButton;
    public UiButtonBase? ContinueButton;
    public CanvasGroup? ContinueButtonCanvasGroup;
    public Color[] RankColors = [];

    /// <summary>
    /// Coins still to be paid; back to 0 once collected, so a second call pays nothing.
    /// </summary>
    private int _reward;
    /// <summary>
    /// The place from 0; texts and tracking use it plus 1.
    /// </summary>
    private int _rank;
    private bool _closed;
    private Sequence? _sequence;

    public int Reward => _reward;

    /// <summary>
    /// Shows the result and records the race as over: the status becomes RewardCollected as the
    /// popup opens, while the coins are paid only by the collect button.
    /// </summary>
    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _closed = false;
        var game = contexts.game;
        var config = contexts.config.kestrow;
        var texts = contexts.app.Texts();
        _rank = global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.PlayerRank(contexts);
        var good = _rank < 3;
        GoodRewards?.SetActive(good);
        CollectButton?.SceneObject.SetActive(good);
        BadRewards?.SetActive(!good);
        ContinueButton?.SceneObject.SetActive(!good);
        _reward = 0;
        if (RankColors.Length > 0)
        {
            var colour = RankColors[Math.Clamp(_rank, 0, RankColors.Length - 1)];
            if (TrophyImage is not null) TrophyImage.Color = colour;
        }
        if (BadgeLabel is not null) BadgeLabel.Text = (_rank + 1).ToString(CultureInfo.InvariantCulture);
        if (good)
        {
            var pieces = global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.CommaList(config.DailyRaceRewards);
            // The prize list is indexed by place. If the entry is missing or not a whole number,
            // _reward stays 0 and the two labels keep their text.
            if (_rank < pieces.Length && int.TryParse(pieces[_rank], NumberStyles.Integer, CultureInfo.InvariantCulture, out var coins))
            {
                _reward = coins;
                // The table writes the place in its language's way ("1st", "1.º").
                if (DescLabel is not null) DescLabel.Text = texts.DailyRaceEndPopupGoodDesc((_rank + 1).ToString(CultureInfo.InvariantCulture));
                if (RewardLabel is not null) RewardLabel.Text = "+" + pieces[_rank];
            }
        }
        else if (DescLabel is not null) DescLabel.Text = texts.DailyRaceEndPopupBadDesc;
        if (ContinueButtonCanvasGroup is not null)
        {
            ContinueButtonCanvasGroup.Alpha = 0;
            _sequence = UiTweens.Sequence().SetTarget(this).AppendInterval(2f).Append(ContinueButtonCanvasGroup.DOFade(1, 0.5f));
        }
        var start = game.hasDailyRaceStartTime ? game.dailyRaceStartTime.Value : global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.UtcNow;
        // True when the race ran its full time: 1440 minutes are 86400 seconds. Without a start
        // time the elapsed time is about 0.
        var expired = config.DailyRaceDurationMinutes * 60f <= (float)(global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.UtcNow - start).TotalSeconds;
        // Has to come before the next line, which overwrites the previous rank that is reported
        // here.
        Tracking.Instance?.TrackDailyRaceEnd(_rank + 1, expired, game.DailyRacePreviousRankOrDefault(0));
        game.ReplaceDailyRacePreviousRank(_rank + 1);
        game.ReplaceDailyRaceStatus(DailyRaceStatus.RewardCollected);
    }

    public void AddListeners()
    {
        CollectButton?.AddClickListener(OnCollectButtonClicked);
        ContinueButton?.AddClickListener(_ => Close());
    }

    public void RemoveListeners()
    {
        CollectButton?.RemoveAllClickListeners();
        ContinueButton?.RemoveAllClickListeners();
    }

    public void OnCollectButtonClicked(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        // Disabled before paying, since the popup stays open for two more seconds.
        button.IsInteractable = false;
        var position = CoinIcon?.SceneObject.RectTransform().ScreenRect.Center ?? Vector2.Zero;
        if (_reward > 0)
        {
            contexts.game.CollectCurrencyAt(position, _reward);
            // Read after the coins are collected; without a wallet or balance the reward itself is
            // reported.
            var balance = BackendService.Instance.GetWallet()?.GetBalance(CurrencyService.GoldCurrencyId) ?? _reward;
            Tracking.Instance?.TrackCurrencyReceived("daily_race", _reward, balance, "rank_" + (_rank + 1).ToString(CultureInfo.InvariantCulture), CurrencyTrackingExtension.SoftCurrency);
        }
        contexts.game.ReplaceDailyRaceStatus(DailyRaceStatus.RewardCollected);
        contexts.game.ReplaceDailyRaceInterval(0);
        _reward = 0;
        // Runs on unscaled time, so the popup closes even while the game's time is stopped. The
        // target lets OnDestroyed cancel the call.
        UiTweens.Manager.DelayedCall(2f, Close, ignoreTimeScale: true).SetTarget(this);
    }

    /// <summary>
    /// Can be reached from the continue button and from the delayed call after collecting; _closed
    /// lets only the first one through, so the next offer is not opened twice.
    /// </summary>
    public void Close()
    {
        if (_closed || _contexts is not { } contexts) return;
        _closed = true;
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
        var game = contexts.game;
        var config = contexts.config.kestrow;
        game.ReplaceDailyRaceStatus(DailyRaceStatus.RewardCollected);
        game.ReplaceDailyRaceInterval(0);
        // Read before the start time is replaced below, as both the same-day check and the
        // midnight choice depend on the old value.
        var start = game.hasDailyRaceStartTime ? game.dailyRaceStartTime.Value : global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.UtcNow;
        var startedToday = global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.LocalDate(start) == global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.LocalDate(global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.UtcNow);
        // A new offer follows at once only if races are enabled, no level interval is set, and
        // either this race began on another day or more than one a day is allowed.
        if (config.EnableDailyRace && config.DailyRaceIntervalLevel == 0 && (!startedToday || !config.DailyRaceOnceDaily))
        {
            game.ReplaceDailyRaceStatus(DailyRaceStatus.None);
            game.ReplaceDailyRaceStartTime(global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.UtcNow);
            game.CreateGamePopup(global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.StartPopup, false);
            return;
        }
        var midnight = global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.TodayMidnightUtc;
        // Ten hours after midnight, a start becomes that midnight; a start one hour before it, or
        // exactly on it, becomes the midnight a day earlier.
        game.ReplaceDailyRaceStartTime(midnight < start ? midnight : midnight.AddDays(-1));
    }

    public override void OnDestroyed(GameEntity entity)
    {
        // Completed first so the continue button ends fully visible; the kill after it also drops
        // a delayed Close that is still waiting.
        UiTweens.KillAndClear(ref _sequence, complete: true);
        this.KillTweens();
        base.OnDestroyed(entity);
    }
}
