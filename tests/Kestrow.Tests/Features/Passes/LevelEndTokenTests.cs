/*
 * Covers both halves of the level-end tokens: LevelCompleteTokensSystem draws an amount into the
 * game context while the level is complete, and TokenView shows that amount and pays it to the
 * pass when its line is deactivated. The first test runs the system alone, and the second sets the
 * amount itself and runs the view alone.
 */
using Kestrow.Features.Passes.Halloween.Views;
using Kestrow.Features.Passes.ParkingPermit.Systems;
using Kestrow.Tests.Features.BattlePass;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Tests.Features.Passes;

/// <summary>The tokens a completed level pays the running pass: a seeded draw, kept by the complete popup's line, forgotten with the flag.</summary>
public sealed class LevelEndTokenTests
{
    private static (BattlePassWorld World, LevelCompleteTokensSystem System) Boot(int completedLevels)
    {
        var world = new BattlePassWorld().Boot(completedLevels, BattlePassWorld.Config(levelCompleteTokens: 3, levelCompleteTokensMax: 40));
        // A running pass, as its start leaves it.
        world.Pass().isBattlePassActive = true;
        return (world, new LevelCompleteTokensSystem(world.Contexts));
    }

    /// <summary>
    /// Each draw boots its own world, so equal results for equal levels can't come from state left
    /// by an earlier draw. The value is read before the world is disposed on return.
    /// </summary>
    private static int Draw(int completedLevels)
    {
        var (world, system) = Boot(completedLevels);
        using var _ = world;
        world.Contexts.game.isLevelComplete = true;
        system.Execute();
        return world.Contexts.game.levelEndToken.Value;
    }

    [Fact]
    public void The_draw_is_the_same_for_the_same_completed_levels_within_the_pass_range_and_is_forgotten_unpaid_with_the_flag()
    {
        var draws = Enumerable.Range(1, 12).Select(Draw).ToArray();
        Assert.Equal(draws, Enumerable.Range(1, 12).Select(Draw));
        Assert.All(draws, d => Assert.InRange(d, 3, 40));
        // Rules out a constant, which would pass both the repeat and the range checks.
        Assert.True(draws.Distinct().Count() > 1);

        var (world, system) = Boot(5);
        using var _ = world;
        world.Contexts.game.isLevelComplete = true;
        system.Execute();
        world.Contexts.game.isLevelComplete = false;
        // The system has to execute again after the flag drops, as that run removes the token. The
        // frame that follows lets any payment land before the balance is checked to be 0.
        system.Execute();
        world.Frame();
        Assert.False(world.Contexts.game.hasLevelEndToken);
        Assert.Equal(0, world.Pass().battlePassTokenAmount.Value);
    }

    [Theory]
    [InlineData(false, 7)]
    [InlineData(true, 0)]
    public void The_popup_line_shows_and_pays_the_level_s_tokens_when_it_closes_and_a_failed_level_shows_and_pays_none(bool failed, int paid)
    {
        var (world, _) = Boot(5);
        using var __ = world;
        var game = world.Contexts.game;
        // The amount is set by hand, so the expected "+7" and the payment of 7 don't depend on the
        // seeded draw.
        game.ReplaceLevelEndToken(7);
        game.isLevelFailed = failed;
        var line = new SceneObject("Tokens").AddComponent<TokenView>();
        line.Label = line.SceneObject.AddComponent<UiLabel>();
        line.Setup(world.Contexts);
        Assert.Equal((!failed, failed ? "" : "+7"), (line.SceneObject.ActiveSelf, line.Label.Text ?? ""));

        // The flag goes with the next level before the popup closes: the line still pays what it kept.
        game.RemoveLevelEndToken();
        // Deactivating the line stands for the popup closing. The payment is read after a frame: 7
        // for a completed level, 0 for a failed one, whose line was already inactive.
        line.SceneObject.SetActive(false);
        world.Frame();
        Assert.Equal(paid, world.Pass().battlePassTokenAmount.Value);
    }
}
