/*
 * Builds, places and runs the quest cards, and reports their completions and skips.
 * QuestTrackTemplates.Row makes the holder and gives it Card as the factory; QuestsView.Setup then
 * creates the missing cards and links each to the entity of its index. Show fades the holder in
 * and at its end calls UpdateProgress on the cards, which fade in themselves, grow their bars and
 * complete full quests. Setup has to run before Show, or there are no cards to update. FrameUpdate
 * moves holder and cards between row and column when the parent's shape changes.
 */
using System.Globalization;
using System.Numerics;
using Kestrow.App;
using Kestrow.Features.Daily.QuestTracks.Model;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Features.Daily.Quests.Views;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;
using Kestrow.Services.Texts;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Collection;
using Kestrow.Views.Icons;
using Kestrow.Views.Templates;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Daily.QuestTracks.Views;

/// <summary>The quest tracks' analytics: completions and skips.</summary>
public static class QuestsTrackingExtension
{
    public static void TrackQuestComplete(this ITracking tracking, int categoryIndex, int goalIndex, string questType) =>
        Track(tracking, "TrackQuestComplete", "quest_complete", categoryIndex, goalIndex, questType);

    public static void TrackQuestSkip(this ITracking tracking, int categoryIndex, int goalIndex, string questType) =>
        Track(tracking, "TrackQuestSkip", "quest_skip", categoryIndex, goalIndex, questType);

    /// <summary>
    /// Reports one event in two forms, a debug line and a Firebase event; method goes into the line
    /// and name into the event. The line joins the numbers without separators: category 1, index 4
    /// and type X end in (14X).
    /// </summary>
    private static void Track(ITracking tracking, string method, string name, int category, int index, string type) =>
        tracking.Track(
            t => t.Logger.Debug(string.Format(CultureInfo.InvariantCulture, "{0}({1}{2}{3})", method, category, index, type)),
            t => t.LogFirebaseEvent(1, name, [new Parameter("quest_category", category), new Parameter("quest_index", index), new Parameter("quest_type", type)]));
}

/// <summary>
/// One quest track's card on the level-complete popup: icon, description, progress and reward; its bar fills from the
/// progress before the level to the progress after it and completes the quest when full. A completed card shows the
/// track's countdown. Two video buttons skip the quest or exchange it.
/// </summary>
public sealed class QuestBaseView : SceneComponent, IQuestCooldownListener, IQuestRefreshListener
{
    public CanvasGroup? CanvasGroup;
    public UiImage? ProgressEarnedImage;
    public UiImage? ProgressImage;
    public UiImage? Icon;
    public SceneObject? QuestActive;
    public SceneObject? QuestDeactive;
    public SceneObject? CoinSource;
    public UiLabel? ProgressLabel;
    public UiLabel? DescriptionActiveLabel;
    public UiLabel? DescriptionDeactiveLabel;
    public UiLabel? RewardLabel;
    public UiButtonBase? SkipButton;
    public UiButtonBase? GetButton;

    /// <summary>
    /// The fade sequence in progress, killed before another starts so that two do not write the
    /// same alpha.
    /// </summary>
    private Sequence? _fade;
    private Contexts? _contexts;
    private GameEntity? _entity;
    /// <summary>
    /// The entity that holds this card as a listener. Link sets it together with _entity and reads
    /// it at the next call to take the card off again.
    /// </summary>
    private GameEntity? _listening;

    public GameEntity? Entity => _entity;

    /// <summary>
    /// Moves the card to another entity, or with null just detaches it. QuestsView.Setup calls this
    /// on each run, so the old listeners are removed first; otherwise the card would be added twice
    /// to the same entity.
    /// </summary>
    public void Link(Contexts contexts, GameEntity? entity)
    {
        _contexts = contexts;
        // An entity that is no longer enabled is skipped, and each listener component is checked
        // for before the removal.
        if (_listening is { isEnabled: true } previous)
        {
            if (previous.hasQuestCooldownListener) previous.RemoveQuestCooldownListener(this);
            if (previous.hasQuestRefreshListener) previous.RemoveQuestRefreshListener(this);
        }
        _entity = _listening = entity;
        // A track without an entity leaves the card detached; Data is then null and the drawing
        // methods return early.
        if (entity is null) return;
        entity.AddQuestCooldownListener(this);
        entity.AddQuestRefreshListener(this);
    }

