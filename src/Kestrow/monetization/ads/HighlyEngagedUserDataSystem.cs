using Kestrow.Levels.Service.Model;
using Varnix;

namespace Kestrow.Monetization.Ads;

/// <summary>
/// Restores the flag at initialisation from the preferences store (the active game's name + ".Highly.Engaged") and
/// stores 1 when it is set (its [Persisted]); clearing it within the first day does not rewrite the store.
/// </summary>
public sealed partial class HighlyEngagedUserDataSystem
{
    public static string Key(Contexts contexts) => LevelService.GameNameOf(contexts) + ".Highly.Engaged";

    // The stored mark follows the flag's arrival only: a clearing destroys the holder, which passes no further.
    protected override bool Filter(GameEntity entity) => entity.isEnabled && entity.isHighlyEngagedUser;
}
