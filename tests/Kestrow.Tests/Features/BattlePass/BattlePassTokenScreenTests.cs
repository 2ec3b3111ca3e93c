using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.BattlePass.Views;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Headless;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Ostrane.BattlePass;

namespace Kestrow.Tests.Features.BattlePass;

/// <summary>
/// The token award overlay of the module on a headless host at 0.05 s a frame: a fade of 0.25 s, a wait of 1.2 s,
/// and a count over the flying coins' 1 s (0.4 s for a single token, the coins' delay being 0.3 s).
/// </summary>
public sealed class BattlePassTokenScreenTests : IDisposable
{
    private readonly BattlePassWorld _world = new();
    private readonly GameHost _host = new(new HeadlessBackend(), new GameHostOptions { Tweens = new TweenManager(), FixedDeltaTime = 0.05f });
    private BattlePassTokenScreenView _screen = null!;
    private BattlePassTokenUiView _counter = null!;

    public void Dispose()
    {
        _host.Dispose();
        _world.Dispose();
    }

    private void Build()
    {
        _world.Boot(10, BattlePassWorld.Config("P"), BattlePassWorld.Config("Q"));
        var canvas = UiObjects.CreateCanvas("Canvas", _host.Scenes.ActiveScene);
        var root = UiObjects.Create("screen", canvas.Transform);
        _screen = root.AddComponent<BattlePassTokenScreenView>();
        _screen.CanvasGroup = root.AddComponent<CanvasGroup>();
        var counter = UiObjects.Create("counter", root.Transform);
        _counter = counter.AddComponent<BattlePassTokenUiView>();
        _counter.MoneyText = UiObjects.Create("tokens", counter.Transform).AddComponent<UiLabel>();
        _counter.LevelLabel = UiObjects.Create("level", counter.Transform).AddComponent<UiLabel>();
        _screen.BattlePassTokenUiView = _counter;
        _host.InMainContext(() => _screen.Link(_world.Contexts, _world.Contexts.game.CreateEntity()));
    }

    // The event systems call the screen inside the frame, where its routine resumes.
    private void Award(int total, params BattlePassTokenAwardLevelStep[] steps) =>
        _host.InMainContext(() => _screen.OnAnyBattlePassTokensAwarded(_world.Pass("P"), [.. steps], total));

    private string Tokens => _counter.MoneyText!.Text;

    private string Level => _counter.LevelLabel!.Text;

    [Fact]
    public void Two_steps_play_in_one_run_with_bursts_bounded_by_the_total_and_the_badge_following_the_first_step()
    {
        Build();
        var bursts = _world.Contexts.game.GetGroup(GameMatcher.StartFlyingParticles);
        var targets = _world.Contexts.game.GetGroup(GameMatcher.TargetFlyingParticles);
        int Live() => targets.GetEntities().Count(t => !t.isDestroyed);
        Assert.False(_counter.SceneObject.ActiveSelf);

        // A level filled (0 to 10), then 5 into the next: 15 tokens.
        Award(15, new(0, 10, 0, 3, 1), new(0, 5, 1, 3, 1));
        Assert.Equal(2, Live());
        _host.RunFrames(10);
        Assert.Equal(1f, _screen.CanvasGroup!.Alpha, 3);
        Assert.Equal([10], bursts.GetEntities().Select(b => b.startFlyingParticles.Amount));
        Assert.Equal(_world.Pass("P").battlePassFlyingParticleType.Value, bursts.GetEntities()[0].startFlyingParticles.Type);
        Assert.Equal("0", Level);

        _host.RunFrames(23);
        // The second step: the badge shows the run's first step again until its count ends.
        Assert.Equal(15, _screen.ParticlesSent);
        Assert.Equal("0", Level);
        _host.RunFrames(22);
        Assert.Equal("5", Tokens);
        Assert.Equal("1", Level);
        Assert.True(_screen.IsPlaying);
        _host.RunFrames(40);
        Assert.False(_screen.IsPlaying);
        Assert.Equal(0f, _screen.CanvasGroup.Alpha, 3);
        Assert.False(_counter.SceneObject.ActiveSelf);
        Assert.Equal(0, Live());
    }

    [Fact]
    public void An_award_during_the_wait_plays_at_once_without_a_new_fade_in_and_a_single_token_counts_quicker()
    {
        Build();
        Award(4, new BattlePassTokenAwardLevelStep(0, 4, 0, 3, 0));
        _host.RunFrames(40);
        Assert.Equal("4", Tokens);
        Assert.True(_screen.IsPlaying);

        // In the wait: one token more, counted over 1 - 2 x 0.3 s; the last level reads as the max-level text.
        Award(1, new BattlePassTokenAwardLevelStep(2, 3, 2, 3, 3));
        _host.RunFrames(3);
        Assert.Equal(1f, _screen.CanvasGroup!.Alpha, 3);
        _host.RunFrames(12);
        Assert.Equal("3", Tokens);
        Assert.Equal("BattlePass.ProgressMaxLevel", _counter.LevelLabel!.LocalizeTextKey);
    }

    [Fact]
    public void An_award_during_the_fade_out_waits_for_it_and_fades_in_anew()
    {
        Build();
        Award(4, new BattlePassTokenAwardLevelStep(0, 4, 0, 3, 0));
        _host.RunFrames(40);
        // Into the fade-out: the wait has passed and the overlay starts to fade.
        var frames = 0;
        while (_screen.CanvasGroup!.Alpha > 0.9f && frames++ < 60) _host.RunFrames(1);
        Assert.InRange(_screen.CanvasGroup.Alpha, 0.01f, 0.9f);

        Award(2, new BattlePassTokenAwardLevelStep(4, 6, 0, 3, 0));
        var alphas = new List<float>();
        for (var i = 0; i < 14; i++)
        {
            _host.RunFrames(1);
            alphas.Add(_screen.CanvasGroup.Alpha);
        }
        var lowest = alphas.IndexOf(alphas.Min());
        Assert.Equal(0f, alphas[lowest], 3);
        Assert.True(lowest > 0 && alphas[..lowest].SequenceEqual(alphas[..lowest].OrderDescending()), "the fade-out goes on to its end");
        Assert.Equal(1f, alphas[^1], 3);
        Assert.True(_counter.SceneObject.ActiveSelf);
        _host.RunFrames(30);
        Assert.Equal("6", Tokens);
    }
}
