using Kestrow.UserData.Records.GameState;
using Varnix;

namespace Kestrow.Features.Challenges;

/// <summary>Timed infinite lives: a consumable starts a period in which challenge plays cost no life; its end survives restarts.</summary>
public sealed class InfiniteLivesFeature : Feature
{
    public const string CurrencyId = "infinite-lives";

    public InfiniteLivesFeature(Contexts contexts)
    {
        Add(new InfiniteLivesStartSystem(contexts));
        Add(new InfiniteLivesActiveSystem(contexts));
        Add(new InfiniteLivesEndDateTimeUserDataSystem(contexts));
    }
}
