using Kestrow.Services.Texts;
using Kestrow.Views;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using static global::Kestrow.Features.MiniGames.BoosterJackpot.Model.BoosterJackpotPlaythroughData;
using Kestrow.Features.MiniGames.Rewards.Model;
using Kestrow.Levels.Flow.Model;
using Kestrow.Monetization.Ads.Contracts.Model;

namespace Kestrow.Features.MiniGames.BoosterJackpot.Views;

/// <summary>
/// A popup listing rewards as icon-and-count views, with an accept and a decline button. As it stands it is the
/// jackpot's claim-and-leave question: accept plays on, decline claims the pot and leaves. The other reward popups
/// derive from it and replace the reward source and the button actions.
/// </summary>
public class BoosterJackpotCollectPopupView : ModalUiPopup, IModalDelegate
{
    public const string TemplateName = "BoosterJackpotCollectPopup";
    public const string RewardPopupName = "BoosterJackpotRewardPopup";

    public UiButtonBase? AcceptButton;
    public UiButtonBase? DeclineButton;
    public RectTransform? RewardContainer;
    public Func<Transform, BoosterJackpotRewardView>? RewardViewPrefab;

    protected readonly List<BoosterJackpotRewardView> _rewardViews = [];

    public IReadOnlyList<BoosterJackpotRewardView> RewardViews => _rewardViews;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        OnLink();
    }

    /// <summary>Lists the open run's pot; nothing when no run is open.</summary>
    protected virtual void OnLink()
    {
        if (_contexts is not { } contexts || !contexts.game.hasBoosterJackpotPlaythroughData) return;
        _rewardViews.AddRange(CreateRewardViews(contexts.game.boosterJackpotPlaythroughData.Value.AccumulatedRewards, contexts.config.boosterJackpot.RewardsCatalog));
    }

    /// <summary>One counter per reward, in map order, made as the sequence is walked.</summary>
    protected virtual IEnumerable<BoosterJackpotRewardView> CreateRewardViews(IEnumerable<KeyValuePair<string, int>> rewards, RewardsCatalog rewardsCatalog)
    {
        foreach (var (id, amount) in rewards)
        {
            var view = MakeRewardView(RewardContainer, rewardsCatalog.GetRewardById(id), id, amount);
            if (view is not null) yield return view;
        }
    }

    protected BoosterJackpotRewardView? MakeRewardView(RectTransform? parent, RewardDefinition definition, string id, int amount)
    {
        if (RewardViewPrefab is null || parent is null) return null;
        var view = RewardViewPrefab(parent.SceneObject.Transform);
        view.Setup(definition, id);
        view.UpdateValue(amount, true);
        return view;
    }

    public virtual void AddListeners()
    {
        AcceptButton?.AddClickListener(OnAcceptButtonClicked);
        DeclineButton?.AddClickListener(OnDeclineButtonClicked);
    }

    public virtual void RemoveListeners()
    {
        AcceptButton?.RemoveAllClickListeners();
        DeclineButton?.RemoveAllClickListeners();
    }

    protected void Close()
    {
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }

    public virtual void OnAcceptButtonClicked(UiButtonBase button) => Close();

    /// <summary>
    /// The jackpot's claim and leave: the pot is claimed and the reward popup shows it. With no run open (a derived
    /// popup whose decline was reached) it does nothing.
    /// </summary>
    public virtual void OnDeclineButtonClicked(UiButtonBase button)
    {
        if (_contexts is not { } contexts || !contexts.game.hasBoosterJackpotPlaythroughData) return;
        Close();
        BoosterJackpotRun.Claim(contexts, BoosterJackpotResult.ClaimAndLeave);
    }

    public override void OnDestroyed(GameEntity entity)
    {
        base.OnDestroyed(entity);
        foreach (var view in _rewardViews) view.SceneObject.Destroy();
        _rewardViews.Clear();
    }
}

/// <summary>The steps that end a run from its popups.</summary>
public static class BoosterJackpotRun
{
    /// <summary>Records how the run ended, has its pot granted and opens the reward popup that shows it.</summary>
    public static void Claim(Contexts contexts, BoosterJackpotResult result)
    {
        if (!contexts.game.hasBoosterJackpotPlaythroughData) return;
        var run = contexts.game.boosterJackpotPlaythroughData.Value;
        run.Result = result;
        contexts.game.ReplaceBoosterJackpotPlaythroughData(run);
        contexts.gameState.CreateEntity().isBoosterJackpotClaimEvent = true;
        contexts.game.CreateGamePopup(BoosterJackpotCollectPopupView.RewardPopupName, false).isGameUiIgnorePopupBackground = true;
    }

    /// <summary>Asks the feature to close the run.</summary>
    public static void Finish(Contexts contexts) => contexts.gameState.CreateEntity().isBoosterJackpotFinishEvent = true;
}

/// <summary>
/// The bust popup: the pot is lost, unless the player watches a video to keep it. The decline button comes in
/// after 3 s. The pot is kept only when the video was watched to its end. A bust before anything was won has
/// nothing to keep: the popup says so and offers only its way out, at once (a video for an empty pot claimed it
/// and showed "You won!" with no rewards).
/// </summary>
public sealed class BoosterJackpotFailPopupView : BoosterJackpotCollectPopupView
{
    public new const string TemplateName = "BoosterJackpotFailPopup";
    public const float DeclineDelay = 3f;

    public CanvasGroup? DeclineButtonCanvasGroup;
    public UiLabel? DescriptionLabel;

    private Sequence? _declineEntrance;

