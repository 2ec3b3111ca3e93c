using Kestrow.Tests.Harness;
using Platform.Media;
using Platform.Scene;
using Platform.UI;
using Vexmoor.Ostrane.TrafficPuzzle;

using PuzzleCarView = Vexmoor.Ostrane.TrafficPuzzle.CarView;
using Kestrow.Views;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Kestrow.Tests.TrafficPuzzle;

/// <summary>
/// The board's effects: recolouring a particle effect to a car's colour, effects that go back to their pools when
/// their particles end, the placed car's landing, the appear order and the disco truck's colour bombs.
/// </summary>
public class TrafficPuzzleEffectTests
{
    [Theory]
    // The bright shade keeps hue and saturation and lifts the value; the dark one lowers both by 11/255.
    [InlineData(0.8f, 0.4f, 0.2f, 0.7569f, 0.4002f, 0.2218f, 0.8431f, 0.4216f, 0.2108f)]
    // White has no saturation to lose: the dark shade is a grey, and the bright one goes past 1 (no clamping).
    [InlineData(1f, 1f, 1f, 0.9569f, 0.9569f, 0.9569f, 1.0431f, 1.0431f, 1.0431f)]
    public void The_dark_and_bright_shades_move_value_and_saturation_without_clamping(float r, float g, float b,
        float dr, float dg, float db, float br, float bg, float bb)
    {
        var (dark, bright) = ParticleColorEffectView.Shades(new Color(r, g, b, 0.5f));
        AssertColor(new Color(dr, dg, db), dark);
        AssertColor(new Color(br, bg, bb), bright);
    }

    [Fact]
    public void Recolouring_sets_the_start_colour_by_its_mode_and_the_listed_gradient_keys_the_last_listing_winning()
    {
        var color = new Color(0.8f, 0.4f, 0.2f);
        var (dark, bright) = ParticleColorEffectView.Shades(color);
        var obj = new SceneObject("Effect");
        var kept = obj.AddComponent<BoardParticles>();
        kept.StartColor = Color.Black;
        kept.ColorOverLifetime = new ParticleGradient([new(Color.White, 0), new(Color.White, 0.5f), new(Color.White, 1)], [new(1, 0), new(0, 1)]);
        var shaded = obj.AddComponent<BoardParticles>();
        var view = obj.AddComponent<ParticleColorEffectView>();
        view.ParticleConfigs =
        [
            // An index the gradient does not have is skipped.
            new ParticleConfig { ParticleSystem = kept, StartColor = ColorMode.None, DarkColorIndices = [0, 1], ColorIndices = [1], BrightIndices = [2, 7] },
            new ParticleConfig { ParticleSystem = shaded, StartColor = ColorMode.Dark },
        ];

        view.SetColor(color);

        Assert.Equal(Color.Black, kept.StartColor);
        Assert.Equal([dark, color, bright], kept.ColorOverLifetime.ColorKeys.Select(k => k.Color));
        Assert.Equal([0f, 0.5f, 1f], kept.ColorOverLifetime.ColorKeys.Select(k => k.Time));
        Assert.Equal(dark, shaded.StartColor);
        // The particle's colour is the start colour times the gradient, its alpha from the alpha keys.
        AssertColor(dark with { A = 0.5f }, shaded.ColorAt(0.75f));
        obj.Destroy();
    }

