using Kestrow.Features.MiniGames.BoosterJackpot.Views;
using Kestrow.Features.MiniGames.Rewards.Model;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Features.Skins.Screen.Views;
using Kestrow.Views.Icons;
using Platform.Scene;

namespace Kestrow.Features.Passes.Halloween.Views
{
    /// <summary>
    /// A collect popup listing the Xmas pass's skins still locked ("HalloweenPass LastChanceRewardPopup"): a row per
    /// entry of the reward map it is given (empty at link), then a skin row per locked skin.
    /// </summary>
    public sealed class LastChanceRewardPopup : BoosterJackpotCollectPopupView
    {
        public new const string TemplateName = "HalloweenPass LastChanceRewardPopup";

        /// <summary>How a skin row is made; catalogue rows take the base's reward view.</summary>
        public Func<Transform, BoosterJackpotRewardView>? SkinRewardPrefab;

        /// <summary>The skin rows whose icons were set, let go of when the popup closes.</summary>
        private readonly List<BoosterJackpotRewardView> _iconRefs = new();

        public IReadOnlyList<BoosterJackpotRewardView> IconRefs => _iconRefs;

        protected override void OnLink()
        {
            if (_contexts is not { } contexts) return;
            _rewardViews.AddRange(CreateRewardViews(new Dictionary<string, int>(), contexts.config.boosterJackpot.RewardsCatalog));
        }

        /// <summary>A row per map entry (the catalogue's icon, the amount), then a skin row per locked Xmas pass skin.</summary>
        protected override IEnumerable<BoosterJackpotRewardView> CreateRewardViews(IEnumerable<KeyValuePair<string, int>> rewards, RewardsCatalog rewardsCatalog)
        {
            foreach (var view in base.CreateRewardViews(rewards, rewardsCatalog)) yield return view;
            if (SkinRewardPrefab is null || RewardContainer is null || _contexts is not { } contexts) yield break;
            foreach (var skin in SkinService.GetLockedSkins(SkinUnlockType.XmasPass2022))
            {
                var row = SkinRewardPrefab(RewardContainer.SceneObject.Transform);
                var color = contexts.game.GetEntityWithSkinId(skin.Id) is { hasSkinData: true } entity ? SkinSwatch.ColorOf(entity.skinData.Value) : default;
                row.Setup(GameIcons.Car, color, "");
                if (row.CanvasGroup is { } group) group.Alpha = 1;
                if (row.rewardCount is { } count) count.Text = "";
                _iconRefs.Add(row);
                yield return row;
            }
        }

        public override void OnDestroyed(GameEntity entity)
        {
            base.OnDestroyed(entity);
            _iconRefs.Clear();
        }
    }
}
