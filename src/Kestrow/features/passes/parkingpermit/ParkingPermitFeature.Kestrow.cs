using Kestrow.Features.Passes.ParkingPermit;
using Kestrow.Features.Passes.ParkingPermit.Systems;
using Varnix;

namespace Kestrow
{
    /// <summary>
    /// The parking permit: a pass of its own on the Game context that starts at a level, counts down its run, turns
    /// tokens into levels, makes the rewards of reached levels claimable, keeps all of it in the preferences store
    /// under "ParkingPermit.XmasEvent.", offers a last chance after the run and schedules its notifications. The
    /// system that opens the splash and last-chance offers (<see cref="ParkingPermitOfferSystem"/>) is not in the list.
    /// </summary>
    public sealed class ParkingPermitFeature : Feature
    {
        public ParkingPermitFeature(Contexts contexts)
        {
            Add(new ParkingPermitBattlePassEndUserDataSystem(contexts));
            Add(new InitializeParkingPermitSystem(contexts));
            Add(new ParkingPermitPremiumClaimedUserDataSystem(contexts));
            Add(new TokenLevelUserDataSystem(contexts));
            Add(new TokenLevelReadySystem(contexts));
            Add(new ParkingPermitCooldownSystem(contexts));
            Add(new ParkingPermitStartSystem(contexts));
            Add(new ParkingPermitRewardStateUserDataSystem(contexts));
            Add(new ParkingPermitRewardAvailableSystem(contexts));
            Add(new ParkingPermitBattlePassLastChanceAvailableSystem(contexts));
            Add(new ParkingPermitBattlePassLastChanceEndDateTimeUserDataSystem(contexts));
            Add(new LevelCompleteTokensSystem(contexts));
            Add(new HalloweenPassNotificationsSystem(contexts));
        }
    }
}
