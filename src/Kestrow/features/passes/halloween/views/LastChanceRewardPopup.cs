using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Features.Passes.ParkingPermit.Views;
using Kestrow.Features.Skins.Catalogue.Model;
namespace Kestrow.Features.Passes.Halloween.Views
{
    /// <summary>
    /// What the last-chance purchase granted ("HalloweenPass LastChanceRewardPopup"): the coins and a row per item or
    /// skin of the popup entity's rewards, then a row per skin of the Xmas pass that is still locked.
    /// </summary>
    public sealed class LastChanceRewardPopup : HalloweenPassRewardPopup
    {
        public new const string TemplateName = "HalloweenPass LastChanceRewardPopup";

        protected override void OnLink()
        {
            base.OnLink();
            if (_contexts is not { } contexts || _linkedEntity is not { } entity || RewardContainer is null) return;
            var granted = entity.hasHalloweenPassRewardPopupSelectedRewards ? entity.halloweenPassRewardPopupSelectedRewards.Value : new Dictionary<string, int>();
            var locked = SkinService.GetLockedSkins(SkinUnlockType.XmasPass2022).Where(s => !granted.ContainsKey(s.Id)).Select(s => KeyValuePair.Create(s.Id, 0));
            _rows.AddRange(CreateRewardViews(contexts, locked));
        }

        /// <summary>Opens the popup with what a purchase granted: reward id to amount (0 for a skin) and the coins.</summary>
        public static GameEntity Open(Contexts contexts, Dictionary<string, int> rewards, int coins) =>
            ParkingPermitUtils.OpenRewardCollectPopup(contexts, rewards, coins, TemplateName);
    }
}
