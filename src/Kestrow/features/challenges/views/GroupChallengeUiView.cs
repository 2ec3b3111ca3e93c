using System.Globalization;
using System.Numerics;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Systems;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.Views.Listeners;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// The challenges screen. The challenges of the current difficulty, ordered by the level that opens them, come in
/// groups of the configured division size: first the groups (locked, open or done, with their progress and a badge
/// where something waits), then, for a tapped group, its challenges page by page, each with what opens it, its
/// reward or best score and the button that buys, plays, retries or replays it. Until a few normal challenges are
/// won the normal tab lists only the first ones and what unlocks the rest; the hard tab stays locked until enough
/// normal challenges are won. The list is built when the screen opens, when the difficulty changes (which always
/// returns to the group list) and when the player moves through it; a cell shown follows its challenge through the
/// challenge's own events.
/// </summary>
public class GroupChallengeUiView : ModalUiScreen, IModalDelegate, IFrameUpdatable, IAnyBeatPatternListener, IAnyCurrentChallengeDifficultyListener
{
    /// <summary>The rhythm the badges hop to: a long step and two short ones at 100 bpm.</summary>
    public static readonly global::Kestrow.Views.Audio.BeatValue[] BadgeRhythm =
        [global::Kestrow.Views.Audio.BeatValue.HalfBeat, global::Kestrow.Views.Audio.BeatValue.QuarterBeat, global::Kestrow.Views.Audio.BeatValue.QuarterBeat];

    public const float BadgeHop = 1.35f;

    private AudioEntity? _rhythm;
    private AudioEntity? _beatListener;
    private readonly Platform.Tweens.Tween?[] _hops = new Platform.Tweens.Tween?[ChallengeTemplates.RowsPerPage];

    /// <summary>
    /// One row of the list: a group or a challenge cell. <see cref="Views"/> words a cell's best score by its challenge
    /// type. A completed cell shows three lines: its name, its score pair and the replay reward; any other two.
    /// </summary>
    public sealed record Row(SceneObject Root, UiLabel Name, UiLabel Info, UiButton Action, SceneObject? Badge = null, CompetitiveView? Medal = null, ChallengeUi? Cell = null,
        IReadOnlyDictionary<string, ChallengeUiView>? Views = null)
    {
        public static readonly Vector2 NameAt = new(30, 30);
        public static readonly Vector2 InfoAt = new(30, -40);
        public static readonly Vector2 ScoreAt = new(30, -12);
        public static readonly Vector2 HardScoreAt = new(280, -12);
        public static readonly Vector2 CompletedNameAt = new(30, 34);
        public static readonly Vector2 CompletedInfoAt = new(30, -56);

        /// <summary>Lays the row out for a completed cell (with its score line) or for any other row.</summary>
        public void Lay(bool completed, bool pair)
        {
            Name.SceneObject.RectTransform().AnchoredPosition = completed ? CompletedNameAt : NameAt;
            Info.SceneObject.RectTransform().AnchoredPosition = completed ? CompletedInfoAt : InfoAt;
            Cell?.ScoreLabel?.SceneObject.SetActive(completed);
            Cell?.HardScoreLabel?.SceneObject.SetActive(completed && pair);
        }
    }

    /// <summary>One group: its start in the ordered list, its size, its completed count, whether it is open and its badge.</summary>
    public readonly record struct Group(int Start, int Size, int Done, bool Open, bool Badge);

    public readonly List<Row> Rows = new();
    public ChallengeLivesCorner? LivesCorner;
    /// <summary>The difficulty tabs: Normal, then Hard.</summary>
    public TabGroupView? Tabs;
    public UiImageBackgroundButton? Previous;
    public UiImageBackgroundButton? Next;
    public UiImageBackgroundButton? Back;
    public UiLabel? PageLabel;
    public UiLabel? HardLock;
    public global::Kestrow.Features.Challenges.Views.ChallengeProgressView? HardLockProgress;
    public ChallengeGroupButtonView? GroupButton;
    public ChallengeTooltipView? Tooltip;

