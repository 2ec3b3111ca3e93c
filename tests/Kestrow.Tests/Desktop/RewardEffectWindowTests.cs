/*
 * Plays short scenes in a real window and checks that an effect is present before taking its
 * picture. Each theory hands InWindow a window size, the JSON for the preferences and remote
 * configuration, and a callback. InWindow writes both files, starts the game, waits for the first
 * level to be in play and only then runs the callback. The callbacks change game state directly,
 * then run frames until the popup or counter concerned appears, so their order of steps matters.
 */
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Systems;
using Kestrow.Features.Challenges.Views;
using Kestrow.Features.MiniGames.GoldenCar.Model;
using Kestrow.Features.MiniGames.GoldenCar.Views;
using Kestrow.Levels.Flow.Views;
using Kestrow.Monetization.Ads.Debug.Model;
using Kestrow.Puzzle.Swipe.Model;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.Views;

namespace Kestrow.Tests.Desktop;

/// <summary>
/// The effects drawn over popups and the challenge HUD, in the window at a narrow and a wide size: the scratch card
/// over a full skin bar, the golden car turning in its popup, the ring over a challenge limit that grew.
/// </summary>
[Collection(WindowCollection.Name), Trait(WindowCollection.Display, "3")]
public sealed class RewardEffectWindowTests
{
    /// <summary>
    /// The pairs are width then height: one portrait window and one landscape, each a separate case
    /// of every theory here.
    /// </summary>
    public static TheoryData<int, int> Sizes => new() { { 540, 960 }, { 1920, 1080 } };

    /// <summary>
    /// Starts the game on prepared data and hands it to the callback together with the folder for
    /// pictures. That folder is deleted even when the callback throws.
    /// </summary>
    private static void InWindow(int width, int height, string preferences, string remote, Action<GameHarness, DirectoryInfo> play)
    {
        var folder = Directory.CreateTempSubdirectory("kestrow-effect-shots-");
        try
        {
            // The harness removes its data folder when it is done.
            var data = Directory.CreateTempSubdirectory("kestrow-effect-data-").FullName;
            // Both files have to be in place before Start, which is given this folder as the
            // game's data.
            File.WriteAllText(Path.Combine(data, Platform.Preferences.FilePreferences.DefaultFileName), preferences);
            File.WriteAllText(Path.Combine(data, "remote-config.json"), remote);
            using var display = VirtualDisplay.Open();
            // Declared after the display, so it is disposed first: the window closes while its
            // display still exists.
            using var game = GameHarness.Start(data, ads: DebugAdMode.Ok, inWindow: true, size: (width, height));
            game.RunUntil(() => game.Game.hasCurrentLevel && game.LevelInPlay(), 1200, "the first level started");
            play(game, folder);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Starts from a stored skin progress of 95, from which completing a single level is enough to
    /// bring the bar to its decision, where the scratch card appears.
    /// </summary>
    [WindowTheory]
    [MemberData(nameof(Sizes))]
    public void The_scratch_card_covers_the_won_skins_name_until_rubbed(int width, int height) =>
        InWindow(width, height, """{"ints": {"Kestrow.Skin.Progress": 95}, "strings": {"Kestrow.Skin.Progress.CurrentSkin": "RetroCar"}}""",
            "{}", (game, folder) =>
            {
                ScratchCardSwitch.Set(game, true);
                game.Game.isLevelComplete = true;
                LevelCompleteDailyPopupView? popup = null;
                // The condition also assigns the popup it finds, so the variable is set once the
                // wait succeeds.
                game.RunUntil(() => (popup = game.Popup<LevelCompleteDailyPopupView>()) is not null, 600, "the complete popup");
                var bar = popup!.SkinProgress!;
                // The order of the two tests matters: the card and its hand are read only once the
                // bar is deciding, so a card not yet there is not dereferenced.
                game.RunUntil(() => bar.IsDeciding && bar.ScratchCard!.TutorialHand!.SceneObject.ActiveSelf, 600, "the card and its demonstration");
                game.RunFrames(30);
                Assert.True(bar.ScratchCard!.SceneObject.ActiveInHierarchy);
                WindowShots.Shot(game.App, folder, $"scratch-card-{width}x{height}");
            });

    [WindowTheory]
    [MemberData(nameof(Sizes))]
    public void The_golden_car_turns_in_its_popup(int width, int height) =>
        InWindow(width, height, "{}", """{"GoldenCar_UseRenderTextureInGoldenPopup": true}""", (game, folder) =>
        {
            var config = (PrefabGoldenCarConfig)game.Contexts.config.goldenCar;
            // Set before the popup is created, so the popup opens with the render texture already
            // chosen.
            config.SwitchRenderTexture(true);
            game.Game.ReplaceGoldenCarSizeEvent(1);
            game.Game.CreateGamePopup(GoldenCarMultiplierPopupView.TemplateName, false);
            var popup = game.WaitForPopup<GoldenCarMultiplierPopupView>("the golden car popup");
            game.RunUntil(() => game.Game.isGoldenCarPopupOpen, 120, "the golden car popup shown");
            game.RunFrames(45);
            Assert.True(popup._goldenCarRenderTexture!.ActiveInHierarchy);
            // An active object alone could still show an empty texture; the draw count shows that
            // something was drawn into it.
            Assert.True(GoldenCarRenderingView.Texture.LastDrawCount > 0);
            WindowShots.Shot(game.App, folder, $"golden-car-{width}x{height}");
        });

    [WindowTheory]
    [MemberData(nameof(Sizes))]
    public void A_challenge_limit_that_grows_rings(int width, int height) =>
        InWindow(width, height, "{}", "{}", (game, folder) =>
        {
            // The challenge is unlocked by hand only once the user data has loaded, so that the
            // load does not come after the change.
            game.RunUntil(() => game.Contexts.app.isCloudSaveLoaded, 600, "the user data loaded");
            game.Game.GetEntityWithChallengeLevel(0, (int)ChallengeDifficulty.Normal)!.ReplaceChallengeState(ChallengeState.Unlocked);
            Assert.True(ChallengeLevelFlow.TryPlay(game.Contexts, 0));
            game.RunUntil(() => game.Game.CurrentLevelType() == "Challenge" && game.LevelInPlay(), 300, "challenge 1 in play");
            game.RunUntil(() => game.App.Get<ChallengeLimitView>() is not null, 120, "the limit counter");
            // Lets the counter settle on its starting value, so that the change below is seen as
            // growth.
            game.RunFrames(70);
            // A challenge is limited by time or by moves, and only the limit in use is raised: 20
            // moves left would become 25, 40 of time would become 70.
            if (game.Game.hasChallengeRemainingTime) game.Game.ReplaceChallengeRemainingTime(game.Game.challengeRemainingTime.Value + 30);
            else game.Game.ReplaceChallengeRemainingMoves(game.Game.challengeRemainingMoves.Value + 5);
            // Kept short, because the ring must still be in the scene when it is looked up and
            // photographed.
            game.RunFrames(12);
            Assert.NotNull(game.App.Get<RingEffect>());
            WindowShots.Shot(game.App, folder, $"challenge-ring-{width}x{height}");
        });
}