    public void SetButtons(bool active)
    {
        SkipButton?.SceneObject.SetActive(active);
        GetButton?.SceneObject.SetActive(active);
    }

    public void Hide()
    {
        // The object stays active and just turns invisible, so a later UpdateProgress can fade it
        // in again.
        if (CanvasGroup is not null) CanvasGroup.Alpha = 0;
    }

    /// <summary>
    /// Null when the entity is missing, disabled or without quest data; reading it at each use
    /// keeps delayed callbacks from working on an old quest.
    /// </summary>
    private QuestDataComponent? Data => _entity is { isEnabled: true, hasQuestData: true } e ? e.questData : null;

    public void Setup()
    {
        if (Data is not { } q || _contexts is not { } contexts || _entity is not { } entity) return;
        var texts = contexts.app.Texts();
        // Comes before the completed check, since the reward badge lies over both faces.
        if (RewardLabel is not null) RewardLabel.Text = texts.QuestsRewardLabel(q.Reward.ToString(CultureInfo.InvariantCulture));
        QuestActive?.SetActive(!entity.isQuestCompleted);
        QuestDeactive?.SetActive(entity.isQuestCompleted);
        // The rest belongs to the running face, which is now off; the countdown text comes from
        // OnQuestCooldown.
        if (entity.isQuestCompleted) return;
        if (Icon is not null && q.Icon is not null) Icon.Image.Icon = q.Icon.Icon;
        // Min caps the shown count at the goal, so 12 of 10 reads as 10 of 10.
        if (ProgressLabel is not null) ProgressLabel.Text = texts.QuestsProgress(Math.Min(q.GoalAmount, q.CurrentAmount).ToString(CultureInfo.InvariantCulture), q.GoalAmount.ToString(CultureInfo.InvariantCulture));
        if (DescriptionActiveLabel is not null) DescriptionActiveLabel.Text = texts.QuestsDescription(q.Description ?? "");
    }

    /// <summary>The bar's fraction after the level and before it.</summary>
    public static (float After, float Before) Fractions(QuestDataComponent q) =>
        q.GoalAmount <= 0 ? (1, 1) : (Math.Min(1, (float)q.CurrentAmount / q.GoalAmount), Math.Min(1, (float)(q.CurrentAmount - q.EarnedAmount) / q.GoalAmount));

    public void UpdateProgress()
    {
        // This method runs many times in a card's life, so old handlers go first; otherwise one
        // click would ask for several videos. The wiring comes before the data check and so does
        // not depend on a linked quest.
        SkipButton?.RemoveAllClickListeners();
        GetButton?.RemoveAllClickListeners();
        SkipButton?.AddClickListener(Skip);
        GetButton?.AddClickListener(Get);
        if (Data is not { } q || _entity is not { } entity) return;
        // Goal 20, current 15 and earned 5 give a progress of 0.75 and a before of 0.5. A goal of
        // 0 or less gives 1 for both, and the bar then counts as full.
        var (progress, before) = Fractions(q);
        Setup();
        if (entity.isQuestCompleted)
        {
            if (ProgressImage is not null) ProgressImage.Image.FillAmount = 1;
            if (ProgressEarnedImage is not null) ProgressEarnedImage.Image.FillAmount = 0;
        }
        else
        {
            // Starts at the old progress, with the earned bar already at the new one behind it.
            // Before turns negative when earned exceeds current, hence the lower limit of 0.
            if (ProgressImage is not null) ProgressImage.Image.FillAmount = Math.Max(0, before);
            if (ProgressEarnedImage is not null) ProgressEarnedImage.Image.FillAmount = progress;
        }
        // A repeated call may find the last fade still running, which would compete for the same
        // alpha.
        UiTweens.KillAndClear(ref _fade);
        _fade = UiTweens.Sequence().SetTarget(this);
        // Later tracks wait longer, 0.2 seconds per index, so the cards appear one after another:
        // index 2 starts after 0.4 seconds.
        if (CanvasGroup is not null) _fade.Append(CanvasGroup.DOFade(1, 0.75f).SetDelay(0.2f * q.CategoryIndex));
        // Appended after the fade so that the bar begins to move once the card is visible; without
        // a group the sequence holds just this callback.
        _fade.AppendCallback(() =>
        {
            // The entity may have been destroyed, or the quest skipped, during the delay and the
            // fade.
            if (!entity.isEnabled || entity.isQuestCompleted || ProgressImage is null) return;
            // Runs for one second from the fill shown now. It is not part of _fade, so its target
            // is what lets OnDestroyed stop it.
            var bar = UiTweens.Manager.Virtual(ProgressImage.Image.FillAmount, progress, 1f, v => ProgressImage.Image.FillAmount = v).SetTarget(this);
            bar.OnComplete(() =>
            {
                // Checked again for a change during that second: a quest completed by a skip in
                // the meantime must not be paid here as well. A progress of 0.75 ends the
                // animation with nothing more to do.
                if (entity.isEnabled && !entity.isQuestCompleted && progress >= 1) CompleteQuest();
            });
        });
    }

