using System.Globalization;
using System.Numerics;
using Kestrow.Features.LevelModes.EventLevels.Model;
using Kestrow.Features.LevelModes.EventLevels.Systems;
using Kestrow.Features.Skins.Screen.Views;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.LevelModes.EventLevels.Views;

/// <summary>
/// The end of a series: its time against the three required times, and a slot per rank from the one reached down,
/// each paying its reward when the popup opens (a first claim a skin or its fallback coins, later claims coins).
/// The slots open from the lowest rank up, each chest opening and its frame rising into place with its shine; the
/// chests of the better ranks not reached keep bouncing. Continue leads back to the main track behind an interstitial.
/// </summary>
public sealed class EventLevelsCompletePopup : ModalUiPopup, IModalDelegate
{
    /// <summary>A frame's reveal starts this much later for each better rank: the lower ranks open first.</summary>
    public const float RevealStep = 0.3f;
    public const float RevealDelay = 0.6f + 0.5f;
    public const float RevealDrop = 150;
    public const float ShineTurnSeconds = 5;

    public float Duration;
    public UiLabel? Title;
    public UiLabel? Subtitle;
    public UiButton? ContinueButton;
    public UiLabel? TimeLabel;
    public UiLabel? BronzeTime;
    public UiLabel? SilverTime;
    public UiLabel? GoldTime;
    public UiImage? ThroneIcon;
    public SceneObject[] IconFrames = [];
    public UiLabel[] CoinLabels = [];
    public UiImage[] SkinImages = [];
    public CanvasGroup[] ShineImages = [];
    public UiImage[] ChestImages = [];
    public string[] OpenChestSprites = [];

    /// <summary>The skins this popup gave, one per rank at most.</summary>
    public readonly List<string> given = new();

    private readonly StagedEntrance _entrance = new();
    private readonly List<Tween> _tweens = new();
    private readonly Dictionary<SceneObject, Vector2> _framePositions = new();
    private bool _remembered;

    public IReadOnlyList<EventLevelRewards.Paid> Paid { get; private set; } = [];

    public override void Link(Contexts contexts, GameEntity entity)
    {
        if (!_remembered)
        {
            _remembered = true;
            _entrance.Remember(Title, Subtitle, ContinueButton);
            foreach (var frame in IconFrames) _framePositions[frame] = frame.RectTransform().AnchoredPosition;
        }
        base.Link(contexts, entity);
        var game = contexts.game;
        Tracking.Instance?.TrackEventLevelHighest(game.CurrentLevelOrDefault(0));
        if (Title is not null) Title.Text = RandomTitle.Pick(contexts, Localization.KeyLevelCompleteTitle);
        if (EventWindow.IsOn(contexts))
        {
            var config = contexts.config.eventLevels;
            if (BronzeTime is not null) BronzeTime.Text = Clock(config.BronzeRequiredTimesInSeconds);
            if (SilverTime is not null) SilverTime.Text = Clock(config.SilverRequiredTimesInSeconds);
            if (GoldTime is not null) GoldTime.Text = Clock(config.GoldRequiredTimesInSeconds);
        }
        if (TimeLabel is not null) TimeLabel.Text = contexts.app.Texts().EventLevelsGameUiWinTime(Clock(game.EventLevelsTimerOrDefault(0)));
        KillTweens();
        foreach (var shine in ShineImages)
            _tweens.Add(shine.SceneObject.Transform.DOLocalRotate(new Vector3(0, 0, -360), ShineTurnSeconds, RotateMode.FastBeyond360, UiTweens.Manager).SetEase(Ease.Linear).SetLoops(-1));
        var rank = game.EventLevelsRankOrDefault(global::Kestrow.Features.LevelModes.EventLevels.Model.EventLevels.NoRank);
        // The first claims are made here, before continue: a popup closed any way has paid.
        Paid = EventLevelRewards.Claim(contexts, rank, n => EngineRandom.Range(0, n));
        given.Clear();
        given.AddRange(Paid.Where(p => p.SkinId is not null).Select(p => p.SkinId!));
        for (var i = 0; i < IconFrames.Length; i++) Slot(contexts, i, rank);
    }

