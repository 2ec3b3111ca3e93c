using Kestrow.Features.LevelModes.TimeTrials.Model;
using Kestrow.Levels.Lifecycle.Systems;

namespace Kestrow.Features.LevelModes.TimeTrials.Systems;

/// <summary>
/// Would hide the default HUD during time trials. No system list holds it: the trials show their own HUD over the
/// default one, which stays.
/// </summary>
public sealed class GameUiTimeTrialsBlockerSystem(Contexts contexts) : DefaultHudBlockerSystem(contexts)
{
    protected override bool Hides(GameContext game) => TimeTrial.IsRunning(game);
}
