using System.Collections;
using System.Numerics;
using Kestrow.Features.Challenges.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Texts;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.Views;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Listeners;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Logging;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// The challenges screen. The challenges of the current difficulty, ordered by the level that opens them, come in
/// groups of the configured division size: first the groups as buttons (locked, open or done, with their progress and
/// a badge where something waits, and the next-challenge button after the group to act on); a tapped group lists its
/// challenges as cells, made a few at a time. Until a few normal challenges are won the normal tab lists only the
/// first ones and what unlocks the rest; the hard tab stays locked until enough normal challenges are won. Every
/// rebuild destroys what the previous one made; a change of difficulty always returns to the group list.
/// </summary>
public class GroupChallengeUiView : ModalUiScreen, IFrameUpdatable, IAnyCurrentChallengeDifficultyListener, IGroupButtonClickReceiver
{
    /// <summary>Cells made in one frame before the build waits for the next.</summary>
    public const int CellsPerFrame = 20;

    public const float ScrollSeconds = 1f;
    public const float TooltipSeconds = 2f;

    private static readonly Logger Logger = Log.For(nameof(GroupChallengeUiView));

    public UiButtonBase? BackButton;

    /// <summary>Templates of the next-challenge button and of the three kinds of group button.</summary>
    public string? BuyElement, LockedElement, UnlockedElement, DoneElement;

    /// <summary>Container of the group buttons.</summary>
    public Transform? Parent;

    /// <summary>Container of the challenge cells.</summary>
    public Transform? ParentElements;

    public ScrollRect? ScrollGroups;
    public ScrollRect? ScrollElemets;
    public UiButtonBase? StoreButton;

    /// <summary>Template of the preview list's last cell.</summary>
    public string? FakeElement;

    public GridLayoutGroup? ChallengeContentGrid;
    public SceneObject? HardLock;

    /// <summary>Cell templates per challenge type.</summary>
    public string? ChallengeElementMoves, ChallengeElementTime, ChallengeElementMovesAndTime;

    public SceneObject? GroupElement;
    public SceneObject? ChallengeElement;
    public SceneObject? TabArea;
    public SceneObject? ChallengeTitle;
    public SceneObject? LifeContainer;
    public SceneObject? ScavengerHuntButton;
    public UiButtonBase? Back;
    public ChallengeTooltipView? Tooltip;

    public readonly List<SceneObject> RenderedGroups = new();
    public readonly List<SceneObject> RenderedElements = new();

    private int _activeGroup = -1;
    private Tween? _tooltipSequence;
    private IEnumerator? _build;

    /// <summary>Scroll position of the open group's first actionable cell; 0 when none was computed.</summary>
    public float NextChallengeScrollPosition;

    /// <summary>The start index of the open group; -1 on the group list and the preview list.</summary>
    public int ActiveGroup => _activeGroup;

