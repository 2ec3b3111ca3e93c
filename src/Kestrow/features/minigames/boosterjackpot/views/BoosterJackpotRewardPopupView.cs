/*
 * Shows the claimed rewards in two rows behind a timed entrance and ends the run when accepted.
 * The base Link fills the rows through the CreateRewardViews override, then Link here locks the
 * accept button and builds the sequence whose completion unlocks it. Accepting closes the popup
 * and raises the finish event.
 */
using Kestrow.Views.Ui;
using Platform.Tweens;
using Platform.UI;
using Kestrow.Features.MiniGames.Rewards.Model;

namespace Kestrow.Features.MiniGames.BoosterJackpot.Views;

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
        // The counters are made inside this call, so they already stand in their rows when the
        // entrance below hides and moves the groups.
        base.Link(contexts, entity);
        if (AcceptButton is not null) AcceptButton.IsInteractable = false;
        UiTweens.KillAndClear(ref _sequence);
        _sequence = UiTweens.Sequence().SetTarget(this);
        _sequence.InsertCallback(0.3f, () =>
        {
            foreach (var particles in _particles) particles.Emit(40);
        });
        // The single container of the base popup wins when it is set; otherwise the top row is the
        // one that slides in.
        var container = RewardContainer ?? RewardContainerTop;
        if (container is not null && _rewardsGroup is not null) InsertFadeInAnimation(_sequence, 0.3f, container, _rewardsGroup);
        if (AcceptButton is not null && _buttonsGroup is not null) InsertFadeInAnimation(_sequence, 1.0f, AcceptButton.SceneObject.RectTransform(), _buttonsGroup);
        // With both groups present, the rewards come in from 0.3 to 0.8 s and the button from 1.0
        // to 1.5 s, so a press counts from about 1.5 s on.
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
            // The index moves on with the reward, whether or not a view was made. Five rewards
            // have indices 0 to 4: 0, 1 and 2 go to the top row, 3 and 4 to the bottom one.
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
