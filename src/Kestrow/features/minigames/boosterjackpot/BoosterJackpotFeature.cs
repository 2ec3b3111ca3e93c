using Kestrow.Features.MiniGames.BoosterJackpot.Systems;
using Varnix;

namespace Kestrow.Features.MiniGames.BoosterJackpot;

/// <summary>
/// The booster jackpot's game-side logic: its configuration and data, the daily play count with its reset at UTC
/// midnight, the grant of a claimed pot, the end of a run, the stored values and the ready-again notification.
/// The views talk to it only through components: the run's state, and one-entity claim and finish requests.
/// </summary>
public sealed class BoosterJackpotFeature : Feature
{
    public BoosterJackpotFeature(Contexts contexts)
    {
        Add(new LoadBoosterJackpotConfigSystem(contexts));
        Add(new InitializeBoosterJackpotDataSystem(contexts));
        Add(new BoosterJackpotClaimSystem(contexts));
        Add(new BoosterJackpotTrackFinishSystem(contexts));
        Add(new BoosterJackpotFinishSystem(contexts));
        Add(new BoosterJackpotAvailabilityResetSystem(contexts));
        Add(new BoosterJackpotAvailabilityResetDateTimeUserDataSystem(contexts));
        Add(new BoosterJackpotAvailableUserDataSystem(contexts));
        Add(new BoosterJackpotTutorialSeenUserDataSystem(contexts));
        Add(new BoosterJackpotReadyForClaimNotificationSystem(contexts));
    }
}
