using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Views;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Varnix;

namespace Kestrow.Tests.Features.Challenges;

/// <summary>A challenge starts behind its fade: the dark comes in over 0.3 s of real time, then the level starts once.</summary>
public class ChallengeFadeTests
{
    [Fact]
    public void The_level_starts_once_the_dark_is_in_and_a_second_start_meanwhile_does_nothing()
    {
        using var game = GameHarness.Boot();
        game.RunUntil(() => game.Contexts.app.isCloudSaveLoaded, 600, "the user data loaded");
        game.RunFrames(2);
        game.Game.GetEntityWithChallengeLevel(0, (int)ChallengeDifficulty.Normal)!.ReplaceChallengeState(ChallengeState.Unlocked);
        var starts = game.Game.GetGroup(GameMatcher.StartChallenge);
        var started = 0;
        starts.OnEntityAdded += (_, _, _, _) => started++;

        var clock = Platform.Core.GameHost.Current!.Time;
        var asked = clock.UnscaledTime;
        ChallengePlayRules.Play(game.Contexts, 0);
        game.RunFrames(2);
        var fade = game.App.Find<ChallengeFadeView>();
        Assert.NotNull(fade);
        Assert.Equal(0, started);
        ChallengePlayRules.Play(game.Contexts, 0);

        game.RunUntil(() => started > 0, 120, "the start after the fade-in");
        Assert.True(clock.UnscaledTime - asked >= ChallengeFadeView.FadeInSeconds - 0.02);
        // Dark, the fade lets its entity go and lifts over the level before its object goes.
        game.RunUntil(() => fade!.SceneObject.GetEntityLink()?.entity is null, 120, "the fade's entity gone");
        Assert.False(fade!.SceneObject.IsDestroyed);
        Assert.True(fade.Image!.Alpha > 0.5f);
        game.RunUntil(() => !ChallengeFadeView.IsRunning, 120, "the dark lifted");
        Assert.True(fade.SceneObject.IsDestroyed);
        Assert.Equal(1, started);
    }
}
