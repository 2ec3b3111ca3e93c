/*
 * Checks how battle pass rewards move from locked to claimable to claimed, and what a claim leaves
 * in the store, the wallet and the analytics events. A test usually seeds the store, boots a
 * BattlePassWorld with a small config, and runs a frame so the systems can react before it acts
 * and checks. Seeding comes before Boot because the pass takes its level from the store there, and
 * a second Boot over the same store acts as a restart. Some tests skip the entities and call
 * BattlePassService directly to check plug-in dispatch and the merging of rewards.
 */
using System.Numerics;
using Kestrow.Features.BattlePass;
using Kestrow.Features.BattlePass.Model;
using Kestrow.Features.BattlePass.Module;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.BattlePass.Module.Systems;
using Kestrow.Features.BattlePass.Rewards;
using Kestrow.Features.BattlePass.Rewards.Model;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency.Secondary;
using Vexmoor.Ostrane.BattlePass;
using Vexmoor.Ostrane.BattlePass.Rewards.Installers;
using Vexmoor.Ostrane.BattlePass.Views;

namespace Kestrow.Tests.Features.BattlePass;

/// <summary>Reward states, their storage, claiming through the plug-ins, the merged offer list and the premium purchase.</summary>
public sealed class BattlePassRewardTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so store, wallet and events
    /// start fresh and Dispose ends them with the case.
    /// </summary>
    private readonly BattlePassWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Asks the pass to start and gives the systems two frames to do it. Boot must come first, and
    /// a test that leaves this out works with a pass that is not running.
    /// </summary>
    private void Start()
    {
        _world.Pass().isTryStartBattlePass = true;
        _world.Frame(2);
    }

    /// <summary>
    /// Returns whether the reward was granted. The reward's state changes at once, but the stored
    /// copy follows in the next frame, so callers that check the store run a frame first.
    /// </summary>
    private bool Claim(int level, BattlePassTrackType track) =>
        BattlePassRewardClaims.Claim(_world.Pass(), _world.Reward("P", level, track), Vector2.Zero, canOpenPopup: true, claimedAll: false);

    [Fact]
    public void Rewards_below_the_level_become_claimable_on_both_tracks_and_a_claimed_one_stays_claimed_after_a_restart()
    {
        // Level 3 of five opens the rewards with index 0, 1 and 2 and leaves 3 and 4 locked.
        _world.Store.SetInt("BattlePass.P.Level", 3);
        _world.Boot(10, BattlePassWorld.Config(costs: [10, 10, 10, 10, 10]));
        _world.Frame();

        // The query is lazy and reads the entities again on each enumeration, so it has to be
        // compared before the claim below changes a state.
        var states = Enumerable.Range(0, 5).Select(i => (_world.Reward("P", i, BattlePassTrackType.Free).battlePassRewardState.Value, _world.Reward("P", i, BattlePassTrackType.Premium).battlePassRewardState.Value));
        Assert.Equal([RewardState.Claimable, RewardState.Claimable, RewardState.Claimable, RewardState.Locked, RewardState.Locked], states.Select(s => s.Item1));
        Assert.Equal(states.Select(s => s.Item1), states.Select(s => s.Item2));

        Assert.True(Claim(1, BattlePassTrackType.Premium));
        _world.Frame();
        // The default config pays 100 coins times the one-based level on the premium track and 10
        // times it on the free track, so index 1 on premium gives 200.
        Assert.Equal(200, _world.Wallet.GetBalance("GC"));
        Assert.Equal((int)RewardState.Claimed, _world.Store.GetInt("BattlePass.P.1.Reward.1.State"));
        var claim = Assert.Single(_world.Events("reward_claim"));
        // The report counts milestones from one, so the reward with index 1 appears as 2; the cost
        // of 10 is that level's own token cost.
        Assert.Equal(["P_tracking", "coins_200", 2L, "P_tracking_Token", 10L, "False", "True"],
            new[] { "event_name", "reward_name", "milestone_index", "currency", "cost", "is_claimed_all", "is_premium" }.Select(k => claim[k]));

        // Booting again over the same store stands for a restart: the claimed state can now come
        // only from what was saved, although level 3 alone would make this reward claimable.
        _world.Boot(10, BattlePassWorld.Config(costs: [10, 10, 10, 10, 10]));
        _world.Frame();
        Assert.Equal(RewardState.Claimed, _world.Reward("P", 1, BattlePassTrackType.Premium).battlePassRewardState.Value);
        Assert.False(_world.Reward("P", 1, BattlePassTrackType.Premium).isBattlePassRewardAvailable);
    }

    [Fact]
    public void The_state_key_names_the_pass_the_track_and_the_level()
    {
        _world.Boot(10, BattlePassWorld.Config(costs: [1, 1, 1, 1, 1]));

        // The track number comes first (0 free, 1 premium) and the zero-based level second. Level
        // 4 is used so that the two numbers differ and a swap would show. Saved states are found
        // by this key, so changing its form would lose them.
        Assert.Equal("BattlePass.P.1.Reward.4.State", BattlePassRewardStateUserDataSystem.GetFormattedKey(_world.Reward("P", 4, BattlePassTrackType.Premium)));
    }

    // A reward of a kind the game cannot grant (a consumable it does not have) must stay claimable, not be lost.
    [Fact]
    public void A_reward_whose_grant_fails_stays_claimable_and_is_not_reported()
    {
        // One level holds both cases: the free slot names an unknown consumable and the premium
        // slot a known one, so a failed and a successful grant are compared under the same
        // conditions.
        var levels = new List<BattlePassInstanceLevelConfiguration>
        {
            new(10, new ConsumableRewardConfiguration { Consumable = "no-such-thing", Amount = 1 }, new ConsumableRewardConfiguration { Consumable = "extra-moves", Amount = 2 }),
        };
        _world.Store.SetInt("BattlePass.P.Level", 1);
        _world.Boot(10, BattlePassWorld.Config(levels: levels));
        _world.Frame();

        Assert.False(Claim(0, BattlePassTrackType.Free));
        Assert.True(Claim(0, BattlePassTrackType.Premium));

        Assert.Equal(RewardState.Claimable, _world.Reward("P", 0, BattlePassTrackType.Free).battlePassRewardState.Value);
        Assert.Equal(2, _world.Contexts.game.SecondaryCurrencyBalance("extra-moves"));
        // Two claims were tried but one event exists, the one for the premium slot whose grant
        // succeeded.
        Assert.Single(_world.Events("reward_claim"));
    }

    // A pass that is not running still stores its rewards' states: otherwise a later store sync would grant them all again.
    [Fact]
    public void A_reward_claimed_while_its_pass_is_not_running_is_stored_and_the_last_one_marks_the_pass_all_claimed()
    {
        _world.Store.SetInt("BattlePass.P.Level", 1);
        // With a single level the pass has just two rewards, so the second claim below is the last
        // one. Start is left out on purpose, which keeps the pass inactive.
        _world.Boot(10, BattlePassWorld.Config(costs: [10]));
        _world.Frame();
        Assert.False(_world.Pass().isBattlePassActive);

        Claim(0, BattlePassTrackType.Free);
        Claim(0, BattlePassTrackType.Premium);
        _world.Frame();

        Assert.Equal((int)RewardState.Claimed, _world.Store.GetInt("BattlePass.P.0.Reward.0.State"));
        Assert.True(_world.Pass().areBattlePassAllRewardsClaimed);
        Assert.Equal(1, _world.Store.GetInt("BattlePass.P.AllRewardsClaimed"));
    }

    // The stored state follows every change; the available flag follows the state only while the pass runs.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_state_set_from_outside_is_stored_and_mirrored_into_the_available_flag_only_while_the_pass_runs(bool running)
    {
        // No level is stored, so the reward with index 1 would stay locked by itself; the
        // claimable state checked below can come only from the replacement.
        _world.Boot(10, BattlePassWorld.Config(costs: [10, 10]));
        if (running) Start();
        Assert.Equal(running, _world.Pass().isBattlePassActive);
        var reward = _world.Reward("P", 1, BattlePassTrackType.Free);

        // Replacing the component, rather than writing into its value, is what signals the change
        // to the systems that store and mirror it in the next frame.
        reward.ReplaceBattlePassRewardState(RewardState.Claimable);
        _world.Frame();

        Assert.Equal((int)RewardState.Claimable, _world.Store.GetInt("BattlePass.P.0.Reward.1.State"));
        Assert.Equal(running, reward.isBattlePassRewardAvailable);
    }

    [Fact]
    public void Empty_slots_take_no_state_grant_nothing_and_template_slots_grant_their_template()
    {
        // The free slot wraps 70 coins in a template and the premium slot is empty, so one level
        // covers both special kinds.
        var levels = new List<BattlePassInstanceLevelConfiguration>
        {
            new(10, new TemplateBattlePassRewardConfiguration { Template = new() { BattlePassRewardConfiguration = BattlePassWorld.Coins(70) } }, new EmptyBattlePassRewardConfiguration()),
        };
        _world.Store.SetInt("BattlePass.P.Level", 1);
        _world.Boot(10, BattlePassWorld.Config(levels: levels));
        _world.Frame();

        // An empty slot still has a reward entity, but one without a state component, so code that
        // reads the state must first check that it is there or use the list of non-empty rewards.
        Assert.False(_world.Reward("P", 0, BattlePassTrackType.Premium).hasBattlePassRewardState);
        BattlePassService.Instance.ClaimReward(new EmptyBattlePassRewardConfiguration(), new GrantBattlePassRewardRequest("P", Vector2.Zero, false, false), out var empty);
        Assert.False(empty);
        Assert.True(Claim(0, BattlePassTrackType.Free));
        Assert.Equal(70, _world.Wallet.GetBalance("GC"));
        Assert.Single(_world.Contexts.battlePass.GetBattlePassNonEmptyRewards("P"));
    }

    /// <summary>
    /// A reward kind known only to these tests, so nothing but the test plug-in can grant it.
    /// </summary>
    private class Gift : IBattlePassRewardConfiguration
    {
        public string RewardName => "Gift";
        public string RewardIdForClaimPopup => "";
    }

    /// <summary>
    /// Has no grant use case of its own, so a claim succeeds only if the lookup falls back to the
    /// base class.
    /// </summary>
    private sealed class BigGift : Gift;

    /// <summary>
    /// Serves as both installer and use case: it registers itself and logs its tag, the runtime
    /// type it received and the pass id, which shows who granted what.
    /// </summary>
    private sealed class GiftPlugin(string tag, List<string> grants) : BattlePassPluginInstaller, IGrantBattlePassRewardUseCase<Gift>
    {
        /// <summary>
        /// Registers a grant but no initializer, which is why asking for the initialize data of a
        /// Gift throws at the end of the test.
        /// </summary>
        public override void Install(BattlePassPluginInstallerData data) => data.AddGrantBattlePassRewardUseCase(this);

        public void Execute(Gift configuration, GrantBattlePassRewardRequest request) => grants.Add($"{tag} {configuration.GetType().Name} {request.BattlePassId}");
    }

    [Fact]
    public void The_pass_installed_last_grants_for_all_a_subclass_through_its_base_and_a_template_through_its_content()
    {
        var grants = new List<string>();
        new BattlePassInstaller { BattlePassPluginInstallers = [new GiftPlugin("first", grants)] }.Install();
        new BattlePassInstaller { BattlePassPluginInstallers = [new GiftPlugin("last", grants)] }.Install();
        // Read after both installs, since the second one decides which plug-in grants from here
        // on, for pass A as well as B.
        var service = BattlePassService.Instance;

        service.ClaimReward(new BigGift(), new GrantBattlePassRewardRequest("A", Vector2.Zero, false, false), out var subclass);
        var template = new TemplateBattlePassRewardConfiguration { Template = new() { BattlePassRewardConfiguration = new Gift() } };
        service.ClaimReward(template, new GrantBattlePassRewardRequest("B", Vector2.One, true, true), out var templated);
        // The subclass arrives with its own type through the handler for Gift, while the template
        // is unwrapped first, so the plug-in sees the Gift inside and not the template.
        Assert.Equal(["last BigGift A", "last Gift B"], grants);
        Assert.True(subclass && templated);

        // Capture has to begin before the null claim. The same null is handled in two ways: a
        // claim logs an error and returns false, while asking for initialize data throws with the
        // same text.
        using var log = new global::Kestrow.Tests.UserData.LogCapture(nameof(GrantBattlePassRewardUseCase));
        service.ClaimReward(null, new GrantBattlePassRewardRequest("A", Vector2.Zero, false, false), out var missing);
        Assert.False(missing);
        Assert.Contains(log.Lines, line => line.StartsWith("Error|", StringComparison.Ordinal) && line.EndsWith("Null configurations are not valid", StringComparison.Ordinal));
        Assert.Equal("Null configurations are not valid", Assert.Throws<InvalidOperationException>(() => service.GetInitializeRewardData(null)).Message);
        Assert.StartsWith("Could not initialize " + typeof(Gift).FullName, Assert.Throws<InvalidOperationException>(() => service.GetInitializeRewardData(new Gift())).Message);
    }

    [Fact]
    public void A_claimable_level_zero_reward_is_the_tutorial_target_with_a_delay_before_the_first_visit()
    {
        _world.Boot(10, BattlePassWorld.Config(costs: [10, 10]));
        Start();
        // Ten tokens are exactly the cost of the first level, so the pass reaches level 1 and the
        // reward with index 0 becomes claimable.
        _world.Pay("P", 10);
        _world.Frame();

        var first = _world.Reward("P", 0, BattlePassTrackType.Free);
        Assert.True(first.isBattlePassTutorialTarget);
        Assert.Equal(1.6f, first.battlePassTutorialTargetDelay.Value);

        // Once claimed, the reward no longer qualifies as a target, and the next frame takes the
        // flag away.
        Claim(0, BattlePassTrackType.Free);
        _world.Frame();
        Assert.False(first.isBattlePassTutorialTarget);
    }

    [Fact]
    public void The_reward_button_points_its_finger_at_its_target_and_drops_it_with_the_target()
    {
        _world.Boot(10, BattlePassWorld.Config(costs: [10, 10]));
        Start();
        _world.Pay("P", 10);
        _world.Frame();
        var first = _world.Reward("P", 0, BattlePassTrackType.Free);
        // The button is built by hand with just a finger object, so the test can call Setup
        // directly and move time itself.
        var view = new Platform.Scene.SceneObject("reward").AddComponent<global::Kestrow.Features.BattlePass.Views.BattlePassRewardButtonView>();
        view.TutorialFinger = new Platform.Scene.SceneObject("finger");

        // The pass's screen was never seen: the finger waits the reward's delay, which it uses once.
        view.Setup(_world.Pass(), first, 0);
        Assert.False(view.TutorialFinger.ActiveSelf);
        // Setup takes the delay component off the reward, so a later Setup would find no delay to
        // wait for.
        Assert.False(first.hasBattlePassTutorialTargetDelay);
        // The tween manager is advanced by hand around the 1.6 s delay: after 1.5 s the finger is
        // still hidden, and 0.2 s more brings it to 1.7 s and shows it.
        global::Kestrow.Views.Ui.UiTweens.Manager.Update(1.5f, 1.5f);
        Assert.False(view.TutorialFinger.ActiveSelf);
        global::Kestrow.Views.Ui.UiTweens.Manager.Update(0.2f, 0.2f);
        Assert.True(view.TutorialFinger.ActiveSelf);
        Assert.True(view.IsClaimable);

        // The target's end, an event of the reward, takes the finger away.
        first.isBattlePassTutorialTarget = false;
        // The view learns of the change through an event sent during a frame, so clearing the flag
        // alone would leave the finger visible.
        _world.Frame();
        Assert.False(view.TutorialFinger.ActiveSelf);
    }

    [Fact]
    public void Accumulated_rewards_merge_coins_and_consumables_by_kind_and_list_skins_without_chests()
    {
        // Coins add up to 100 + 50 = 150, with the leftover reward counted by its content.
        // Consumable A gives 2 + 3 = 5 and B stays at 1. The skin loses its chest, and the empty
        // and null entries disappear.
        IBattlePassRewardConfiguration?[] rewards =
        [
            BattlePassWorld.Coins(100), new LeftoverPassRewardConfiguration(BattlePassWorld.Coins(50), ChestType.None),
            new ConsumableRewardConfiguration { Consumable = "A", Amount = 2 }, new SkinRewardConfiguration { SkinId = "S", ChestType = ChestType.PremiumChest },
            new ConsumableRewardConfiguration { Consumable = "B", Amount = 1 }, new ConsumableRewardConfiguration { Consumable = "A", Amount = 3 },
            new EmptyBattlePassRewardConfiguration(), null,
        ];

        // Order matters here: coins first, then consumables in the order they first appeared, then
        // skins, even though the skin stood between A and B in the input. Fresh objects match
        // because the configurations compare by value.
        Assert.Equal(
            [BattlePassWorld.Coins(150), new ConsumableRewardConfiguration { Consumable = "A", Amount = 5 }, new ConsumableRewardConfiguration { Consumable = "B", Amount = 1 },
                new SkinRewardConfiguration { SkinId = "S" }],
            BattlePassService.AccumulateRewards(rewards));
        // The coin entry is present even with nothing to merge, so callers get a zero amount
        // rather than an empty list.
        Assert.Equal([BattlePassWorld.Coins(0)], BattlePassService.AccumulateRewards([]));
    }

    [Fact]
    public void The_premium_track_bought_at_level_two_of_five_grants_every_other_reward_and_completes_the_pass()
    {
        // Level 2 opens indexes 0 and 1. Both rewards of index 0 are claimed by hand first, which
        // leaves four levels on two tracks, 8 rewards, for the purchase to grant.
        _world.Store.SetInt("BattlePass.P.Level", 2);
        _world.Boot(10, BattlePassWorld.Config(costs: [10, 10, 10, 10, 10]));
        var product = new BattlePassGetAllRewardsIapProduct { productName = "Premium", androidId = "premium" };
        // The product is set on the booted pass's own config, where the purchase is tied to this
        // pass.
        _world.Pass().battlePassConfig.Value.BattlePassThemeConfiguration.GetAllRewardsIapProduct = product;
        _world.Frame();
        Claim(0, BattlePassTrackType.Free);
        Claim(0, BattlePassTrackType.Premium);
        var coins = _world.Wallet.GetBalance("GC");
        // Clearing the events drops the two manual claims, so the counts below cover the purchase
        // alone.
        _world.Analytics.Events.Clear();

        product.GrantProduct(_world.Contexts, BackendService.Instance);
        _world.Frame();

        Assert.Equal(5, _world.Pass().battlePassLevel.Value);
        Assert.True(_world.Contexts.battlePass.GetBattlePassNonEmptyRewards("P").All(r => r.battlePassRewardState.Value == RewardState.Claimed));
        // Free rewards with index 1 to 4 pay 140 coins and premium ones 1400, so 1540 in total;
        // index 0 is missing from both sums because it was already claimed.
        Assert.Equal(coins + (20 + 30 + 40 + 50) + (200 + 300 + 400 + 500), _world.Wallet.GetBalance("GC"));
        Assert.Equal(8, _world.Events("reward_claim").Count(e => (string)e["is_claimed_all"] == "True"));
        // The purchase claims every reward as premium; each report keeps its own track, so the free track's four are not.
        var free = _world.Contexts.battlePass.GetBattlePassNonEmptyRewards("P").First(r => r.battlePassType.Value == BattlePassTrackType.Free);
        Assert.True(BattlePassRewardClaims.Request(_world.Pass(), free, Vector2.Zero, false, claimedAll: true).IsPremium);
        Assert.False(BattlePassRewardClaims.Request(_world.Pass(), free, Vector2.Zero, true, claimedAll: false).IsPremium);
        Assert.Equal([("False", 4), ("True", 4)], _world.Events("reward_claim").GroupBy(e => (string)e["is_premium"]).Select(g => (g.Key, g.Count())).OrderBy(g => g.Key));
        // The purchase lifts the pass from level 2 to 5, and the stages passed on the way, 3, 4
        // and 5, are each reported twice.
        Assert.Equal([3L, 3L, 4L, 4L, 5L, 5L], _world.Events("reward_stage").Select(e => e["milestone_index"]));
        Assert.True(_world.Pass().isBattlePassGetAllRewardsIapPurchased && _world.Pass().areBattlePassAllRewardsClaimed);
        Assert.Equal(1, _world.Store.GetInt("P_AllRewardsIapPurchased"));
    }

    [Fact]
    public void The_premium_track_bought_in_the_last_chance_ends_the_pass_in_the_next_frame()
    {
        _world.Boot(10, BattlePassWorld.Config(lastChance: true));
        var product = new BattlePassGetAllRewardsIapProduct { androidId = "premium" };
        _world.Pass().battlePassConfig.Value.BattlePassThemeConfiguration.GetAllRewardsIapProduct = product;
        Start();
        // The clock moves ten seconds past seven days and the countdown is cut to 0.01 s, so one
        // frame is enough to run it out. With lastChance in the config, the pass then enters its
        // last chance instead of ending.
        _world.Clock.Advance(7 * 86400 + 10);
        _world.Pass().ReplaceBattlePassCountdown(0.01);
        _world.Frame();
        Assert.True(_world.Pass().isBattlePassLastChance);

        // In the last chance, buying the track leaves nothing to wait for: a single frame later
        // the pass is no longer active, and its last main event already reports it as premium.
        product.GrantProduct(_world.Contexts, BackendService.Instance);
        _world.Frame();

        Assert.False(_world.Pass().isBattlePassActive);
        Assert.Equal("True", _world.Events("battle_pass_main").Last()["is_premium"]);
    }
}