    /// <summary>
    /// The track's index picks its collection; an index past the array, or a card without data,
    /// gives null, which the callers turn into a timer of 0.
    /// </summary>
    public QuestCollection? Collection =>
        _contexts is { } contexts && Data is { } q && q.CategoryIndex < QuestService.Collections(contexts).Length ? QuestService.Collections(contexts)[q.CategoryIndex] : null;

    /// <summary>Locks the track for <paramref name="seconds"/>, marks it completed and pays <paramref name="amount"/> coins flying from the card.</summary>
    public void ClaimBonus(int amount, int seconds, SceneObject? source)
    {
        if (_contexts is not { } contexts || _entity is not { isEnabled: true } entity) return;
        // Counted from the present moment, so 0 seconds gives an unlock time of now.
        entity.ReplaceQuestUnlockTime(TimeService.Instance.Now.AddSeconds(seconds));
        entity.isQuestCompleted = true;
        // Zero coins are not sent at all, but the track is locked and completed all the same.
        if (amount >= 1) contexts.game.CollectCurrencyAt(CurrencyService.GoldCurrencyId, Positions.Of(source), amount);
    }

    public void CompleteQuest()
    {
        if (Data is not { } q) return;
        Tracking.Instance?.TrackQuestComplete(q.CategoryIndex, q.GoalIndex, q.Type.ToString());
        // The reward comes from the quest and the lock time from its collection. ClaimBonus marks
        // the quest completed, which keeps a bar that ends later from paying again.
        ClaimBonus(q.Reward, Collection?.CollectionQuestTimer ?? 0, CoinSource);
        Hide();
        // The pause leaves the card hidden for 0.75 seconds; UpdateProgress then draws the state
        // the entity has by that time and fades it in.
        UiTweens.Manager.DelayedCall(0.75f, UpdateProgress).SetTarget(this);
    }

    public void SkipQuest()
    {
        // Runs as the video's callback, some time after the click, so the entity and its data are
        // checked anew.
        if (Data is not { } q || _contexts is not { } contexts || _entity is not { } entity) return;
        var config = contexts.config.kestrow;
        Tracking.Instance?.TrackQuestSkip(q.CategoryIndex, q.GoalIndex, q.Type.ToString());
        // Two settings act separately: SkipNoReward drops the coins, and SkipUsesTimer chooses
        // between the collection's timer and 0 seconds.
        ClaimBonus(config.SkipNoReward ? 0 : q.Reward, config.SkipUsesTimer ? Collection?.CollectionQuestTimer ?? 0 : 0, CoinSource);
        // Set when no timer is used, so a skipped track carries either a real lock time or this
        // flag.
        entity.isQuestSkipped = !config.SkipUsesTimer;
        Hide();
        UiTweens.Manager.DelayedCall(0.75f, UpdateProgress).SetTarget(this);
    }

    public void GetQuest()
    {
        if (_entity is not { isEnabled: true } entity) return;
        // Unlike a skip, an exchange does not go through ClaimBonus: no coins, no unlock time, no
        // completed mark and no analytics event.
        entity.isQuestSkipped = true;
        Hide();
        UiTweens.Manager.DelayedCall(0.5f, UpdateProgress).SetTarget(this);
    }

    /// <summary>
    /// GetQuest and SkipQuest are handed over as callbacks, so a click alone leaves the entity
    /// unchanged.
    /// </summary>
    private void Skip(UiButtonBase button) => button.ShowRewardedVideo(new AdCallParameters("quests", "skip_quest", ""), SkipQuest, null);

    private void Get(UiButtonBase button) => button.ShowRewardedVideo(new AdCallParameters("quests", "get_quest", ""), GetQuest, null);

