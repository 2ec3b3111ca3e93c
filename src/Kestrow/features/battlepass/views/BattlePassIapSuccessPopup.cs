using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.BattlePass.Rewards.Model;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Features.BattlePass.Views;

/// <summary>After the premium purchase: its elements pop in one after another; play closes every popup.</summary>
public sealed class BattlePassIapSuccessPopup : ModalUiPopup, IModalDelegate
{
    public UiButton? _playButton;
    public List<Transform> _elements = new();

    /// <summary>The grid of what the purchase unlocked, and how a cell of it is made.</summary>
    public Transform? RewardContainer;
    public Func<Transform, BattlePassOfferItemView>? RewardViewPrefab;

    private readonly List<BattlePassOfferItemView> _cells = new();

    public IReadOnlyList<BattlePassOfferItemView> Cells => _cells;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (BattlePassBridge.Read(entity, nameof(BattlePassIapSuccessPopup)) is not { } pass) return;
        entity.isGameUiIgnorePopupBackground = true;
        ShowRewards(contexts, pass);
        PlayAnimations();
    }

    /// <summary>One cell per summed reward of the pass: the coins first ("x0" when it has none), each consumable, each skin.</summary>
    private void ShowRewards(Contexts contexts, BattlePassEntity pass)
    {
        foreach (var cell in _cells) cell.SceneObject.Destroy();
        _cells.Clear();
        if (RewardContainer is null || RewardViewPrefab is null) return;
        var rewards = BattlePassService.AccumulateRewards(contexts.battlePass.GetBattlePassRewards(pass.battlePassId.Value).Select(r => r.battlePassRewardData.Value));
        foreach (var reward in rewards)
        {
            var data = BattlePassService.Instance.GetInitializeRewardData(reward);
            var amount = reward switch
            {
                CoinRewardConfiguration coin => coin.Amount,
                ConsumableRewardConfiguration consumable => consumable.Amount,
                _ => 1,
            };
            var cell = RewardViewPrefab(RewardContainer);
            cell.SetData(data.Sprite, "x" + amount.ToString(System.Globalization.CultureInfo.InvariantCulture));
            _cells.Add(cell);
        }
    }

    private void PlayAnimations()
    {
        var sequence = Platform.Tweens.TweenManager.Default.Sequence();
        sequence.AppendInterval(0.5f);
        foreach (var element in _elements)
        {
            element.LocalScale = new System.Numerics.Vector3(0.01f, 0.01f, 1);
            sequence.Append(Platform.Tweens.TransformTweens.DOScale(element, System.Numerics.Vector3.One, 0.3f));
        }
    }

    /// <summary>Continue closes this popup and every popup under it (the offer included).</summary>
    public void AddListeners() => _playButton?.AddClickListener(_ => ModalService.Instance?.CloseAllPopups());

    public void RemoveListeners() => _playButton?.RemoveAllClickListeners();
}
