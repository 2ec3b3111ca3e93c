using Kestrow.Views;
using Kestrow.Features.MiniGames.BoosterJackpot.Views;
using Kestrow.Tests.Harness;
using Kestrow.Views.Templates;
using Platform.Scene;

namespace Kestrow.Tests.Views.Layout;

/// <summary>
/// The templates that move as they open (amounts counting in, cards dealing, rewards rising) held to
/// <see cref="MotionCheck"/> on every frame from the first until they settle, at the four window sizes: a slip that
/// shows only mid-motion fails here though the settled check passes. Each failure names the size and the moment.
/// </summary>
public sealed class MotionLayoutTests(HeadlessTemplateStage fixture) : IClassFixture<HeadlessTemplateStage>
{
    public static TheoryData<string> Moving => new(TemplateViewer.Names);

    /// <summary>
    /// Parts built to stand beyond their panel's edge, by the end of their path under the template: the no-ads strip
    /// below the level-complete card, and the daily rewards' calendar badge with its flare on the card's top edge.
    /// </summary>
    private static readonly string[] BuiltOutside = ["/Panel/NoAdsBanner/", "DailyRewardScreenView/Panel/BadgeIcon/", "DailyRewardScreenView/Panel/Flare/"];

    private static bool IsBuiltOutside(LayoutSlip slip) =>
        slip.Kind == SlipKind.OutsidePanel && BuiltOutside.Any(part => (slip.Path + "/").Contains(part, StringComparison.Ordinal));

    [Theory]
    [MemberData(nameof(Moving))]
    public void A_template_keeps_its_texts_apart_and_its_content_in_its_panel_on_every_frame_as_it_opens(string template) =>
        AssertNone(AtEverySize(size => fixture.Stage.Show(template, (app, view) => Watch(app, view, $"'{template}' at {size}"), settleSeconds: 0).Result));

    /// <summary>
    /// A task chest claimed as a player claims it (its tier's loot set on today's tasks): the popup that opens shakes
    /// and bursts the chest and shows what it gave, each tier's rewards in turn, and none of them over the chest.
    /// </summary>
    [Fact]
    public void A_claimed_task_chest_shows_its_rewards_clear_of_the_chest_as_it_bursts() =>
        AssertNone(AtEverySize(size => fixture.Stage.Run(app =>
        {
            var game = app.Contexts.game;
            var daily = game.dailyQuestsEntity;
            Assert.True(daily is { hasQuestsGroupRewards: true }, "today's tasks carry their tiers' rewards");
            var seen = new List<string>();
            for (var tier = 0; tier < daily!.questsGroupRewards.Value.Length; tier++)
            {
                var before = game.GetGroup(GameMatcher.View).GetEntities().ToHashSet();
                daily.ReplaceDailyQuestLoot(tier);
                app.RunFrames(1);
                var popup = game.GetGroup(GameMatcher.View).GetEntities().Single(e => !before.Contains(e) && e.isEnabled);
                try
                {
                    seen.AddRange(Watch(app, popup.view.Value.gameObject, $"the chest of tier {tier} at {size}"));
                }
                finally
                {
                    if (popup.isEnabled) popup.isDestroyed = true;
                    if (daily.hasDailyQuestLoot) daily.RemoveDailyQuestLoot();
                    Desktop.WindowShots.CloseModals(app);
                    app.RunFrames(fixture.Stage.Frames(0.5));
                }
            }
            return seen;
        })));

    /// <summary>
    /// The last chest of the chest streak as the level's end opens it, with a skin the player owns (nothing changes hands)
    /// beside coins and tickets: the chest shakes and bursts under the title, then its three rows and the skin's name
    /// show in its place, clear of the title and of each other.
    /// </summary>
    [Fact]
    public void A_streak_chest_shows_its_rewards_clear_of_the_title_as_it_bursts() =>
        AssertNone(AtEverySize(size => fixture.Stage.Run(app =>
        {
            var game = app.Contexts.game;
            var owned = game.GetGroup(GameMatcher.AllOf(GameMatcher.SkinData, GameMatcher.SkinUnlocked)).GetEntities().First().skinData.Value.Id;
            var popup = game.CreateGamePopup(global::Kestrow.Features.MiniGames.ChestStreak.ChestStreakService.GoldRewardPopup, false);
            popup.AddChestStreakClaimRewardEvent(new global::Kestrow.Features.Daily.Quests.Model.QuestReward { Skin = true, SkinId = owned, Tickets = 2 },
                global::Kestrow.Features.MiniGames.ChestStreak.ChestStreakService.TrackingLocation, "chest_2");
            app.RunFrames(1);
            try
            {
                // The rows show as the chest bursts, over it while it grows and fades (hidden before, so only then).
                return Watch(app, popup.view.Value.gameObject, $"the streak's last chest at {size}")
                    .Where(slip => !(slip.Contains("/Rewards/") && slip.Contains("the picture 'chest'"))).ToList();
            }
            finally
            {
                if (popup.isEnabled) popup.isDestroyed = true;
                app.RunFrames(fixture.Stage.Frames(0.5));
            }
        })));

