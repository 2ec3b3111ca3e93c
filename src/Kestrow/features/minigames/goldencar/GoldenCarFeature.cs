using Kestrow.Features.MiniGames.GoldenCar.Systems;
using Kestrow.Levels;
using Kestrow.Levels.Complete.Systems;
using Kestrow.UserData.Currency.LevelEnd;
using Varnix;

namespace Kestrow.Features.MiniGames.GoldenCar;

/// <summary>
/// The golden car: its configuration with the parsed drop tables, the car chosen at a level start, the bonus when it
/// drives out (its popup at once, or on the level-complete popup with the level-end coins raised), and the record of
/// the levels whose bonus was collected, kept in the preferences store.
/// </summary>
public sealed class GoldenCarFeature : Feature
{
    public GoldenCarFeature(Contexts contexts)
    {
        Add(new CollectGoldenCarOnLevelCompleteSystem(contexts));
        Add(new GoldenCarInitSystem(contexts));
        Add(new GoldenCarReplaceSystem(contexts));
        // Before the completion request: the last car out sets the bonus flag in the frame the level completes.
        Insert(new OnGoldenCarFreedReactiveSystem(contexts), typeof(LevelCompleteBlockerFeature), before: typeof(LevelCompleteRequestSystem));
        Add(new OnGoldenCarRewardCollectedReactiveSystem(contexts));
        Insert(new LevelCompleteCurrencyGoldenCarModificatorSystem(contexts), typeof(CustomLevelFeature), after: typeof(LevelCompleteCurrencySystem));
        Add(new GoldenCarOnLevelCompleteAnimationSystem(contexts));
        // A bonus no popup paid is settled as its level's end goes, so it never raises a later level's coins.
        Add(new SettleGoldenCarBonusSystem(contexts));
        Add(new GoldenCarCollectedStateUserDataSystem(contexts));
    }
}