    private static string Clock(float seconds) => global::Kestrow.Features.LevelModes.EventLevels.Model.EventLevels.Clock(seconds);

    /// <summary>Rank slot <paramref name="i"/>: a better rank than the one reached keeps its chest bouncing; another opens and shows its reward.</summary>
    private void Slot(Contexts contexts, int i, int rank)
    {
        var frame = IconFrames[i];
        frame.SetActive(i >= rank);
        var chest = i < ChestImages.Length ? ChestImages[i] : null;
        if (i < rank)
        {
            if (chest is not null) _tweens.Add(EventLevelChests.Bounce(chest.Transform));
            return;
        }
        var paid = Paid.FirstOrDefault(p => p.Rank == i);
        var coins = i < CoinLabels.Length ? CoinLabels[i] : null;
        var skinImage = i < SkinImages.Length ? SkinImages[i] : null;
        var pill = coins?.Transform.Parent?.SceneObject;
        if (paid?.SkinId is { } id && contexts.game.GetEntityWithSkinId(id) is { hasSkinData: true } skin)
        {
            pill?.SetActive(false);
            if (skinImage is not null)
            {
                skinImage.Image.Icon = SkinSwatch.IconOf(skin.skinData.Value);
                skinImage.Color = SkinSwatch.ColorOf(skin.skinData.Value);
                skinImage.SceneObject.SetActive(true);
            }
        }
        else
        {
            pill?.SetActive(true);
            if (coins is not null) coins.Text = "+" + (paid?.Coins ?? 0).ToString(CultureInfo.InvariantCulture);
            skinImage?.SceneObject.SetActive(false);
        }
        Reveal(i, frame, chest);
    }

    /// <summary>The frame waits, lower ranks first; its chest opens, the frame grows back into place and its shine comes up.</summary>
    private void Reveal(int i, SceneObject frame, UiImage? chest)
    {
        var rect = frame.RectTransform();
        var place = _framePositions.TryGetValue(frame, out var remembered) ? remembered : rect.AnchoredPosition;
        frame.Transform.LocalScale = Vector3.Zero;
        rect.AnchoredPosition = place - new Vector2(0, RevealDrop);
        var shine = i < ShineImages.Length ? ShineImages[i] : null;
        if (shine is not null) shine.Alpha = 0;
        var sequence = UiTweens.Sequence();
        sequence.AppendInterval(RevealDelay - RevealStep * i);
        sequence.AppendCallback(() =>
        {
            if (chest is not null && i < OpenChestSprites.Length) chest.Image.Icon = OpenChestSprites[i];
        });
        sequence.Append(rect.DOScale(Vector3.One, 0.5f));
        sequence.Join(rect.DOAnchorPos(place, 0.5f));
        if (shine is not null) sequence.Append(shine.DOFade(1, 0.5f));
        _tweens.Add(sequence);
    }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        _entrance.Begin();
        StagedEntrance.Hide(Title?.Label);
        StagedEntrance.Hide(Subtitle?.Label);
        _entrance.Lower(Title);
        _entrance.Lower(Subtitle);
        _entrance.BringInTitles(Title, Subtitle);
    }

    public void AddListeners() => ContinueButton?.AddClickListener(Continue);

    public void RemoveListeners() => ContinueButton?.RemoveAllClickListeners();

    public void Continue(UiButtonBase button) =>
        LevelFlow.AfterInterstitial(new AdCallParameters("event_levels", "timetrial_complete"), button, () =>
        {
            ModalService.Instance?.CloseAllScreens();
            LevelService.StartCurrentLevel();
            CloseAtOnce();
        });

    private void KillTweens()
    {
        foreach (var tween in _tweens) tween.Kill();
        _tweens.Clear();
    }

    public override void Cleanup(bool isPooled)
    {
        KillTweens();
        _entrance.Kill();
        base.Cleanup(isPooled);
    }
}
