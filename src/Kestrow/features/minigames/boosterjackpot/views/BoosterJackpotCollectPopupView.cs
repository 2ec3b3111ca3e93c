using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using static global::Kestrow.Features.MiniGames.BoosterJackpot.Model.BoosterJackpotPlaythroughData;
using Kestrow.Features.MiniGames.Rewards.Model;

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
