/*
 * Presses the back key on one popup per theory case and checks whether the popup went away. Each
 * case opens its popup, lets it settle and stores a predicate describing what its way back would
 * look like; the shared end of the test then presses back, waits half a second and evaluates that
 * predicate. The expected answer comes from the case's name: one ending in "waits" must still be
 * open.
 */
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Levels.Providers.Views;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Ads.Debug.Model;
using Kestrow.Monetization.Ads.Debug.Views;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Monetization.Ads.Popups.Views;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.Views.Menus;
using Kestrow.Views.Popups;

namespace Kestrow.Tests.Views.Menus;

/// <summary>Escape, the back key, on each popup: one with a way back (close, OK, resume, an ad's close) takes it; one without waits for a choice.</summary>
public class BackKeyTests
{
    /// <summary>
    /// The names are more than labels: the switch selects the setup by the exact text, and the
    /// ending "waits" flips the expectation. Rename a case in both places.
    /// </summary>
    public static TheoryData<string, DebugAdMode> Popups => new()
    {
        { "generic popup closes", DebugAdMode.Ok },
        { "pause popup resumes", DebugAdMode.Ok },
        { "test video closes early without its reward", DebugAdMode.Ok },
        { "no-video popup is dismissed", DebugAdMode.Fail },
        { "level-complete popup waits", DebugAdMode.Ok },
        { "level-fail popup waits", DebugAdMode.Ok },
    };

    [Theory]
    [MemberData(nameof(Popups))]
    public void Escape_takes_the_popups_way_back(string popup, DebugAdMode ads)
    {
        using var game = GameHarness.Boot(ads: ads);
        var app = game.App;
        game.RunFrames(30);
        // Assigned by the case but called only after the key press, so it reads the state at that
        // moment.
        Func<bool> tookItsWayBack;
        switch (popup)
        {
            case "generic popup closes":
                var entity = LevelEndPopups.OpenComplete(game.Contexts, "No Such Popup");
                app.RunSeconds(0.5f);
                tookItsWayBack = () => !entity.isEnabled && game.Popup<GenericPopupView>() is null;
                break;
            case "pause popup resumes":
                app.Tap(app.Get<PauseButton>().Button!);
                app.RunSeconds(0.5f);
                Assert.True(game.Contexts.gameState.isPause);
                tookItsWayBack = () => !game.Contexts.gameState.isPause && app.Find<CustomPauseMenuPopupView>() is null;
                break;
            case "test video closes early without its reward":
                // Gathers each callback value. Comparing with [false] demands exactly one call,
                // without a reward; an empty list or a second call fails.
                var rewards = new List<bool>();
                AdService.Instance.ShowRewardedVideo(new AdCallParameters("level", "level_hint"), rewards.Add, null);
                game.RunUntil(() => Screen(app).IsShowingAd, 120, "the video showing");
                tookItsWayBack = () => !Screen(app).IsShowingAd && rewards.SequenceEqual([false]);
                break;
            case "no-video popup is dismissed":
                AdService.Instance.ShowRewardedVideo(new AdCallParameters("level", "level_hint"), null, null);
                // The debug network says it failed from the thread pool, as a real one answers from a thread of its own.
                app.RunUntilAnswered(() => game.Popup<NoAdsAvailablePopupView>() is not null, "the no-video popup showing");
                app.RunSeconds(0.5f);
                tookItsWayBack = () => game.Popup<NoAdsAvailablePopupView>() is null;
                break;
            case "level-fail popup waits":
                game.Game.isLevelFailed = true;
                game.RunUntil(() => game.Popup<CustomLevelFailPopupView>() is not null, 300, "the fail popup");
                app.RunSeconds(1f);
                tookItsWayBack = () => game.Popup<CustomLevelFailPopupView>() is null;
                break;
            // Serves "level-complete popup waits", but a name that matches no other case lands
            // here as well.
            default:
                game.SolveCurrentLevel();
                game.RunUntil(() => game.Popup<LevelCompletePopupBase>() is not null, 600, "the complete popup");
                app.RunSeconds(1f);
                tookItsWayBack = () => game.Popup<LevelCompletePopupBase>() is null;
                break;
        }

        app.PressBack();
        app.RunSeconds(0.5f);

        // For "level-fail popup waits" the left side is false, so the predicate must be false too:
        // the popup is still there.
        Assert.Equal(!popup.EndsWith("waits", StringComparison.Ordinal), tookItsWayBack());
    }

    /// <summary>
    /// Looks at the root objects only, and Single throws unless exactly one of them carries the
    /// screen.
    /// </summary>
    private static DebugAdScreen Screen(AppHarness app) =>
        app.Host.Scenes.DontDestroyOnLoadScene.RootObjects.Select(o => o.GetComponent<DebugAdScreen>()).Single(s => s is not null)!;
}