    public void OnQuestCooldown(GameEntity entity, float value)
    {
        // Writes to the completed face's label even while that face is off, so the text is there
        // when Setup turns it on.
        if (DescriptionDeactiveLabel is not null && _contexts is { } contexts)
            DescriptionDeactiveLabel.Text = contexts.app.Texts().QuestCooldownDescription(QuestsHelper.HoursMinutesSeconds(value));
    }

    public void OnQuestRefresh(GameEntity entity)
    {
        // Reset first, so the flag is also cleared on a card that has no group and returns below.
        entity.isQuestRefresh = false;
        UiTweens.KillAndClear(ref _fade);
        if (CanvasGroup is null) return;
        // Fades the old quest out before the texts and the icon change, so the switch itself is
        // not seen.
        _fade = UiTweens.Sequence().Append(CanvasGroup.DOFade(0, 0.2f)).AppendCallback(() =>
        {
            Setup();
            // Replaces _fade, killing this sequence from its own callback, and brings the card
            // back with the usual staggered fade of 0.75 seconds.
            UpdateProgress();
        }).SetTarget(this);
    }

    protected override void OnDestroyed()
    {
        UiTweens.KillAndClear(ref _fade);
        // Ends the bar and the delayed UpdateProgress calls, which _fade does not hold.
        this.KillTweens();
        // Linking to null takes the card off its entity's listeners. The contexts may still be
        // null on a card that was not linked, which does no harm as Link just stores them.
        Link(_contexts!, null);
        base.OnDestroyed();
    }
}

/// <summary>The quest-track cards of the level-complete popup, one per track, shown together after the popup's entrance.</summary>
public sealed class QuestsView : SceneComponent, IFrameUpdatable
{
    /// <summary>
    /// The factory for one card, given the parent and the index. While it is null, Setup creates no
    /// cards.
    /// </summary>
    public Func<Transform, int, QuestBaseView>? QuestBaseView;
    public CanvasGroup? CanvasGroup;
    /// <summary>
    /// Read in Setup, so a change takes effect at the next Setup.
    /// </summary>
    public bool ButtonsActive = true;

    /// <summary>
    /// A card's position in this list is also the index of its track; the list grows and does not
    /// shrink.
    /// </summary>
    private readonly List<QuestBaseView> _quests = [];
    private Tween? _show;
    /// <summary>
    /// The shape the cards were last placed for; null means they must be placed at the next frame.
    /// </summary>
    private bool? _landscape;

    public IReadOnlyList<QuestBaseView> Cards => _quests;

    /// <summary>Creates (once) and links a card for every track.</summary>
    public void Setup(Contexts contexts)
    {
        var count = QuestService.Collections(contexts).Length;
        while (_quests.Count < count && QuestBaseView is not null) _quests.Add(QuestBaseView(Transform, _quests.Count));
        // New cards come from the factory in row position, so the next FrameUpdate has to place
        // them again even if the shape is the same.
        _landscape = null;
        for (var c = 0; c < _quests.Count; c++)
        {
            var card = _quests[c];
            // Cards left over from a larger number of tracks are switched off, not destroyed: with
            // 3 cards and 2 tracks, the card at index 2 goes off.
            card.SceneObject.SetActive(c < count);
            card.Link(contexts, contexts.game.GetEntityWithQuestData(c));
            card.Setup();
            card.SetButtons(ButtonsActive);
        }
        Hide();
    }

    public void Hide()
    {
        // A fade still running would bring the holder back after it was hidden.
        UiTweens.KillAndClear(ref _show);
        if (CanvasGroup is not null) CanvasGroup.Alpha = 0;
        foreach (var card in _quests) card.Hide();
    }

    public void Show(float duration)
    {
        UiTweens.KillAndClear(ref _show);
        if (CanvasGroup is null) return;
        // The holder fades in while the cards are still at the alpha of 0 that Hide gave them, so
        // nothing shows yet; its end starts the cards' own fades and bars.
        _show = CanvasGroup.DOFade(1, duration).OnComplete(() =>
        {
            foreach (var card in _quests) card.UpdateProgress();
        }).SetTarget(this);
    }

