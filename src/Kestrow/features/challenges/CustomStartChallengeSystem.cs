/*
 * Overrides how a challenge's level start is reported, mapping the level to its asset index
 * through a wrap service kept between starts.
 */
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Systems;
using Kestrow.Services.Analytics;
using Varnix;

namespace Kestrow
{
    /// <summary>The game's start: the level-start event names the asset the challenge level plays.</summary>
    public sealed class CustomStartChallengeSystem(Contexts contexts) : StartChallengeSystem(contexts), IInitializeSystem
    {
        private ChallengeWrapService? _levelWrapService;

        public void Initialize() => _levelWrapService = ChallengeWrapService.FromConfig(contexts);

        protected override void TrackLevelStart(int level)
        {
            // Builds the service here if Initialize has not run; past the authored levels the
            // index can differ from the level, so the event gets both.
            var asset = (_levelWrapService ??= ChallengeWrapService.FromConfig(contexts)).GetLevelIndex(level);
            if (Tracking.Instance is { } tracking) LevelTrackingExtension.TrackLevelStart(tracking, asset, level, false, "Challenge");
        }
    }
}
