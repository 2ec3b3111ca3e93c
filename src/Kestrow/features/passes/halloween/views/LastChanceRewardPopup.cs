using Kestrow.Features.MiniGames.BoosterJackpot.Views;
using Kestrow.Features.MiniGames.Rewards.Model;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Features.Passes.ParkingPermit.Views;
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

        /// <summary>The loads of the skin rows' icons, let go of when the popup closes.</summary>
        private readonly List<HalloweenPassRewardPopup.SkinIconLoad> _iconRefs = new();

        public IReadOnlyList<HalloweenPassRewardPopup.SkinIconLoad> IconRefs => _iconRefs;

        protected override void OnLink()
        {
            if (_contexts is not { } contexts) return;
            var catalog = contexts.config.hasBoosterJackpotConfig ? contexts.config.boosterJackpot.RewardsCatalog : new RewardsCatalog([]);
            _rewardViews.AddRange(CreateRewardViews(new Dictionary<string, int>(), catalog));
        }

        /// <summary>A row per map entry (the catalogue's icon, the amount), then a skin row per locked Xmas pass skin, shown once its icon has loaded.</summary>
        protected override IEnumerable<BoosterJackpotRewardView> CreateRewardViews(IEnumerable<KeyValuePair<string, int>> rewards, RewardsCatalog rewardsCatalog)
        {
            foreach (var view in base.CreateRewardViews(rewards, rewardsCatalog)) yield return view;
            if (SkinRewardPrefab is null || RewardContainer is null || _contexts is not { } contexts) yield break;
            foreach (var skin in SkinService.GetLockedSkins(SkinUnlockType.XmasPass2022))
            {
                var row = SkinRewardPrefab(RewardContainer.SceneObject.Transform);
                row.RewardIcon?.SceneObject.SetActive(false);
                _iconRefs.Add(HalloweenPassRewardPopup.SkinIconLoad.Start(contexts, skin.Id, row));
                yield return row;
            }
        }

        public override void OnDestroyed(GameEntity entity)
        {
            base.OnDestroyed(entity);
            foreach (var load in _iconRefs.Where(l => l.IsValid)) load.Release();
            _iconRefs.Clear();
        }
    }
}