    /// <summary>
    /// A row under the popup in a tall window; a column beside it in a wide one, where the row under the popup ran
    /// over its bottom. Placed again only when the window turns.
    /// </summary>
    public void FrameUpdate(FrameTime time)
    {
        if (Transform.Parent is not { } holder) return;
        var parent = holder.SceneObject.RectTransform();
        // Measured on the parent, not on the holder, whose own size Arrange changes. A square
        // parent counts as tall.
        var landscape = parent.Rect.Width > parent.Rect.Height;
        // A null _landscape equals neither true nor false, so the first frame after Setup passes
        // this check.
        if (_landscape == landscape) return;
        _landscape = landscape;
        QuestTrackTemplates.Arrange(SceneObject.RectTransform(), landscape);
        for (var c = 0; c < _quests.Count; c++) QuestTrackTemplates.PlaceCard(_quests[c].SceneObject.RectTransform(), c, landscape);
    }

    protected override void OnDestroyed()
    {
        UiTweens.KillAndClear(ref _show);
        base.OnDestroyed();
    }
}

/// <summary>The quest-track cards, built in code.</summary>
public static class QuestTrackTemplates
{
    private static readonly Vector2 Center = new(0.5f, 0.5f);
    public const float CardWidth = 340;
    public const float CardHeight = 260;
    private const float Gap = 20;

    /// <summary>
    /// The row's bottom edge above the screen's in a tall window, clear of the menu bar and the banner strip (where the
    /// level's bottom buttons stand); the column's centre right of the screen's centre in a wide one (past the popup's half width).
    /// </summary>
    private const float RowBottom = global::Kestrow.Levels.Flow.Views.LevelFlowTemplates.BottomButtonsY;

    /// <summary>The top edge of the row in a tall window, which a popup above it keeps clear of.</summary>
    public const float RowTop = RowBottom + CardHeight;
    /// <summary>
    /// Comes to 670 from the centre, which puts the left edge of the 340 wide column at 500.
    /// </summary>
    private const float ColumnX = 440 + 60 + CardWidth / 2;

    [RegisteredIn(typeof(FeatureTemplates))]
    public static void Register(TemplateRegistry templates)
    {
    }

    /// <summary>A row of cards under <paramref name="parent"/>, centred at <paramref name="position"/> from <paramref name="anchor"/>.</summary>
    public static QuestsView Row(Transform parent, Vector2 anchor, Vector2 position)
    {
        // Room for three cards and two gaps: 3 * 340 + 2 * 20 = 1060 wide.
        var node = UiKit.Node(parent, "Quests", anchor, new Vector2(3 * CardWidth + 2 * Gap, CardHeight), position);
        var view = node.AddComponent<QuestsView>();
        view.CanvasGroup = node.AddComponent<CanvasGroup>();
        // Invisible from the start, until Show fades it in.
        view.CanvasGroup.Alpha = 0;
        view.QuestBaseView = Card;
        return view;
    }

    /// <summary>Places the cards' holder: along the bottom, or as a column right of the popup.</summary>
    public static void Arrange(RectTransform quests, bool landscape)
    {
        if (landscape)
        {
            // The same three cards stacked: 3 * 260 + 2 * 20 = 820 high.
            quests.Place(Center, new Vector2(CardWidth, 3 * CardHeight + 2 * Gap));
            quests.AnchoredPosition = new Vector2(ColumnX, 0);
        }
        else
        {
            quests.Place(new Vector2(0.5f, 0), new Vector2(3 * CardWidth + 2 * Gap, CardHeight));
            quests.AnchoredPosition = new Vector2(0, RowBottom);
        }
    }

    /// <summary>
    /// Index 1 stays in the middle. In a row, indexes 0, 1 and 2 stand at x -360, 0 and 360; in a
    /// column at y 280, 0 and -280, so the first card is on top.
    /// </summary>
    public static void PlaceCard(RectTransform card, int index, bool landscape) =>
        card.AnchoredPosition = landscape ? new Vector2(0, (1 - index) * (CardHeight + Gap)) : new Vector2((index - 1) * (CardWidth + Gap), 0);