    private bool PotIsEmpty => _contexts is not { } contexts || !contexts.game.hasBoosterJackpotPlaythroughData
        || contexts.game.boosterJackpotPlaythroughData.Value.AccumulatedRewards.Count == 0;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        UiTweens.KillAndClear(ref _declineEntrance);
        if (PotIsEmpty)
        {
            if (DescriptionLabel is not null) DescriptionLabel.LocalizeTextKey = Localization.KeyBoosterJackpotFailPopupNothingWon;
            if (DeclineButton is UiButton decline)
            {
                // The way out takes the main button's place and look: it is the popup's only choice.
                decline.LocalizeTextKey = Localization.KeyBoosterJackpotFailPopupCloseButton;
                decline.Style = UiButtonStyle.Button;
                if (AcceptButton is not null) decline.SceneObject.RectTransform().AnchoredPosition = AcceptButton.SceneObject.RectTransform().AnchoredPosition;
                decline.IsInteractable = true;
            }
            AcceptButton?.SceneObject.SetActive(false);
            if (DeclineButtonCanvasGroup is not null) DeclineButtonCanvasGroup.Alpha = 1;
            return;
        }
        if (DeclineButton is not null) DeclineButton.IsInteractable = false;
        if (DeclineButtonCanvasGroup is not null) DeclineButtonCanvasGroup.Alpha = 0;
        _declineEntrance = UiTweens.Sequence().SetTarget(this);
        _declineEntrance.AppendInterval(DeclineDelay);
        _declineEntrance.AppendCallback(() =>
        {
            if (DeclineButton is not null) DeclineButton.IsInteractable = true;
        });
        if (DeclineButtonCanvasGroup is not null) _declineEntrance.Append(DeclineButtonCanvasGroup.DOFade(1, 0.5f));
    }

    public override void OnAcceptButtonClicked(UiButtonBase button)
    {
        if (_contexts is not { } contexts || PotIsEmpty) return;
        LevelFlow.RewardedVideo(new AdCallParameters("booster_jackpot", "jackpot_claim_for_fail"), () =>
        {
            if (_linkedEntity is not { isEnabled: true, isDestroyed: false }) return;
            Close();
            BoosterJackpotRun.Claim(contexts, BoosterJackpotResult.ClaimWithRv);
        }, null);
    }

    public override void OnDeclineButtonClicked(UiButtonBase button)
    {
        if (_contexts is not { } contexts || !contexts.game.hasBoosterJackpotPlaythroughData) return;
        var run = contexts.game.boosterJackpotPlaythroughData.Value;
        run.Result = BoosterJackpotResult.Loose;
        contexts.game.ReplaceBoosterJackpotPlaythroughData(run);
        Close();
        BoosterJackpotRun.Finish(contexts);
    }

    public override void OnDestroyed(GameEntity entity)
    {
        base.OnDestroyed(entity);
        UiTweens.KillAndClear(ref _declineEntrance);
    }
}

/// <summary>
/// The closing popup: shows the claimed pot (granted by the claim raised just before it opened), the first three
/// counters on top and the rest below, and finishes the run on accept, which works once its entrance has played.
/// </summary>
public sealed class BoosterJackpotRewardPopupView : BoosterJackpotCollectPopupView
{
    public new const string TemplateName = RewardPopupName;

    public CanvasGroup? _rewardsGroup;
    public CanvasGroup? _buttonsGroup;
    public List<UiConfetti> _particles = [];
    public RectTransform? RewardContainerTop;
    public RectTransform? RewardContainerBottom;

    private Sequence? _sequence;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (AcceptButton is not null) AcceptButton.IsInteractable = false;
        UiTweens.KillAndClear(ref _sequence);
        _sequence = UiTweens.Sequence().SetTarget(this);
        _sequence.InsertCallback(0.3f, () =>
        {
            foreach (var particles in _particles) particles.Emit(40);
        });
        var container = RewardContainer ?? RewardContainerTop;
        if (container is not null && _rewardsGroup is not null) InsertFadeInAnimation(_sequence, 0.3f, container, _rewardsGroup);
        if (AcceptButton is not null && _buttonsGroup is not null) InsertFadeInAnimation(_sequence, 1.0f, AcceptButton.SceneObject.RectTransform(), _buttonsGroup);
        _sequence.OnComplete(() =>
        {
            if (AcceptButton is not null) AcceptButton.IsInteractable = true;
        });
    }

    public static Sequence InsertFadeInAnimation(Sequence sequence, float insertAt, RectTransform rect, CanvasGroup canvasGroup) =>
        sequence.Insert(insertAt, BoosterJackpotHelper.FadeInAnimation(rect, canvasGroup));

    protected override IEnumerable<BoosterJackpotRewardView> CreateRewardViews(IEnumerable<KeyValuePair<string, int>> rewards, RewardsCatalog rewardsCatalog)
    {
        var index = 0;
        foreach (var (id, amount) in rewards)
        {
            var view = MakeRewardView(index++ < 3 ? RewardContainerTop : RewardContainerBottom, rewardsCatalog.GetRewardById(id), id, amount);
            if (view is not null) yield return view;
        }
    }

    public override void OnAcceptButtonClicked(UiButtonBase button)
    {
        Close();
        if (_contexts is { } contexts) BoosterJackpotRun.Finish(contexts);
    }

    /// <summary>Nothing to decline here.</summary>
    public override void OnDeclineButtonClicked(UiButtonBase button)
    {
    }

    public override void OnDestroyed(GameEntity entity)
    {
        base.OnDestroyed(entity);
        UiTweens.KillAndClear(ref _sequence);
    }
}