    [Fact]
    public void An_effect_goes_back_to_its_pool_when_its_particles_stop_and_plays_again_from_the_start_when_taken()
    {
        using var game = GameHarness.Boot();
        var (contexts, service) = StartMode(game);
        var hit = BoardViews.TakeEffect(contexts, BoardEffects.CarHit)!;
        Assert.Same(service.BoardRoot, hit.Transform.Parent);
        game.RunFrames(6);
        var system = hit.SceneObject.GetComponent<ParticleSystem>()!;
        Assert.True(system.IsPlaying);
        Assert.True(hit.SceneObject.GetComponentInChildren<BoardParticles>()!.Alive > 0, "no particles flying");

        game.RunUntil(() => !hit.SceneObject.ActiveSelf, 60, "the effect handed back");
        Assert.Null(hit.Contexts);

        // Carried by something that goes (the disco truck's ball), it comes back to the board; it is the next one taken.
        var ball = new SceneObject("Ball");
        ball.Transform.SetParent(service.BoardRoot, worldPositionStays: false);
        Assert.Same(hit, BoardViews.TakeEffect(contexts, BoardEffects.CarHit, ball.Transform));
        Assert.Equal(0f, system.Time);
        var use = hit.Use;
        hit.ReturnToPool();
        Assert.Same(service.BoardRoot, hit.Transform.Parent);
        ball.Destroy();
        // A late hand-back of an earlier use leaves the next owner's effect alone.
        Assert.Same(hit, BoardViews.TakeEffect(contexts, BoardEffects.CarHit));
        hit.ReturnToPool(use);
        Assert.True(hit.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_placed_car_shows_only_when_the_slots_particle_lands_then_lands_in_dust_and_appearing_cars_wait_for_their_turn()
    {
        using var game = GameHarness.Boot();
        var (contexts, service) = StartMode(game);
        game.RunUntil(() => contexts.trafficPuzzleMeta.trafficPuzzlePlaceCarBlockers.Value.Count == 0, 600, "the board at rest");
        var board = contexts.trafficPuzzle;
        var spawn = board.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleTileType).GetEntities()
            .First(t => t.trafficPuzzleTileType.Value == TileType.Spawn && !t.isTrafficPuzzleRestricted && board.GetLevelElementWithPosition(t.trafficPuzzlePosition.Value) is null);
        var sounds = new List<string>();
        contexts.audio.GetGroup(AudioMatcher.Audio).OnEntityAdded += (_, e, _, _) => sounds.Add(e.audio.AudioClip.Name);
        var taps = new List<ImpactFeedback>();
        contexts.app.GetGroup(AppMatcher.TapticImpactFeedback).OnEntityAdded += (_, e, _, _) => taps.Add(e.tapticImpactFeedback.Value);
        Assert.True(TileView.TryPlace(contexts, spawn));
        game.RunFrames(2);
        var car = board.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleCarType).GetEntities().Single(c => c.trafficPuzzleView.Value is PuzzleCarView { Visual: not null } v && !v.Visual.SceneObject.ActiveSelf);
        var view = (PuzzleCarView)car.trafficPuzzleView.Value;
        game.RunFrames((int)(NextCarUiView.FlyDuration(contexts) * 60) - 4);
        Assert.False(view.Visual!.SceneObject.ActiveSelf, "the placed car showed before the slot's particle landed");
        Assert.DoesNotContain(Effects(service), e => e.SceneObject.Name == BoardEffects.CarSpawn.Name);
        game.RunFrames(4);
        Assert.True(view.Visual.SceneObject.ActiveSelf);
        Assert.Contains(Effects(service), e => e.SceneObject.Name == BoardEffects.CarSpawn.Name);
        // The first level's placement makes a match: each car's chime, burst and pop, with a firm tap.
        game.RunUntil(() => Effects(service).Any(e => e.SceneObject.Name == BoardEffects.CarMatch.Name), 120, "a match burst");
        Assert.Subset(sounds.ToHashSet(), new[] { BoardSounds.CarPlacingSfx.Name, BoardSounds.CarPlaceSfx.Name, BoardSounds.CarMatchingSfx.Name, BoardSounds.CarMatchedSfx.Name }.ToHashSet());
        Assert.Contains(ImpactFeedback.Medium, taps);

        // A car of the first appearance with rank 5 waits 5 × the appear delay, also when its look arrives meanwhile.
        var free = board.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleTileType).GetEntities()
            .First(t => board.GetLevelElementWithPosition(t.trafficPuzzlePosition.Value) is null).trafficPuzzlePosition.Value;
        var waiting = TrafficPuzzleLevelService.CreateCar(contexts, free, CarType.Yellow, CardinalDirection.Up);
        waiting.AddTrafficPuzzleAnimationIndex(5);
        var appearing = (PuzzleCarView)waiting.trafficPuzzleView.Value;
        var delay = contexts.config.trafficPuzzle.CarInitialAppearDelay;
        game.RunFrames((int)(5 * delay * 60) - 1);
        Assert.False(appearing.Visual!.SceneObject.ActiveSelf, "the car showed before its turn");
        game.RunFrames(2);
        Assert.True(appearing.Visual!.SceneObject.ActiveSelf);
        game.RunFrames(240);
        Assert.DoesNotContain(Effects(service), e => e.SceneObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(0, 0.7f, 0.9f)]
    [InlineData(1, 0.775f, 0.95f)]
    [InlineData(2, 0.85f, 1.0f)]
    [InlineData(3, 0.925f, 1.05f)]
    public void A_disco_truck_with_four_cars_of_its_colour_throws_a_bomb_each_rising_in_time_and_pitch(int k, float at, float pitch)
    {
        Assert.Equal(at, PuzzleCarView.ColorBombLaunchTime(k, 4), 4);
        Assert.Equal(pitch, PuzzleCarView.ColorBombPitch(k, 4), 4);
    }

    private static (global::Kestrow.Contexts, TrafficPuzzleGameService) StartMode(GameHarness game)
    {
        var contexts = game.Contexts;
        var service = TrafficPuzzleGameService.Instance!;
        Platform.Tweens.TweenManager.Default.DelayedCall(0f, () => service.StartCurrentLevel(contexts), ignoreTimeScale: false);
        game.RunUntil(() => service.IsRunning && contexts.trafficPuzzleMeta.hasTrafficPuzzleNextCarType, 600, "the board built");
        return (contexts, service);
    }

    private static IEnumerable<BoardEffectView> Effects(TrafficPuzzleGameService service) =>
        service.BoardRoot!.SceneObject.GetComponentsInChildren<BoardEffectView>(includeInactive: false);

    private static void AssertColor(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 3);
        Assert.Equal(expected.G, actual.G, 3);
        Assert.Equal(expected.B, actual.B, 3);
        Assert.Equal(expected.A, actual.A, 3);
    }
}