    /// <summary>Whether cells are still being made.</summary>
    public bool IsBuilding => _build is not null;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddAnyCurrentChallengeDifficultyListener(this);
        if (contexts.game.hasCurrentChallengeDifficulty)
        {
            _activeGroup = -1;
            BuildGroups(contexts.game.currentChallengeDifficulty.Value);
        }
        BackButton?.RemoveAllClickListeners();
        BackButton?.AddClickListener(_ => OnBackButtonClicked());
        Back?.RemoveAllClickListeners();
        Back?.AddClickListener(_ => OnBackClicked());
        StoreButton?.RemoveAllClickListeners();
        StoreButton?.AddClickListener(_ => Store());
        InitializeTabAreaAndTitle();
        LifeContainer?.SetActive(Config?.LivesEnabled == true);
    }

    public virtual void OnAnyCurrentChallengeDifficulty(GameEntity entity, ChallengeDifficulty value)
    {
        _activeGroup = -1;
        BuildGroups(value);
    }

    public virtual void ClickGroup(int group)
    {
        if (ScrollElemets is not null) ScrollElemets.VerticalNormalizedPosition = 1;
        StartBuild(BuildCells(group));
    }

    /// <summary>The tabs while hard challenges are on, the plain title otherwise.</summary>
    public virtual void InitializeTabAreaAndTitle()
    {
        var hard = Config?.HardChallengesEnabled == true;
        TabArea?.SetActive(hard);
        ChallengeTitle?.SetActive(!hard);
    }

    public virtual bool IsHardChallengeLocked(int difficulty, int completedNormalChallenges) =>
        difficulty == (int)ChallengeDifficulty.Hard && completedNormalChallenges < (Config?.HardChallengeUnlockLevel ?? 0);

    /// <summary>The cell template of the challenge's type; none for an unknown type.</summary>
    public virtual string? GetChallengeElementTemplate(GameEntity challenge) => challenge.challengeType.Value switch
    {
        ChallengeType.Moves => ChallengeElementMoves,
        ChallengeType.Time => ChallengeElementTime,
        ChallengeType.MovesAndTime => ChallengeElementMovesAndTime,
        _ => null,
    };

    public virtual int GetCompletedNormalChallengesCount() => _contexts is { } contexts ? CompletedNormal(contexts.game) : 0;

    /// <summary>With a group open, back to the groups; else the screen closes (after an interstitial request under the new ad behaviour).</summary>
    public void OnBackButtonClicked()
    {
        if (_activeGroup != -1)
        {
            BuildGroups(Difficulty);
            return;
        }
        var contexts = _contexts ?? Contexts.sharedInstance;
        if (contexts.config.hasKestrowConfig && contexts.config.kestrow.NewAdBehaviour)
            UiAds.Service()?.ShowInterstitial(new AdCallParameters("challenge", "exit_challenges", ""), null);
        if (LinkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }

    public void OnBackClicked() => BuildGroups(Difficulty);

    public void Store()
    {
        var contexts = _contexts ?? Contexts.sharedInstance;
        contexts.game.CreateGamePopup(Assets.GetCatalog<LivesAddressableAssetsCatalog>(contexts).LifeStorePopupViewRef, true);
    }

    /// <summary>Shows <paramref name="text"/> at <paramref name="at"/> for two seconds; a new tip restarts the time.</summary>
    public void ShowTooltip(Transform at, string text)
    {
        UiTweens.KillAndClear(ref _tooltipSequence);
        if (Tooltip is null) return;
        Tooltip.SetText(text);
        Tooltip.ShowAt(at);
        _tooltipSequence = UiTweens.Manager.DelayedCall(TooltipSeconds, () =>
        {
            _tooltipSequence = null;
            Tooltip.SceneObject.SetActive(false);
        });
    }

    /// <summary>The build of the cells goes on a frame at a time.</summary>
    public void FrameUpdate(FrameTime time) => StepBuild();

    private void StartBuild(IEnumerator build)
    {
        _build = build;
        StepBuild();
    }

    private void StepBuild()
    {
        if (_build is { } build && !build.MoveNext() && _build == build) _build = null;
    }

    protected override void OnDestroyed()
    {
        _build = null;
        UiTweens.KillAndClear(ref _tooltipSequence);
        BackButton?.RemoveAllClickListeners();
        Back?.RemoveAllClickListeners();
        StoreButton?.RemoveAllClickListeners();
        base.OnDestroyed();
    }

    public override void Cleanup(bool isPooled)
    {
        _build = null;
        UiTweens.KillAndClear(ref _tooltipSequence);
        if (ScrollElemets is not null) UiTweens.Manager.Kill(ScrollElemets);
        Clear(RenderedGroups);
        Clear(RenderedElements);
        base.Cleanup(isPooled);
    }

    protected ChallengeDifficulty Difficulty =>
        _contexts is { } c && c.game.hasCurrentChallengeDifficulty ? c.game.currentChallengeDifficulty.Value : ChallengeDifficulty.Normal;

    protected IChallengeConfig? Config => (_contexts ?? Contexts.sharedInstance) is { config.hasChallengeConfig: true } c ? c.config.challenge : null;

    private int DivisionSize => Math.Max(Config?.ChallengeDivisionSize ?? 10, 1);

    private int PreviewLevels => Config?.PreviewLevels ?? 0;

    /// <summary>The challenges of <paramref name="difficulty"/>, ordered by the level that opens them (a stable sort).</summary>
    public static List<GameEntity> Ordered(GameContext game, ChallengeDifficulty difficulty) =>
        game.GetGroup(GameMatcher.AllOf(GameMatcher.ChallengeUnlockLevel, GameMatcher.ChallengeLevel)).GetEntities()
            .Where(e => e.challengeLevel.Difficulty == difficulty)
            .OrderBy(e => e.challengeUnlockLevel.Value).ToList();

    public static int CompletedNormal(GameContext game) =>
        game.GetGroup(GameMatcher.AllOf(GameMatcher.ChallengeLevel, GameMatcher.ChallengeState)).GetEntities()
            .Count(e => e.challengeLevel.Difficulty == ChallengeDifficulty.Normal && e.challengeState.Value == ChallengeState.Completed);

    private static bool Actionable(ChallengeState state) => state is ChallengeState.Available or ChallengeState.Unlocked or ChallengeState.AvailableForRV;

    /// <summary>The challenge to act on: the first open one, else the first failed one, else the first locked one; -1 for none.</summary>
    public static int ActiveIndex(List<GameEntity> ordered)
    {
        foreach (var wanted in new Func<ChallengeState, bool>[] { Actionable, s => s == ChallengeState.Failed, s => s == ChallengeState.Unavailable })
        {
            var index = ordered.FindIndex(e => e.hasChallengeState && wanted(e.challengeState.Value));
            if (index >= 0) return index;
        }
        return -1;
    }

    /// <summary>One group: its start in the ordered list, its size, its completed count, whether it is open and its badge.</summary>
    public readonly record struct Group(int Start, int Size, int Done, bool Open, bool Badge);

    /// <summary>
    /// The groups of <paramref name="ordered"/> in runs of <paramref name="size"/>: what each holds done, whether any
    /// of it is open, and its badge (an unlocked or failed challenge, or an open one the balance covers).
    /// </summary>
    public static List<Group> Groups(List<GameEntity> ordered, int size, int balance)
    {
        size = Math.Max(size, 1);
        var groups = new List<Group>();
        for (var start = 0; start < ordered.Count; start += size)
        {
            var members = ordered.GetRange(start, Math.Min(ordered.Count, start + size) - start);
            var done = members.Count(e => StateOf(e) == ChallengeState.Completed);
            var open = members.Any(e => StateOf(e) != ChallengeState.Unavailable);
            var badge = members.Any(e => StateOf(e) is ChallengeState.Unlocked or ChallengeState.Failed
                || (StateOf(e) == ChallengeState.Available && e.challengeCosts.Value <= balance));
            groups.Add(new Group(start, members.Count, done, open, badge));
        }
        return groups;
    }

    /// <summary>The group (numbered from 0) of the challenge to act on; -1 for none.</summary>
    public static int ActiveGroupIndex(List<GameEntity> ordered, int size)
    {
        var index = ActiveIndex(ordered);
        return index < 0 ? -1 : index / Math.Max(size, 1);
    }

    private static void Clear(List<SceneObject> rendered)
    {
        foreach (var item in rendered) item.Destroy();
        rendered.Clear();
    }

    private static ChallengeState StateOf(GameEntity challenge) => challenge.hasChallengeState ? challenge.challengeState.Value : ChallengeState.Unavailable;

    /// <summary>The group list of <paramref name="difficulty"/>, or the preview list, or the hard lock.</summary>
    public void BuildGroups(ChallengeDifficulty difficulty)
    {
        if (_contexts is not { } contexts) return;
        var game = contexts.game;
        _activeGroup = -1;
        _build = null;
        var completed = GetCompletedNormalChallengesCount();
        Back?.SceneObject.Transform.Parent?.SceneObject.SetActive(difficulty == ChallengeDifficulty.Hard || completed >= PreviewLevels);
        if (difficulty == ChallengeDifficulty.Normal && completed < PreviewLevels)
        {
            StartBuild(BuildPreview(completed));
            return;
        }
        game.hasChallengeGroupUsedButton = false;
        ChallengeElement?.SetActive(false);
        GroupElement?.SetActive(true);
        ShowScavengerHuntButton(contexts);
        Clear(RenderedGroups);
        if (IsHardChallengeLocked((int)difficulty, completed))
        {
            HardLock?.SetActive(true);
            HardLock?.GetComponentInChildren<ChallengeProgressView>(true)?.Setup(contexts);
            return;
        }
        HardLock?.SetActive(false);
        var ordered = Ordered(game, difficulty);
        var size = DivisionSize;
        var activeGroup = ActiveGroupIndex(ordered, size);
        var balance = BackendService.Instance?.GetWallet()?.GetBalance(CurrencyService.GoldCurrencyId) ?? 0;
        var texts = contexts.app.Texts();
        var groups = Groups(ordered, size, balance);
        for (var g = 0; g < groups.Count; g++)
        {
            var group = groups[g];
            var template = !group.Open ? LockedElement : group.Done == group.Size ? DoneElement : UnlockedElement;
            if (Place(template, Parent) is { } button)
            {
                var text = texts.ChallengeGroupVariantGroupLabel(ChallengeTemplates.Number(group.Start + 1), ChallengeTemplates.Number(group.Start + group.Size));
                button.GetComponent<IGroupView>()?.SetData(this, group.Start, text, group.Done, group.Size, group.Badge);
                RenderedGroups.Add(button);
            }
            if (g == activeGroup && Place(BuyElement, Parent) is { } buy) RenderedGroups.Add(buy);
        }
        if (ScrollGroups is not null) ScrollGroups.VerticalNormalizedPosition = 1;
    }

    private void ShowScavengerHuntButton(Contexts contexts) =>
        ScavengerHuntButton?.SetActive(contexts.config.hasScavengerHuntConfig && contexts.config.scavengerHunt.PromoBannerEnabled && contexts.config.scavengerHunt.EventEnabled);

    private static SceneObject? Place(string? template, Transform? parent) =>
        template is null ? null : Assets.Instantiate<SceneObject>(true, template, parent);

    /// <summary>Makes and binds the cell of <paramref name="challenge"/>; a type without a template makes none.</summary>
    private void MakeCell(Contexts contexts, GameEntity challenge)
    {
        var type = challenge.hasChallengeType ? challenge.challengeType.Value : string.Empty;
        if (GetChallengeElementTemplate(challenge) is not { } template || Place(template, ParentElements) is not { } cell)
        {
            Logger.Warn("No Element for " + type + " assigned");
            return;
        }
        if (cell.GetComponent<ChallengeUiView>() is { } view)
        {
            view.OnShowTooltip += ShowTooltip;
            view.ClearData();
            view.SetData(contexts, challenge);
        }
        RenderedElements.Add(cell);
    }

    /// <summary>The cells of the group starting at <paramref name="start"/>, twenty a frame.</summary>
    private IEnumerator BuildCells(int start)
    {
        if (_contexts is not { } contexts) yield break;
        contexts.game.hasChallengeGroupUsedButton = false;
        _activeGroup = start;
        ChallengeElement?.SetActive(true);
        GroupElement?.SetActive(false);
        Clear(RenderedElements);
        var ordered = Ordered(contexts.game, Difficulty);
        var limit = Math.Min(ordered.Count, start + DivisionSize);
        var found = -1;
        for (var i = start; i < limit; i++)
        {
            MakeCell(contexts, ordered[i]);
            if (found == -1 && StateOf(ordered[i]) is ChallengeState.Available or ChallengeState.Failed or ChallengeState.Unlocked) found = i - start;
            if ((i + 1) % CellsPerFrame == 0) yield return null;
        }
        LayCells(bottom: 0);
        if (found < 0) yield break;
        var p = MathF.Min(1 - (float)found / (limit - start) + 0.01f, 1);
        if (p < 0.99f && ScrollElemets is { } scroll) AnimateScroll(scroll, p);
        NextChallengeScrollPosition = p;
    }

    /// <summary>The first normal challenges and, last, what unlocks the rest.</summary>
    private IEnumerator BuildPreview(int completed)
    {
        if (_contexts is not { } contexts) yield break;
        contexts.game.hasChallengeGroupUsedButton = false;
        ChallengeElement?.SetActive(true);
        GroupElement?.SetActive(false);
        HardLock?.SetActive(false);
        ShowScavengerHuntButton(contexts);
        if (ScrollElemets is not null) ScrollElemets.VerticalNormalizedPosition = 1;
        Clear(RenderedElements);
        var ordered = Ordered(contexts.game, ChallengeDifficulty.Normal);
        for (var i = 0; i < PreviewLevels && i < ordered.Count; i++) MakeCell(contexts, ordered[i]);
        if (Place(FakeElement, ParentElements) is { } fake)
        {
            fake.GetComponent<FakeChallengeView>()?.SetProgress(completed);
            RenderedElements.Add(fake);
        }
        LayCells(bottom: 600);
        yield return null;
    }

    /// <summary>The cell grid's margins, its height for the cells made, the list at its top and the tooltip above the cells.</summary>
    private void LayCells(float bottom)
    {
        if (ChallengeContentGrid is { } grid)
        {
            grid.Padding = new RectPadding(30, 0, 20, bottom);
            var rows = RenderedElements.Count;
            var height = 20 + bottom + rows * grid.CellSize.Y + Math.Max(rows - 1, 0) * grid.Spacing.Y;
            var rect = grid.SceneObject.RectTransform();
            rect.SizeDelta = rect.SizeDelta with { Y = height };
        }
        if (ScrollElemets is not null) ScrollElemets.VerticalNormalizedPosition = 1;
        Tooltip?.SceneObject.Transform.SetAsLastSibling();
    }

    /// <summary>Eases the cell list to <paramref name="position"/> over a second.</summary>
    protected static void AnimateScroll(ScrollRect scroll, float position) =>
        UiTweens.Manager.To(() => scroll.VerticalNormalizedPosition, v => scroll.VerticalNormalizedPosition = v, position, ScrollSeconds).SetTarget(scroll);
}
