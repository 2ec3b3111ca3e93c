namespace Kestrow.Tests.Contexts;

public class DailyBonusContextTests
{
    [Fact]
    public void Cards_are_found_by_their_place_in_the_track()
    {
        var dailyBonus = new global::Kestrow.Contexts().dailyBonus;
        var first = dailyBonus.CreateEntity();
        first.AddRewardIndex(0);
        var second = dailyBonus.CreateEntity();
        second.AddRewardIndex(1);

        Assert.Same(second, dailyBonus.GetEntityWithRewardIndex(1));
        Assert.Null(dailyBonus.GetEntityWithRewardIndex(2));
    }

    [Fact]
    public void Daily_bonus_entities_share_no_component_with_other_contexts()
    {
        // No shared Destroyed flag or game tag: switching games neither tags nor destroys the track.
        Assert.Empty(typeof(DailyBonusEntity).GetInterfaces());
    }
}
