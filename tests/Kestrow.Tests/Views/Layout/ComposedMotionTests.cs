using Kestrow.Views.Modal;
using Kestrow.Levels.Flow.Views;
using Kestrow.Tests.Harness;
using Platform.Core;
using Platform.Preferences;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Tests.Views.Layout;

/// <summary>
/// <see cref="MotionCheck"/> over the screen as it is composed in play, on every frame while amounts count in: each
/// view shown (the HUD with its coin counter and the pass button's token count, the level-complete popup with its
/// counter, the next level's HUD) read on its own, from the level's end through the flights into the next level, at
/// the four window sizes.
/// </summary>
public sealed class ComposedMotionTests
{
    public static TheoryData<int, int> Sizes()
    {
        var sizes = new TheoryData<int, int>();
        foreach (var (width, height) in TemplateLayoutTests.WindowSizes) sizes.Add(width, height);
        return sizes;
    }

    [Theory, MemberData(nameof(Sizes))]
    public void Coins_and_pass_tokens_count_in_clear_of_every_other_text_after_a_won_level(int width, int height)
    {
        var preferences = new InMemoryPreferences();
        preferences.SetInt("Kestrow.CompletedLevels", 4);
        preferences.SetInt("Kestrow.HighestLevel", 4);
        // No reminder opens with the next level: the flights land on the next level's HUD.
        preferences.SetInt("DailyQuests.Reminded", 1);
        preferences.SetInt(global::Kestrow.TrafficPuzzle.TrafficPuzzleRemindedUserDataSystem.Stored.Key, 1);
        // The pass's intro starts the pass, so the level pays tokens that fly to its button.
        using var game = GameHarness.Start(preferences: preferences, battlePassIntro: true, size: (width, height));
        game.RunUntil(() => game.Game.hasCurrentLevel && game.LevelInPlay(), 1200, "the level started");
        game.CloseBattlePassIntro();
        game.SolveCurrentLevel();
        game.WaitForPopup<LevelCompleteDailyPopupView>("the level-complete popup");
        var watch = Watch.Start(game);
        game.PlayCurrentLevelContinue();
        game.RunFrames(180);
        var found = watch.Stop();
        Assert.True(watch.Frames > 180, "the frames were watched");
        Assert.True(found.Count == 0, $"{width}x{height}:\n" + string.Join("\n", found));
    }

    /// <summary>Runs <see cref="MotionCheck"/> over every view shown at the end of each frame, from its start until stopped; one line per slip and view.</summary>
    private sealed class Watch : SceneComponent, IFrameUpdatable
    {
        private readonly Dictionary<string, string> _found = [];
        private GameHarness? _game;

        public int Frames { get; private set; }

        public static Watch Start(GameHarness game)
        {
            // Under the game canvas, so the scene updates it with every frame.
            var watch = UiObjects.Create("Motion watch", game.Game.gameCanvasEntity.view.Value.gameObject.Transform).AddComponent<Watch>();
            watch._game = game;
            return watch;
        }

        public List<string> Stop()
        {
            SceneObject.Destroy();
            return [.. _found.Values];
        }

        public void FrameUpdate(FrameTime time)
        {
            if (_game is not { } game) return;
            Frames++;
            foreach (var entity in game.Game.GetGroup(GameMatcher.View).GetEntities())
            {
                // Each view on its own: a canvas, which holds them all, is not one.
                if (!entity.isEnabled || entity.view.Value?.gameObject is not { IsDestroyed: false, ActiveInHierarchy: true } view
                    || view.GetComponent<RectTransform>() is null || view.GetComponent<Canvas>() is not null) continue;
                foreach (var slip in MotionCheck.Run(game.Host, view, TemplateLayoutTests.Fonts))
                    _found.TryAdd($"{slip.Kind} {slip.Path}", $"frame {Frames}, {TrackTopModalSystem.ScreenName(game.Contexts)}: {slip}");
            }
        }
    }
}
