using Kestrow.Puzzle.Completion.Systems;
using Kestrow.Puzzle.Road.Systems;
using Kestrow.Puzzle.Swipe.Systems;
using Varnix;

namespace Kestrow.Puzzle;

/// <summary>
/// The car rules in their order: a swipe's outcome, every car's travel, releases, the drive-out check, move
/// validation, the drive path, then completion, the moving flag and the move-in-progress flag.
/// </summary>
public sealed class CarFeature : Feature
{
    public CarFeature(Contexts contexts)
    {
        Add(new CarCollisionSystem(contexts));
        Add(new AllowedTravelSystem(contexts));
        Add(new ReleaseSystem(contexts));
        Add(new DriveOutCheckSystem(contexts));
        Add(new ValidateMoveSystem(contexts));
        Add(new DrivePathSystem(contexts));
        Add(new CarCompletionSystem(contexts));
        Add(new CarMovingSystem(contexts));
        Add(new ChallengeEndBlockerSystem(contexts));
        Add(new ChallengeEndBlockerInitSystem(contexts));
    }
}
