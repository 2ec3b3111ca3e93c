using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.BattlePass.Rewards.Model;
using Kestrow.Features.MiniGames.BoosterJackpot.Views;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Features.BattlePass.Views;

/// <summary>
/// After the premium purchase: its elements pop in one after another over the grid of what it unlocked (in the
/// reward popups' container); accept closes it and every popup under it.
/// </summary>
public sealed class BattlePassIapSuccessPopup : BoosterJackpotCollectPopupView
{
    public List<Transform> _elements = new();

    /// <summary>How a cell of the unlocked rewards' grid is made.</summary>
    public Func<Transform, BattlePassOfferItemView>? RewardCellPrefab;

    private readonly List<BattlePassOfferItemView> _cells = new();

    public IReadOnlyList<BattlePassOfferItemView> Cells => _cells;

    protected override void OnLink()
    {
        if (_contexts is not { } contexts || _linkedEntity is not { } entity) return;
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
        if (RewardContainer is null || RewardCellPrefab is null) return;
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
            var cell = RewardCellPrefab(RewardContainer.SceneObject.Transform);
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

    /// <summary>The base accept closes this popup; then every popup under it closes too (the offer included).</summary>
    public override void OnAcceptButtonClicked(UiButtonBase button)
    {
        base.OnAcceptButtonClicked(button);
        ModalService.Instance?.CloseAllPopups();
    }
}
