using Kestrow.Features.BattlePass.Views;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using Vexmoor.Ostrane.BattlePass;

namespace Kestrow.Tests.Features.BattlePass;

/// <summary>The token award overlay of the module: its bursts of tokens, bounded by the award's total, fly to its counter while it shows.</summary>
public sealed class BattlePassTokenScreenTests : IDisposable
{
    private readonly BattlePassWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Each_step_bursts_its_tokens_to_the_counter_which_is_a_target_of_every_pass_only_while_shown()
    {
        _world.Boot(10, BattlePassWorld.Config("P"), BattlePassWorld.Config("Q"));
        var root = new SceneObject("screen");
        var screen = root.AddComponent<BattlePassTokenScreenView>();
        var counter = new SceneObject("counter");
        counter.Transform.SetParent(root.Transform);
        screen.Counter = counter;
        screen.MoneyText = new SceneObject("tokens").AddComponent<UiLabel>();
        screen.BattlePassTokenUiView = counter.AddComponent<BattlePassTokenUiView>();
        screen.Link(_world.Contexts, _world.Contexts.game.CreateEntity());
        var bursts = _world.Contexts.game.GetGroup(GameMatcher.StartFlyingParticles);
        var targets = _world.Contexts.game.GetGroup(GameMatcher.TargetFlyingParticles);
        int Live() => targets.GetEntities().Count(t => !t.isDestroyed);
        Assert.Equal(0, Live());

        // A level filled (0 to 10), then 5 into the next: 15 tokens, one burst per step.
        screen.OnAnyBattlePassTokensAwarded(_world.Pass("P"), [new(0, 10, 0, 3, 1), new(0, 5, 1, 3, 1)], 15);
        Assert.Equal(2, Live());
        screen.Advance(BattlePassTokenScreenView.FadeDuration);
        Assert.Equal([10], bursts.GetEntities().Select(b => b.startFlyingParticles.Amount));
        Assert.Equal(_world.Pass("P").battlePassFlyingParticleType.Value, bursts.GetEntities()[0].startFlyingParticles.Type);
        screen.Advance(BattlePassTokenScreenView.StepDuration);
        Assert.Equal(15, screen.ParticlesSent);
        Assert.Equal("0", screen.ShownTokens);

        screen.Advance(BattlePassTokenScreenView.StepDuration);
        Assert.Equal("5", screen.ShownTokens);
        screen.Advance(BattlePassTokenScreenView.TimeActive);
        screen.Advance(BattlePassTokenScreenView.FadeDuration);
        Assert.False(screen.IsPlaying);
        Assert.Equal(0, Live());
    }
}
