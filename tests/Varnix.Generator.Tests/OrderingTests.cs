/*
 * Pins the order Naming.TypeNameComparer gives to full type names, with pairs that a plain ordinal
 * comparison may order differently. Case is ignored: MatchableComponent precedes MatchComponent
 * because a comes before c, where ordinal order would put the capital C first. The dot sorts
 * before letters, so TrafficPuzzle.ViewComponent precedes
 * TrafficPuzzleApplyBoosterListenerComponent.
 */
namespace Varnix.Generator.Tests;

public class OrderingTests
{
    [Theory]
    [InlineData("CollectCarBlockersComponent", "CollectCarComponent")]
    [InlineData("AppSystemsAfterEventsBarrierComponent", "AppSystemsComponent")]
    [InlineData("AppSystemsComponent", "AppSystemsViewBarrierComponent")]
    [InlineData("IdleConfigComponent", "IRemoteConfigComponent")]
    [InlineData("XMas.EventEndDateTimeComponent", "Xmas.LastDailyQuestsComponent")]
    [InlineData("Xmas.LastDailyQuestsComponent", "XMas.RewardAvailableComponent")]
    [InlineData("TrafficPuzzle.ViewComponent", "TrafficPuzzleApplyBoosterListenerComponent")]
    [InlineData("TrafficPuzzle.MatchableComponent", "TrafficPuzzle.MatchComponent")]
    [InlineData("CancelableComponent", "CanSkipUpdateComponent")]
    [InlineData("GameComponent", "GameInitializedComponent")]
    [InlineData("Position3Component", "PositionComponent")]
    public void Full_type_names_sort_case_insensitively_with_the_dot_first(string first, string second)
    {
        Assert.True(Naming.TypeNameComparer.Compare(first, second) < 0, first + " sorts before " + second);
        // The reverse call must change sign, or sorting with the comparer would depend on the
        // order of the input.
        Assert.True(Naming.TypeNameComparer.Compare(second, first) > 0, second + " sorts after " + first);
    }
}
