using Kestrow.Features.Challenges.Systems;
using Kestrow.Features.Challenges.Views;
using Kestrow.Puzzle.Swipe.Model;

namespace Kestrow.Levels.Providers.Model;

/// <summary>
/// The framework's provider with challenges: it prepares the challenge entities and builds challenge levels, and a
/// challenge level ends in the challenge complete or fail popup.
/// </summary>
public abstract class AbstractChallengeLevelProvider : AbstractDefaultLevelProvider, IChallengeLevelProvider
{
    protected AbstractChallengeLevelProvider(Contexts contexts) : base(contexts)
    {
    }

    public abstract void InitializeChallenge(GameEntity entity, int level);

    public abstract void CreateChallenge(int level);

    protected bool IsChallengeLevel => contexts.game.CurrentLevelType() == "Challenge";

    public override void OnLevelComplete(int level)
    {
        if (IsChallengeLevel) OpenDefaultCompletePopup(ChallengePopups.Complete(contexts));
        else base.OnLevelComplete(level);
    }

    public override void OnLevelFailed(int level)
    {
        if (IsChallengeLevel) OpenDefaultFailPopup(ChallengePopups.Fail(contexts));
        else base.OnLevelFailed(level);
    }
}
