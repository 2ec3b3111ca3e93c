using Varnix;

namespace Kestrow.Features.Challenges;

/// <summary>
/// Lives for challenge plays: loaded at start (crediting the time away), stored on every change, recharged one at a
/// time while playing and while away, with the next-life and lives-full notifications.
/// </summary>
public sealed class LifeFeature : Feature
{
    public LifeFeature(Contexts contexts)
    {
        Add(new LifeUserDataLoadedSystem(contexts));
        Add(new LifeUserDataSystem(contexts));
        Add(new LifeEarnSystem(contexts));
        Add(new LifeTimerSystem(contexts));
        Add(new LifeReadyNotificationSystem(contexts));
        Add(new AppPauseSystem(contexts));
        Add(new AppPauseRemovedSystem(contexts));
    }
}
