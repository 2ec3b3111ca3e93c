using Kestrow.Features.Daily.Quests.Model;
using Varnix;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>Replaces the stars per difficulty by "DailyQuests" remote stars; puts the shipped ones back at tear-down.</summary>
public sealed class DailyQuestsBalancingStarsSystem(Contexts contexts) : IInitializeSystem, ITearDownSystem
{
    private int[]? _initialStars;

    public void Initialize()
    {
        if (DailyQuestsBalancing.Scriptable(contexts) is not { } config) return;
        _initialStars = config.Stars;
        if (DailyQuestsBalancing.ParseThree(config.RemoteStars, "task stars") is { } stars) config.SetStars(stars);
    }

    public void TearDown()
    {
        if (_initialStars is not null && DailyQuestsBalancing.Scriptable(contexts) is { } config) config.SetStars(_initialStars);
    }
}
