/*
 * Runs the booted game with a live scavenger hunt event and opens the challenges screen. It
 * rebuilds the list under three pairs of remote switches and checks the hunt's button, which shows
 * only when both are on. The last pair leaves the button visible, and the test goes on from there:
 * it taps the entry, waits for the hunt's screen, closes it and finds the challenge list still
 * present.
 */
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Systems;
using Kestrow.Features.Challenges.Views;
using Kestrow.Services.FirebaseSdk;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.Views;
using ScavengerHunt;
using ScavengerHunt.Views;

namespace Kestrow.Tests.Features.Challenges;

/// <summary>The scavenger hunt's entry under the challenge lists.</summary>
public class ChallengeHuntEntryTests
{
    [Fact]
    public void The_entry_shows_while_the_banner_and_event_are_on_and_a_tap_opens_the_hunt_over_the_list()
    {
        using var game = GameHarness.Boot();
        game.RunUntil(() => game.Contexts.app.isCloudSaveLoaded && game.Contexts.config.hasScavengerHuntConfig, 600, "the game loaded");
        game.RunFrames(3);
        // Remote values are strings, hence the "true" and "false". Update has to follow the
        // replacement, so that the hunt's config takes up the new values before the list is built.
        void Remote(bool banner, bool enabled)
        {
            game.Contexts.config.ReplaceRemoteConfigValues(new Dictionary<string, ConfigValue>
            {
                ["ScavengerHunt_PromoBannerEnabled"] = new(banner ? "true" : "false", ValueSource.RemoteValue),
                ["ScavengerHunt_EventEnabled"] = new(enabled ? "true" : "false", ValueSource.RemoteValue),
            });
            game.Contexts.config.scavengerHunt.Update();
        }
        var g = game.Game;
        // An end date three days ahead, with the event available and its tutorial done, leaves the
        // two remote switches as the only conditions that vary.
        g.ReplaceScavengerHuntEventEndDateTime(global::Kestrow.App.TimeService.Instance.UtcNow.AddDays(3));
        g.isScavengerHuntEventAvailable = true;
        g.isScavengerHuntTutorialComplete = true;
        Remote(banner: true, enabled: true);
        g.ReplaceCurrentChallengeDifficulty(ChallengeDifficulty.Normal);
        g.CreateGameScreen(ChallengeLevelFlow.ChallengesScreen, false);
        GroupChallengeUiView? list = null;
        game.RunUntil(() => (list = game.App.Find<GroupChallengeUiView>()) is not null, 120, "the challenges screen");
        game.RunFrames(3);

        // On the preview list and on the group list alike, by the banner's and the event's switches.
        foreach (var (banner, enabled, shown) in new[] { (false, true, false), (true, false, false), (true, true, true) })
        {
            Remote(banner, enabled);
            foreach (var completed in new[] { 0, 99 })
            {
                // Take accepts more than there are, so 99 completes the whole list and 0 leaves
                // the states alone. BuildGroups then lays the list out anew from the states and
                // switches of that moment.
                foreach (var challenge in GroupChallengeUiView.Ordered(g, ChallengeDifficulty.Normal).Take(completed))
                    challenge.ReplaceChallengeState(ChallengeState.Completed);
                list!.BuildGroups(ChallengeDifficulty.Normal);
                Assert.Equal(shown, list.ScavengerHuntButton!.ActiveInHierarchy);
            }
        }

        // The screen itself blocks the game's interface, yet a tap opens the hunt, as the event hub's tile does.
        var entry = list!.ScavengerHuntButton!.GetComponent<OpenButton>()!;
        Assert.True(entry.Content!.ActiveSelf);
        // Once the screen has slid in.
        game.RunFrames(60);
        game.Tap(entry.Button!);
        Assert.True(g.isScavengerHuntOpened);
        game.RunUntil(() => game.App.Find<ScavengerHuntUiView>() is not null, 300, "the hunt's screen");
        CloseButton.Close(game.Contexts);
        // The flag and the view are both awaited, since the flag alone would not show that the
        // screen has gone.
        game.RunUntil(() => !g.isScavengerHuntOpened && game.App.Find<ScavengerHuntUiView>() is null, 300, "the hunt closed");
        Assert.NotNull(game.App.Find<GroupChallengeUiView>());
    }
}
