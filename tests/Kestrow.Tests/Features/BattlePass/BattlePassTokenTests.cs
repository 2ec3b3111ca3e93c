/*
 * Checks how tokens paid into a pass become levels, leftover tokens, analytics events and stored
 * values. A test first puts any stored values it needs in place, then boots the shared world with
 * a small pass, pays into it and reads the pass entity, the recorded events or the store. Boot has
 * to come before Pass, Pay or Awards, because it makes the contexts and systems they use. Awards
 * wraps a payment with a temporary listener and returns one string per notification, so a test can
 * compare the level steps and the total as plain text.
 */
using Kestrow.Features.BattlePass.Module;
using Kestrow.Features.BattlePass.Module.Model;
namespace Kestrow.Tests.Features.BattlePass;

/// <summary>Tokens paid into a pass: the booster, the sum of a frame, level-up steps, the drop past the top, and their storage.</summary>
public sealed class BattlePassTokenTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no stored value or event
    /// passes from one test to the next.
    /// </summary>
    private readonly BattlePassWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Writes each step as (start,end,before&gt;after/max), so "(5,10,0&gt;1/3)" is a fill from 5
    /// to 10 tokens that takes level 0 to 1 of 3.
    /// </summary>
    private static string Steps(BattlePassEntity award) =>
        string.Join(" ", award.battlePassTokensAwarded.AwardLevelSteps.Select(s => $"({s.StartTokenAmount},{s.EndTokenAmount},{s.BeforeAwardLevel}>{s.AfterAwardLevel}/{s.MaxLevel})"));

    /// <summary>
    /// The listener lives only while pay runs, so pay must run the frame that delivers the award,
    /// as _world.Pay does. An empty list means that no notification came.
    /// </summary>
    private List<string> Awards(Action pay)
    {
        var awards = new List<string>();
        var listener = new AwardListener(awards);
        var entity = _world.Contexts.battlePass.CreateListenerEntity(listener);
        entity.AddAnyBattlePassTokensAwardedListener(listener);
        pay();
        entity.DestroyListenerEntity(listener);
        return awards;
    }

    [Fact]
    public void A_new_player_starts_at_the_configured_level_and_a_negative_stored_amount_reads_as_none()
    {
        _world.Store.SetInt("P_TokenAmount", -4);
        _world.Boot(10, BattlePassWorld.Config(costs: [10, 20, 30], initialLevel: 2));
        var pass = _world.Pass();

        Assert.Equal((2, 0, 0), (pass.battlePassLevel.Value, pass.battlePassTokenAmount.Value, pass.battlePassPreviousTokenAmount.Value));
        // The store is read after a frame, and the fallback of -1 tells a missing key from a
        // stored 0. The amount key held -4 before, so reading 0 shows that it was written again.
        _world.Frame();
        Assert.Equal((2, 0), (_world.Store.GetInt("BattlePass.P.Level", -1), _world.Store.GetInt("P_TokenAmount", -1)));
    }

    [Fact]
    public void Gains_fill_levels_step_by_step_keep_the_rest_and_drop_what_passes_the_top()
    {
        _world.Store.SetInt("P_TokenAmount", 5);
        _world.Boot(10, BattlePassWorld.Config(costs: [10, 20, 30]));
        var pass = _world.Pass();

        // The stored 5 counts towards the first level: 5 of the 40 complete cost 10, 20 complete
        // the second level and the last 15 stay in the third, short of its 30. The total is the
        // gain of 40, not the balance.
        Assert.Equal(["(5,10,0>1/3) (0,20,1>2/3) (0,15,2>2/3) total 40"], Awards(() => _world.Pay("P", 40)));
        Assert.Equal((2, 15, 15), (pass.battlePassLevel.Value, pass.battlePassTokenAmount.Value, pass.battlePassPreviousTokenAmount.Value));
        // Two levels were completed and each has a reward on both tracks, which gives two events
        // per level, numbered from 1.
        Assert.Equal([1, 1, 2, 2], _world.Events("reward_stage").Select(e => Convert.ToInt32(e["milestone_index"])));

        // Only 15 of the 100 fit before the top level and the other 85 are dropped, yet the total
        // still reports 100. No empty step follows, because there is no next level to start.
        Assert.Equal(["(15,30,2>3/3) total 100"], Awards(() => _world.Pay("P", 100)));
        Assert.Equal((3, 0), (pass.battlePassLevel.Value, pass.battlePassTokenAmount.Value));

        // At the top level a payment raises no notification at all, and level and amount stay as
        // they were.
        Assert.Empty(Awards(() => _world.Pay("P", 3)));
        _world.Frame();
        Assert.Equal((3, 0), (_world.Store.GetInt("BattlePass.P.Level"), _world.Store.GetInt("P_TokenAmount")));
    }

    [Fact]
    public void A_booster_multiplies_each_gain_and_a_frames_gains_arrive_as_one_grant()
    {
        _world.Boot(10, BattlePassWorld.Config(costs: [100]));
        var pass = _world.Pass();

        // Pay creates both gains before it runs the frame, so 7 and 8 are summed into one award of
        // 15.
        Assert.Equal(["(0,15,0>0/1) total 15"], Awards(() => _world.Pay("P", 7, 8)));

        pass.AddBattlePassTokensBooster(3);
        _world.Pay("P", 5);
        // The boosted gain is 5 × 3 = 15, added to the 15 already there. The event below reports
        // the multiplied 15, not the 5 paid in.
        Assert.Equal(30, pass.battlePassTokenAmount.Value);
        var boosted = _world.Events("currency_receive").Last();
        Assert.Equal(15L, boosted["amount"]);
        // Indexing from the end pins the place of the booster parameter as well as its name and
        // value. The cast to object makes the tuple types match.
        Assert.Equal(("boosters", (object)"token_multiplier_iap"), (_world.Analytics.Events.Last().Parameters[^3].Name, _world.Analytics.Events.Last().Parameters[^3].Value));
        Assert.Equal(["P_tracking_Token", "0", "100", "P_tracking_Token", "test"],
            new[] { "currency_type", "level", "level_tokens", "currency", "location" }.Select(k => boosted[k]));
    }

    [Fact]
    public void An_empty_slot_reports_no_stage_and_a_gain_past_the_top_reports_the_level_count_and_no_cost()
    {
        // The second reward slot is empty, so completing this only level reports one stage, for
        // the coins, instead of two.
        _world.Boot(10, BattlePassWorld.Config(levels: [new(10, BattlePassWorld.Coins(10), new Vexmoor.Ostrane.BattlePass.Views.EmptyBattlePassRewardConfiguration())]));
        _world.Pay("P", 10);
        var stage = Assert.Single(_world.Events("reward_stage"));
        Assert.Equal(("coins_10", "False"), (stage["reward_name"], stage["is_premium"]));

        // The entity is made by hand because Pay passes "test" as the location and this case needs
        // null. The pass already stands at its top level, 1, so no next cost exists and
        // level_tokens reads -1, while the gain of 4 is still reported.
        _world.Contexts.battlePass.CreateTokensReceivedEntity(_world.Pass().battlePassConfig.Value, 4, null!, 1);
        _world.Frame();
        var late = _world.Analytics.Events.Last();
        Assert.Equal(("currency_receive", 8), (late.Name, late.Parameters.Count));
        var received = _world.Events("currency_receive").Last();
        Assert.Equal(["1", "-1", "", 4L], new[] { "level", "level_tokens", "location", "amount" }.Select(k => received[k]));
    }

    [Fact]
    public void A_gain_of_nothing_awards_nothing_and_an_exact_cost_completes_the_level()
    {
        _world.Boot(10, BattlePassWorld.Config(costs: [10, 20]));

        Assert.Empty(Awards(() => _world.Pay("P", 0)));
        // An exact payment of 10 completes level 0 and adds a step of no length, (0,0,1>1/2), for
        // the level just entered.
        Assert.Equal(["(0,10,0>1/2) (0,0,1>1/2) total 10"], Awards(() => _world.Pay("P", 10)));
    }

    [Fact]
    public void A_stored_level_and_amount_come_back_and_none_stored_starts_at_the_initial_level()
    {
        _world.Boot(10, BattlePassWorld.Config(costs: [10, 20, 30]));
        Assert.Equal((0, 0), (_world.Pass().battlePassLevel.Value, _world.Pass().battlePassTokenAmount.Value));
        // 17 tokens pay the first cost of 10 and leave 7 at level 1.
        _world.Pay("P", 17);
        _world.Frame();

        // A second boot on the same store acts as a restart. The previous amount comes back equal
        // to the current one, so the restored 7 do not look like a new gain.
        _world.Boot(10, BattlePassWorld.Config(costs: [10, 20, 30]));
        Assert.Equal((1, 7, 7), (_world.Pass().battlePassLevel.Value, _world.Pass().battlePassTokenAmount.Value, _world.Pass().battlePassPreviousTokenAmount.Value));
    }

    private sealed class AwardListener(List<string> awards) : IAnyBattlePassTokensAwardedListener
    {
        /// <summary>
        /// The steps are read from the entity and not from the argument, so the award component
        /// must still be on the entity when the callback runs.
        /// </summary>
        public void OnAnyBattlePassTokensAwarded(BattlePassEntity entity, List<BattlePassTokenAwardLevelStep> awardLevelSteps, int totalTokenCount) =>
            awards.Add(Steps(entity) + " total " + totalTokenCount);
    }
}