    /// <summary>The first two normal challenges' unlock buttons pulse while affordable: 5 % wider, 7 % taller at most.</summary>
    public static readonly Vector2 PulseScale = new(1.05f, 1.07f);
    public const float PulseSeconds = 0.8f;

    private readonly GameEntity?[] _shown = new GameEntity?[ChallengeTemplates.RowsPerPage];
    private readonly Group?[] _shownGroups = new Group?[ChallengeTemplates.RowsPerPage];
    private int _page = -1;
    private int _activeGroup = -1;

    public int Page => _page;

    /// <summary>The start index of the open group; -1 on the group list and the preview list.</summary>
    public int ActiveGroup => _activeGroup;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _page = -1;
        _activeGroup = -1;
        entity.AddAnyCurrentChallengeDifficultyListener(this);
        // A cell restyles itself also while a popup covers the screen, so that it is right when the popup goes.
        for (var i = 0; i < Rows.Count; i++)
        {
            var index = i;
            if (Rows[i].Views is { } views)
                foreach (var view in views.Values)
                {
                    view.OnShowState = (_, challenge) => ShowState(index, challenge);
                    view.OnShowTooltip = (_, text) => ShowTooltip(Rows[index].Root, text);
                }
        }
        StartRhythm(contexts);
        Refresh();
    }

    /// <summary>A change of difficulty (a tab, also the one shown) returns to the group list of that difficulty.</summary>
    public void OnAnyCurrentChallengeDifficulty(GameEntity entity, ChallengeDifficulty value) => OpenGroup(-1);

    private void StartRhythm(Contexts contexts)
    {
        if (_rhythm is not null) return;
        _rhythm = BeatClock.Start(contexts.audio, new global::Kestrow.Views.Audio.PatternCounter { Bpm = 100, BeatValues = BadgeRhythm });
        _beatListener = contexts.audio.CreateListenerEntity(this);
        _beatListener.AddAnyBeatPatternListener(this);
    }

    /// <summary>Each step of the rhythm makes the badges shown hop.</summary>
    public void OnAnyBeatPattern(AudioEntity entity)
    {
        for (var i = 0; i < Rows.Count && i < _hops.Length; i++)
        {
            if (Rows[i].Badge is not { ActiveInHierarchy: true } badge) continue;
            _hops[i]?.Kill();
            badge.Transform.LocalScale = new Vector3(BadgeHop, BadgeHop, 1);
            _hops[i] = Platform.Tweens.TweenSettings.SetEase(Platform.Tweens.TransformTweens.DOScale(badge.Transform, Vector3.One, 0.25f, UiTweens.Manager), Platform.Tweens.Ease.OutQuad);
        }
    }

    public override void Cleanup(bool isPooled)
    {
        _beatListener?.DestroyListenerEntity(this);
        _beatListener = null;
        if (_rhythm is { isEnabled: true }) _rhythm.Destroy();
        _rhythm = null;
        for (var i = 0; i < _hops.Length; i++)
        {
            _hops[i]?.Kill();
            _hops[i] = null;
        }
        foreach (var row in Rows) ClearCells(row, null);
        base.Cleanup(isPooled);
    }

    public void AddListeners()
    {
        Previous?.AddClickListener(_ => Turn(-1));
        Next?.AddClickListener(_ => Turn(1));
        Back?.AddClickListener(_ => OpenGroup(-1));
        for (var i = 0; i < Rows.Count; i++)
        {
            var index = i;
            Rows[i].Action.AddClickListener(_ => OnAction(index));
        }
    }

    public void RemoveListeners()
    {
        Previous?.RemoveAllClickListeners();
        Next?.RemoveAllClickListeners();
        Back?.RemoveAllClickListeners();
        foreach (var row in Rows) row.Action.RemoveAllClickListeners();
    }

    /// <summary>The tooltip's clock and the pulse of the unlock buttons that pulse.</summary>
    public void FrameUpdate(FrameTime time)
    {
        _time = time.UnscaledTime;
        Tooltip?.Step(time.UnscaledDeltaTime);
        for (var i = 0; i < Rows.Count && i < _shown.Length; i++)
        {
            if (_shown[i] is { isEnabled: true } challenge && Pulses(challenge)) Rows[i].Action.SceneObject.Transform.LocalScale = new Vector3(PulseAt(_time), 1);
        }
    }

    /// <summary>The look of row <paramref name="index"/> for its challenge's state, when the row still shows it.</summary>
    private void ShowState(int index, GameEntity challenge)
    {
        if (_contexts is not { } contexts || _shown[index] != challenge || !challenge.isEnabled) return;
        Fill(Rows[index], challenge, contexts.app.Texts(), contexts);
        Rows[index].Action.SceneObject.Transform.LocalScale = Pulses(challenge) ? new Vector3(PulseAt(_time), 1) : Vector3.One;
    }

    private double _time;

    /// <summary>Whether the unlock button of <paramref name="challenge"/> pulses: one of the first two normal ones, open and affordable.</summary>
    public static bool Pulses(GameEntity challenge) =>
        challenge.challengeState.Value == ChallengeState.Available && challenge.challengeLevel.Difficulty == ChallengeDifficulty.Normal
        && challenge.challengeLevel.Value is 0 or 1 && ChallengesService.IsChallengeAffordable(challenge.challengeCosts.Value);

    /// <summary>The pulse's scale at <paramref name="seconds"/>: out to <see cref="PulseScale"/> and back, over and over.</summary>
    public static Vector2 PulseAt(double seconds)
    {
        var phase = (float)(seconds / PulseSeconds % 2);
        var t = phase <= 1 ? phase : 2 - phase;
        var eased = t * t * (3 - 2 * t);
        return Vector2.One + (PulseScale - Vector2.One) * eased;
    }

    /// <summary>The challenge of row <paramref name="index"/> on the page shown, if any.</summary>
    public GameEntity? ShownChallenge(int index) => _shown[index];

    /// <summary>The group of row <paramref name="index"/> on the group list shown, if any.</summary>
    public Group? ShownGroup(int index) => _shownGroups[index];

    private ChallengeDifficulty Difficulty =>
        _contexts is { } c && c.game.hasCurrentChallengeDifficulty ? c.game.currentChallengeDifficulty.Value : ChallengeDifficulty.Normal;

    /// <summary>Opens the group that starts at <paramref name="start"/>, or the group list for -1.</summary>
    public void OpenGroup(int start)
    {
        if (_contexts is { } contexts) contexts.game.hasChallengeGroupUsedButton = false;
        _activeGroup = start;
        _page = -1;
        Refresh();
    }

    private void Turn(int step)
    {
        _page = Math.Clamp(_page + step, 0, Math.Max(PageCount - 1, 0));
        Refresh();
    }

    /// <summary>The challenges of <paramref name="difficulty"/>, ordered by the level that opens them (ties keep their order).</summary>
    public static List<GameEntity> Ordered(GameContext game, ChallengeDifficulty difficulty) =>
        game.GetGroup(GameMatcher.AllOf(GameMatcher.ChallengeUnlockLevel, GameMatcher.ChallengeLevel, GameMatcher.ChallengeState)).GetEntities()
            .Where(e => e.challengeLevel.Difficulty == difficulty)
            .OrderBy(e => e.challengeUnlockLevel.Value).ThenBy(e => e.challengeLevel.Value).ToList();

    public static int CompletedNormal(GameContext game) =>
        Ordered(game, ChallengeDifficulty.Normal).Count(e => e.challengeState.Value == ChallengeState.Completed);

    private static bool Actionable(ChallengeState state) => state is ChallengeState.Available or ChallengeState.Unlocked or ChallengeState.AvailableForRV;

    /// <summary>The groups of <paramref name="ordered"/> in runs of <paramref name="size"/>, with what each holds.</summary>
    public static List<Group> Groups(List<GameEntity> ordered, int size, int balance)
    {
        size = Math.Max(size, 1);
        var groups = new List<Group>();
        for (var start = 0; start < ordered.Count; start += size)
        {
            var members = ordered.Skip(start).Take(size).ToList();
            var done = members.Count(e => e.challengeState.Value == ChallengeState.Completed);
            var open = members.Any(e => e.challengeState.Value != ChallengeState.Unavailable);
            var badge = members.Any(e => e.challengeState.Value is ChallengeState.Unlocked or ChallengeState.Failed
                || (e.challengeState.Value == ChallengeState.Available && e.challengeCosts.Value <= balance));
            groups.Add(new Group(start, members.Count, done, open, badge));
        }
        return groups;
    }

    /// <summary>The group to act on: the first with an open challenge, else one with a failed one, else a locked one.</summary>
    public static int ActiveGroupIndex(List<GameEntity> ordered, int size)
    {
        var index = ActiveIndex(ordered);
        return index < 0 ? -1 : index / Math.Max(size, 1);
    }

    /// <summary>The challenge to act on: the first open one, else the first failed one, else the first locked one; -1 for none.</summary>
    public static int ActiveIndex(List<GameEntity> ordered)
    {
        foreach (var wanted in new Func<ChallengeState, bool>[] { Actionable, s => s == ChallengeState.Failed, s => s == ChallengeState.Unavailable })
        {
            var index = ordered.FindIndex(e => wanted(e.challengeState.Value));
            if (index >= 0) return index;
        }
        return -1;
    }

    private IChallengeConfig? Config => _contexts is { config.hasChallengeConfig: true } c ? c.config.challenge : null;

    private int DivisionSize => Math.Max(Config?.ChallengeDivisionSize ?? 10, 1);

    private int PreviewLevels => Math.Clamp(Config?.PreviewLevels ?? 2, 0, ChallengesService.MaxPreviewLevels);

    private bool InPreview(GameContext game) => Difficulty == ChallengeDifficulty.Normal && CompletedNormal(game) < PreviewLevels;

    private bool HardLocked(GameContext game) => Difficulty == ChallengeDifficulty.Hard && CompletedNormal(game) < (Config?.HardChallengeUnlockLevel ?? 0);

    private int _itemCount;
    private bool _groupButtonPlaced;

    private int PageCount => Math.Max((_itemCount + ChallengeTemplates.RowsPerPage - 1) / ChallengeTemplates.RowsPerPage, 1);

    private void Refresh()
    {
        if (_contexts is not { } contexts) return;
        var game = contexts.game;
        var texts = contexts.app.Texts();
        LivesCorner?.SceneObject.SetActive(contexts.config.hasChallengeConfig && contexts.config.challenge.LivesEnabled);
        if (Tabs is not null)
        {
            // The tabs show only with hard challenges on; the selection follows the difficulty however it was set.
            Tabs.SceneObject.SetActive(Config?.HardChallengesEnabled == true);
            if (Tabs.SelectedTab is not { } selected || (selected.Index != 0) != (Difficulty == ChallengeDifficulty.Hard)) Tabs.SelectCurrent(contexts);
        }
        Array.Clear(_shown);
        Array.Clear(_shownGroups);

        var ordered = Ordered(game, Difficulty);
        var locked = HardLocked(game);
        var preview = !locked && InPreview(game);
        if (preview || locked) _activeGroup = -1;
        HardLock?.SceneObject.SetActive(locked);
        Back?.SceneObject.SetActive(_activeGroup >= 0);
        // Hidden only when no row takes it, so that it is not switched off and on (restarting its shine) every frame.
        _groupButtonPlaced = false;
        if (locked)
        {
            HardLockProgress?.Setup(contexts);
            _itemCount = 0;
            ShowRows(0, _ => { });
        }
        else if (preview) RefreshPreview(game, texts, ordered);
        else if (_activeGroup < 0) RefreshGroups(texts, ordered);
        else RefreshCells(texts, ordered);

        if (!_groupButtonPlaced) GroupButton?.SceneObject.SetActive(false);
        if (PageLabel is not null) PageLabel.Text = PageCount > 1 ? texts.ChallengeScreenPage(ChallengeTemplates.Number(_page + 1), ChallengeTemplates.Number(PageCount)) : string.Empty;
        Previous?.SceneObject.SetActive(_page > 0);
        Next?.SceneObject.SetActive(_page < PageCount - 1);
    }

    private void StartPage(int firstItem)
    {
        if (_page < 0) _page = Math.Max(firstItem, 0) / ChallengeTemplates.RowsPerPage;
        _page = Math.Clamp(_page, 0, PageCount - 1);
    }

    /// <summary>Shows the rows of the page for <paramref name="fill"/>, which gets each item index on it; the rest hide.</summary>
    private void ShowRows(int items, Action<(int Item, Row Row, int Slot)> fill)
    {
        for (var i = 0; i < Rows.Count; i++)
        {
            var item = _page * ChallengeTemplates.RowsPerPage + i;
            var shown = _page >= 0 && item < items;
            Rows[i].Root.SetActive(shown);
            Rows[i].Badge?.SetActive(false);
            Rows[i].Medal?.Hide();
            Rows[i].Lay(false, false);
            Rows[i].Action.SceneObject.SetActive(true);
            Rows[i].Action.SceneObject.Transform.LocalScale = Vector3.One;
            if (shown) fill((item, Rows[i], i));
            ClearCells(Rows[i], _shown[i]);
        }
    }

    /// <summary>Unbinds the cells of <paramref name="row"/> that do not show <paramref name="kept"/>.</summary>
    private static void ClearCells(Row row, GameEntity? kept)
    {
        if (row.Views is not { } views) return;
        foreach (var view in views.Values)
        {
            if (view.Entity is not null && view.Entity != kept) view.ClearData();
        }
    }

    private void RefreshGroups(Localization texts, List<GameEntity> ordered)
    {
        var groups = Groups(ordered, DivisionSize, BackendService.Instance?.GetWallet()?.GetBalance(CurrencyService.GoldCurrencyId) ?? 0);
        var active = ActiveGroupIndex(ordered, DivisionSize);
        // The next-challenge button is one more item, right after the group to act on.
        var buySlot = active >= 0 ? active + 1 : -1;
        _itemCount = groups.Count + (buySlot >= 0 ? 1 : 0);
        StartPage(active);
        ShowRows(_itemCount, x =>
        {
            if (x.Item == buySlot)
            {
                PlaceGroupButton(x.Row);
                return;
            }
            var group = groups[buySlot >= 0 && x.Item > buySlot ? x.Item - 1 : x.Item];
            _shownGroups[x.Slot] = group;
            x.Row.Name.Text = texts.ChallengeGroupVariantGroupLabel(ChallengeTemplates.Number(group.Start + 1), ChallengeTemplates.Number(group.Start + group.Size));
            x.Row.Info.Text = texts.ChallengeGroupVariantBarLabel(ChallengeTemplates.Number(group.Done), ChallengeTemplates.Number(group.Size));
            x.Row.Badge?.SetActive(group.Badge);
            var done = group.Done == group.Size;
            x.Row.Cell?.ApplyState(!group.Open ? ChallengeUiView.GroupLocked : done ? ChallengeUiView.GroupDone : ChallengeUiView.GroupOpen);
            var locked = Difficulty == ChallengeDifficulty.Hard ? texts.ChallengeScreenHardLocked
                : texts.ChallengeScreenButtonUnavailable(ChallengeTemplates.Number(ordered[group.Start].challengeUnlockLevel.Value));
            SetButton(x.Row.Action, !group.Open ? locked : done ? texts.ChallengeScreenCompletedButton : texts.ChallengeGroupVariantPlay,
                !group.Open ? UiButtonStyle.Light : done ? UiButtonStyle.Button : UiButtonStyle.Accent1, true, locked: !group.Open);
        });
    }

    private void PlaceGroupButton(Row row)
    {
        row.Root.SetActive(false);
        if (GroupButton is null) return;
        _groupButtonPlaced = true;
        GroupButton.SceneObject.RectTransform().AnchoredPosition = row.Root.RectTransform().AnchoredPosition;
        GroupButton.SceneObject.SetActive(true);
        GroupButton.Refresh(_contexts!);
    }

    private void RefreshCells(Localization texts, List<GameEntity> ordered)
    {
        var limit = Math.Min(ordered.Count, _activeGroup + DivisionSize);
        var cells = ordered.Skip(_activeGroup).Take(Math.Max(limit - _activeGroup, 0)).ToList();
        _itemCount = cells.Count;
        StartPage(cells.FindIndex(e => e.challengeState.Value is ChallengeState.Available or ChallengeState.Failed or ChallengeState.Unlocked));
        ShowRows(cells.Count, x =>
        {
            _shown[x.Slot] = cells[x.Item];
            Fill(x.Row, cells[x.Item], texts, _contexts!);
            if (Pulses(cells[x.Item])) x.Row.Action.SceneObject.Transform.LocalScale = new Vector3(PulseAt(_time), 1);
        });
    }

    /// <summary>The first few normal challenges and, last, what unlocks the rest.</summary>
    private void RefreshPreview(GameContext game, Localization texts, List<GameEntity> ordered)
    {
        var cells = ordered.Take(PreviewLevels).ToList();
        _itemCount = cells.Count + 1;
        StartPage(0);
        ShowRows(_itemCount, x =>
        {
            if (x.Item < cells.Count)
            {
                _shown[x.Slot] = cells[x.Item];
                Fill(x.Row, cells[x.Item], texts, _contexts!);
                if (Pulses(cells[x.Item])) x.Row.Action.SceneObject.Transform.LocalScale = new Vector3(PulseAt(_time), 1);
                return;
            }
            var progress = CompletedNormal(game);
            x.Row.Cell?.ApplyState(ChallengeUiView.Summary);
            x.Row.Name.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", progress, PreviewLevels);
            x.Row.Info.Text = texts.ChallengeGroupVariantUnlockAll(ChallengeTemplates.Number(PreviewLevels - progress));
            x.Row.Action.SceneObject.SetActive(false);
        });
    }

    private static void SetButton(UiButton button, string text, UiButtonStyle style, bool enabled, bool price = false, bool locked = false)
    {
        button.Text = text;
        // A locked control takes no play, yet its tooltip button still answers a tap.
        button.IsInteractable = !locked;
        UiKit.ShowCoin(button, price, style);
        if (button.Style == style && button.UiElement.IsEnabled == enabled) return;
        button.Style = style;
        button.UiElement.IsEnabled = enabled;
        button.Refresh();
    }

    /// <summary>
    /// One challenge's cell: its number, then by state its reward and cost, the replay reward (half once claimed), its
    /// best score with the competitive badge, or what opens it.
    /// </summary>
    public static void Fill(Row row, GameEntity challenge, Localization texts, Contexts contexts)
    {
        var level = challenge.challengeLevel.Value;
        var hard = challenge.challengeLevel.Difficulty == ChallengeDifficulty.Hard;
        row.Name.Text = texts.ChallengeGameUiChallengeLevel(ChallengeTemplates.Number(level + 1)) + (hard ? " · " + texts.ChallengeScreenHeaderHard : "");
        var reward = texts.ChallengeScreenRewardLabel + " " + ChallengeTemplates.Number(challenge.challengeReward.Value);
        var unavailable = hard ? texts.ChallengeScreenHardButtonUnavailable(ChallengeTemplates.Number(level + 1))
            : texts.ChallengeScreenButtonUnavailable(ChallengeTemplates.Number(challenge.challengeUnlockLevel.Value));
        (string info, string button, UiButtonStyle style, bool enabled) = challenge.challengeState.Value switch
        {
            ChallengeState.Available => (reward, texts.ChallengeScreenUnlock(ChallengeTemplates.Number(challenge.challengeCosts.Value)), UiButtonStyle.Reward, true),
            ChallengeState.Unlocked => (reward, texts.ChallengeScreenUnlockedButton, UiButtonStyle.Accent1, true),
            ChallengeState.AvailableForRV => (reward, texts.ChallengeScreenAvailableButton, UiButtonStyle.Reward, true),
            ChallengeState.Failed => (texts.ChallengeScreenFailedBanner + " · " + reward, texts.ChallengeScreenFailedButton, UiButtonStyle.Accent1, true),
            ChallengeState.Completed => (ReplayRewardText(challenge, texts), texts.ChallengeScreenCompletedButton, UiButtonStyle.Button, true),
            // A locked cell's button is not interactable but still answers a tap with what opens it.
            _ => (hard ? texts.ChallengeScreenHardLocked : texts.ChallengeGroupVariantReach(ChallengeTemplates.Number(challenge.challengeUnlockLevel.Value)), unavailable, UiButtonStyle.Light, true),
        };
        row.Info.Text = info;
        row.Cell?.ApplyState(challenge.challengeState.Value);
        SetButton(row.Action, button, style, enabled, challenge.challengeState.Value == ChallengeState.Available, challenge.challengeState.Value == ChallengeState.Unavailable);
        row.Medal?.Hide();
        var completed = challenge.challengeState.Value == ChallengeState.Completed;
        var view = challenge.hasChallengeType && row.Views is { } views ? views.GetValueOrDefault(challenge.challengeType.Value) : null;
        // Only a moves-and-time cell carries the second score label.
        row.Lay(completed && view is not null, challenge.hasChallengeType && challenge.challengeType.Value == ChallengeType.MovesAndTime);
        if (view is null) return;
        // The cell of the challenge's type is bound to it once; a restyle for a new state keeps that binding.
        if (view.Entity != challenge) view.Setup(contexts, challenge);
        if (!completed)
        {
            // Only a completed cell has room for its badge.
            row.Medal?.Hide();
            return;
        }
        view.UpdateScore(contexts, challenge);
        view.SetupCompetitive(contexts, challenge);
    }

    /// <summary>What playing a completed challenge again pays.</summary>
    private static string ReplayRewardText(GameEntity challenge, Localization texts) =>
        texts.ChallengeScreenReplayRewardLabel + " " + ChallengeTemplates.Number(ReplayReward(challenge));

    /// <summary>What playing again pays: the reward, or half of it (rounded down) once it was claimed.</summary>
    public static int ReplayReward(GameEntity challenge) => ChallengeCompletePopup.RewardAmount(challenge);

    private void OnAction(int index)
    {
        if (_contexts is not { } contexts) return;
        if (_shownGroups[index] is { } group)
        {
            if (group.Open) OpenGroup(group.Start);
            else ShowTooltip(Rows[index].Root, LockedGroupTip(contexts, group));
            return;
        }
        if (_shown[index] is not { hasChallengeState: true } challenge) return;
        if (challenge.challengeState.Value == ChallengeState.Unavailable)
        {
            ShowTooltip(Rows[index].Root, Rows[index].Info.Text);
            return;
        }
        // The row's one action button is the button of the cell's state.
        if (!challenge.hasChallengeType || Rows[index].Views?.GetValueOrDefault(challenge.challengeType.Value) is not { } cell || cell.Entity != challenge) return;
        switch (challenge.challengeState.Value)
        {
            case ChallengeState.Available:
                cell.UnlockButtonClicked();
                return;
            case ChallengeState.AvailableForRV:
                cell.PlayWithRvButtonClicked();
                return;
            case ChallengeState.Failed:
                cell.RetryButtonClicked();
                return;
            case ChallengeState.Completed:
                cell.PlayAgainButtonClicked();
                return;
            case ChallengeState.Unlocked:
                cell.PlayButtonClicked();
                return;
        }
    }

    /// <summary>What opens a locked group: the level its first challenge waits for, or hard mode's lock.</summary>
    public string LockedGroupTip(Contexts contexts, Group group)
    {
        var texts = contexts.app.Texts();
        var ordered = Ordered(contexts.game, Difficulty);
        if (Difficulty == ChallengeDifficulty.Hard || group.Start >= ordered.Count) return texts.ChallengeScreenHardLocked;
        return texts.ChallengeGroupVariantReach(ChallengeTemplates.Number(ordered[group.Start].challengeUnlockLevel.Value));
    }

    /// <summary>Says why a control does nothing, above its row, for a moment.</summary>
    private void ShowTooltip(SceneObject row, string text)
    {
        if (Tooltip is null) return;
        Tooltip.Show(text, row.RectTransform().AnchoredPosition + new Vector2(0, ChallengeTooltipView.Offset));
    }
}