    /// <summary>
    /// The jackpot's deal of a next stage, after a won pick (the stage made one that cannot bust): the won reward flies
    /// off, the cards slide out and the next ones slide in, every frame of it inside the panel and clear of its texts.
    /// </summary>
    [Fact]
    public void The_jackpot_deals_its_next_stage_inside_its_panel() =>
        AssertNone(AtEverySize(size => fixture.Stage.Show(BoosterJackpotUiView.TemplateName, (app, view) =>
        {
            var jackpot = view!.GetComponent<BoosterJackpotUiView>()!;
            var first = app.Contexts.game.boosterJackpotData.Value.levels[0];
            var odds = first.failProbability;
            first.failProbability = 0;
            try
            {
                app.RunUntil(() => !jackpot.InTransition && jackpot.Cards.Count > 0, fixture.Stage.Frames(TemplateStage.SettleSeconds + 1), "the opening deal");
                app.RunFrames(fixture.Stage.Frames(TemplateStage.SettleSeconds));
                jackpot.OnCardTapped(jackpot.Cards[0]);
                var seen = new List<string>();
                for (var frame = 0; frame < fixture.Stage.Frames(2 * TemplateStage.SettleSeconds) && (frame == 0 || jackpot.InTransition); frame++)
                {
                    app.RunFrames(1);
                    seen.AddRange(MotionCheck.Run(app.Host, view, TemplateLayoutTests.Fonts).Where(s => !IsBuiltOutside(s)).Select(s => $"the next stage's deal at {size}, frame {frame}: {s}"));
                }
                Assert.False(jackpot.InTransition, "the next stage was dealt");
                return seen;
            }
            finally
            {
                first.failProbability = odds;
            }
        }, settleSeconds: 0).Result));

    /// <summary>The slips of <paramref name="view"/> on each frame from now until it has settled, each named with <paramref name="what"/> and its moment.</summary>
    private List<string> Watch(AppHarness app, SceneObject? view, string what)
    {
        var seen = new List<string>();
        for (var frame = 0; view is { IsDestroyed: false } && frame < fixture.Stage.Frames(TemplateStage.SettleSeconds + 1); frame++)
        {
            app.RunFrames(1);
            var at = (frame + 1) * fixture.Stage.FrameTime;
            seen.AddRange(MotionCheck.Run(app.Host, view, TemplateLayoutTests.Fonts).Where(s => !IsBuiltOutside(s)).Select(s => $"{what}, {at:0.0} s: {s}"));
        }
        return seen;
    }

    /// <summary>What <paramref name="look"/> finds at each of the four window sizes, the stage put back to its own size after.</summary>
    private List<string> AtEverySize(Func<string, List<string>> look)
    {
        var found = new List<string>();
        foreach (var (width, height) in TemplateLayoutTests.WindowSizes)
        {
            fixture.Stage.Run(app =>
            {
                app.Backend.ScreenWidth = width;
                app.Backend.ScreenHeight = height;
                app.RunFrames(2);
                return 0;
            });
            try
            {
                found.AddRange(look($"{width}x{height}"));
            }
            finally
            {
                fixture.Stage.Run(app =>
                {
                    app.Backend.ScreenWidth = 540;
                    app.Backend.ScreenHeight = 960;
                    return 0;
                });
            }
        }
        return found;
    }

    /// <summary>One line per slip and size: the frames it stays on add nothing.</summary>
    private static void AssertNone(List<string> found)
    {
        var distinct = found.GroupBy(f => System.Text.RegularExpressions.Regex.Replace(f, @", [0-9.]+ s: ", ": ").Split(" by ")[0]).Select(g => g.First()).ToList();
        Assert.True(distinct.Count == 0, string.Join("\n", distinct));
    }
}
