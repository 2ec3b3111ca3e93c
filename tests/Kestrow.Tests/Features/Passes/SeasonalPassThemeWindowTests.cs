using Kestrow.Features.BattlePass;
using Kestrow.Features.BattlePass.Module;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.BattlePass.Views;
using Kestrow.Features.Passes.Seasonal;
using Kestrow.Features.Passes.Seasonal.Model;
using Kestrow.Tests.Desktop;
using Kestrow.Tests.Harness;
using Platform.UI;

namespace Kestrow.Tests.Features.Passes;

/// <summary>
/// Each pass's main screen, the plain one and the themed ones, drawn in the window with its reward rows on a narrow and
/// a wide window, opened in the middle of the pass: the player's row is in view (a new screen's rows have no place
/// until its first layout, so a scroll set before it went nowhere).
/// </summary>
[Collection(WindowCollection.Name), Trait(WindowCollection.Display, "2")]
public sealed class SeasonalPassThemeWindowTests
{
    [WindowTheory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void Every_themed_main_screen_shows_its_reward_rows(int width, int height)
    {
        var folder = Directory.CreateTempSubdirectory("kestrow-pass-themes-");
        try
        {
            using var display = VirtualDisplay.Open();
            using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(6), inWindow: true, size: (width, height));
            game.RunUntil(() => game.Game.hasCurrentLevel && game.LevelInPlay(), 1200, "the level started");
            var pass = game.Contexts.battlePass.GetFirstActiveBattlePass()!;
            var settings = pass.battlePassConfig.Value.BattlePassSettingsConfiguration;
            IBattlePassConfig[] themes =
            [
                pass.battlePassConfig.Value,
                new ScriptableSummerEventConfig { BattlePassSettingsConfiguration = settings },
                new ScriptableEasterEventConfig { BattlePassSettingsConfiguration = settings },
                new ScriptableParkingFestivalAConfig { BattlePassSettingsConfiguration = settings },
                new ScriptableParkingFestivalBConfig { BattlePassSettingsConfiguration = settings },
            ];
            foreach (var theme in themes)
            {
                WindowShots.CloseModals(game.App);
                game.RunFrames(10);
                pass.ReplaceBattlePassConfig(theme);
                pass.isBattlePassScreenSeen = true;
                // Halfway: neither end, where the track's first place (the top) would show it anyway.
                var levels = game.Contexts.battlePass.GetBattlePassRewards(pass.battlePassId.Value).Count(r => r.battlePassType.Value == BattlePassTrackType.Free);
                pass.ReplaceBattlePassLevel(levels / 2);
                BattlePassButton.Open(pass);
                BattlePassMainScreenView? screen = null;
                var name = theme.BattlePassThemeConfiguration.MainScreenPopup;
                game.RunUntil(() => (screen = game.Popup<BattlePassMainScreenView>()) is { Cells.Count: > 0 } && screen.LinkedEntity!.asset.Value == name, 300, name);
                game.RunFrames(60);
                Assert.Contains(screen!.Cells, c => c.SceneObject.ActiveInHierarchy);
                WindowShots.Shot(game.App, folder, $"{name.Replace(' ', '-')}-{width}x{height}");
                var track = screen.Scroll!.RectTransform.ScreenRect;
                var row = screen.Cells[BattlePassMainScreenView.CurrentIndex(pass, screen.Cells.Count)].SceneObject.RectTransform().ScreenRect;
                Assert.True(row.Y >= track.Y - 2 && row.YMax <= track.YMax + 2,
                    $"{name}: level {levels / 2}'s row ({row.Y:0}..{row.YMax:0}) lies outside the track ({track.Y:0}..{track.YMax:0})");
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