    /// <summary>
    /// A card: the quest's icon and its coin reward along the top, the description across the card's width under
    /// them (beside the badge it ran under it), the bar, and the two video buttons along the bottom.
    /// </summary>
    public static QuestBaseView Card(Transform parent, int index)
    {
        var obj = UiObjects.Create("Quest" + index.ToString(CultureInfo.InvariantCulture), parent);
        obj.RectTransform().Place(Center, new Vector2(CardWidth, CardHeight));
        // Starts as part of a row; QuestsView.FrameUpdate moves it when the parent is wide.
        PlaceCard(obj.RectTransform(), index, landscape: false);
        var card = obj.AddComponent<QuestBaseView>();
        card.CanvasGroup = obj.AddComponent<CanvasGroup>();
        var top = new Vector2(0.5f, 1);
        UiKit.Image(obj.Transform, "Back", Center, new Vector2(CardWidth, CardHeight), Vector2.Zero, UiPalette.AccentPale, 36);
        var active = UiKit.Node(obj.Transform, "Active", Center, new Vector2(CardWidth, CardHeight));
        card.QuestActive = active;
        card.Icon = UiKit.Image(active.Transform, "Icon", new Vector2(0, 1), new Vector2(60, 60), new Vector2(14, -12), UiPalette.Accent, icon: GameIcons.Car);
        // The heights are fitted by hand: this text spans 76 to 142 from the top, the bar 148 to
        // 178, and the buttons begin at 182. A change to one, or to CardHeight, means checking the
        // others.
        card.DescriptionActiveLabel = UiKit.FixedLabel(active.Transform, "Description", top, new Vector2(CardWidth - 28, 66), new Vector2(0, -76), null, "", Label.BoldFont, 30, UiPalette.Ink);
        UiKit.Image(active.Transform, "BarBack", top, new Vector2(CardWidth - 30, 30), new Vector2(0, -148), UiPalette.MutedLight, 15);
        // The track, this bar, the progress bar and the label share one place, and the order of
        // creation layers them: the progress bar covers the earned one up to its own fill.
        card.ProgressEarnedImage = UiKit.Image(active.Transform, "Earned", top, new Vector2(CardWidth - 30, 30), new Vector2(0, -148), UiPalette.Gold.WithAlpha(0.55f), 15);
        card.ProgressEarnedImage.Image.FillMethod = FillMethod.Horizontal;
        card.ProgressImage = UiKit.Image(active.Transform, "Progress", top, new Vector2(CardWidth - 30, 30), new Vector2(0, -148), UiPalette.Accent, 15);
        card.ProgressImage.Image.FillMethod = FillMethod.Horizontal;
        card.ProgressLabel = UiKit.FixedLabel(active.Transform, "ProgressLabel", top, new Vector2(CardWidth - 30, 30), new Vector2(0, -148), null, "", Label.BoldFont, 24, UiPalette.Ink);
        // Two buttons of 150 and two margins of 14 take 328 of the 340, which leaves 12 between
        // them.
        card.SkipButton = UiKit.Button(active.Transform, "Skip", new Vector2(0, 0), new Vector2(150, 64), new Vector2(14, 14), UiButtonStyle.Light, Localization.KeyQuestsSkip, GameIcons.Video);
        card.GetButton = UiKit.Button(active.Transform, "Get", new Vector2(1, 0), new Vector2(150, 64), new Vector2(-14, 14), UiButtonStyle.Light, Localization.KeyQuestsGet, GameIcons.Video);
        var done = UiKit.Node(obj.Transform, "Deactive", Center, new Vector2(CardWidth, CardHeight));
        card.QuestDeactive = done;
        UiKit.Image(done.Transform, "Check", Center, new Vector2(80, 80), new Vector2(0, 40), UiPalette.Accent, 40, GameIcons.Check);
        card.DescriptionDeactiveLabel = UiKit.FixedLabel(done.Transform, "Cooldown", Center, new Vector2(CardWidth - 30, 60), new Vector2(0, -50), null, "", Label.BoldFont, 30, UiPalette.Ink);
        // The coin and its amount side by side in the top-right corner, clear of the icon and the description.
        var reward = UiKit.Node(obj.Transform, "Reward", new Vector2(1, 1), new Vector2(150, 56), new Vector2(-12, -14));
        reward.OverlapsSiblings("the badge stays in the corner over both faces of the card, whose own texts keep clear of it");
        // The coin's own object is kept, as ClaimBonus takes the start of the flying coins from
        // it.
        card.CoinSource = UiKit.Image(reward.Transform, "Coin", new Vector2(0, 0.5f), new Vector2(44, 44), new Vector2(0, 0), UiPalette.Gold, icon: GameIcons.Coin).SceneObject;
        card.RewardLabel = UiKit.FixedLabel(reward.Transform, "RewardLabel", new Vector2(1, 0.5f), new Vector2(98, 56), new Vector2(0, 0), null, "", Label.BoldFont, 32, UiPalette.Ink);
        // The card begins on its running face; Setup chooses the face from the entity's state.
        done.SetActive(false);
        return card;
    }
}
