using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.BattlePass.Rewards.Model;
using Kestrow.Features.MiniGames.BoosterJackpot.Views;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Features.Passes.Seasonal.Views
{
    /// <summary>
    /// The game's purchase-success popup: a cell per summed reward of the pass (the coins first, "x0" when it has
    /// none), a skin cell for each skin. Accept closes it and every popup under it.
    /// </summary>
    public sealed class BattlePassIapSuccessPopup : BoosterJackpotCollectPopupView
    {
        /// <summary>How a skin reward's cell is made; other rewards take the base's reward view.</summary>
        public Func<Transform, BoosterJackpotRewardView>? SkinRewardPrefab;

        protected override void OnLink()
        {
            if (_contexts is not { } contexts || _linkedEntity is not { } entity) return;
            entity.isGameUiIgnorePopupBackground = true;
            if (!entity.hasBattlePassBridge || RewardContainer is null) return;
            var pass = entity.battlePassBridge.Value;
            var rewards = BattlePassService.AccumulateRewards(contexts.battlePass.GetBattlePassRewards(pass.battlePassId.Value).Select(r => r.battlePassRewardData.Value));
            foreach (var reward in rewards)
            {
                var prefab = reward is SkinRewardConfiguration ? SkinRewardPrefab : RewardViewPrefab;
                if (prefab is null) continue;
                var cell = prefab(RewardContainer.SceneObject.Transform);
                var data = BattlePassService.Instance.GetInitializeRewardData(reward);
                cell.Setup(data.Sprite.Icon, data.Sprite.Color, "");
                if (reward is IRewardWithAmount counted) cell.UpdateValue(counted.Amount, true);
                if (cell.CanvasGroup is { } group) group.Alpha = 1;
                _rewardViews.Add(cell);
            }
        }

        /// <summary>The base accept closes this popup; then every popup under it closes too (the offer included).</summary>
        public override void OnAcceptButtonClicked(UiButtonBase button)
        {
            base.OnAcceptButtonClicked(button);
            ModalService.Instance?.CloseAllPopups();
        }
    }
}
