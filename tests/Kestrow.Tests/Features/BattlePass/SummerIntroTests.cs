using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.BattlePass.Module.Systems;
using Kestrow.Features.BattlePass.Views;
using Kestrow.Tests.Harness;
using Kestrow.Views.Ui;
using Platform.Input;
using Platform.Preferences;

namespace Kestrow.Tests.Features.BattlePass;

/// <summary>
/// The summer pass's intro opens by itself once: however the player closes it (its X, Escape, its own button) it is
/// marked shown on disk, does not open by itself after a restart, and the pass button then goes on to the pass.
/// </summary>
public sealed class SummerIntroTests
{
    public static TheoryData<string> Closes => ["X", "Escape", "Continue"];

    [Theory, MemberData(nameof(Closes))]
    public void The_intro_closed_any_way_is_shown_once(string close)
    {
        var data = Directory.CreateTempSubdirectory("kestrow-summer-intro-").FullName;
        var preferences = new FilePreferences(Path.Combine(data, FilePreferences.DefaultFileName));
        preferences.SetInt("Kestrow.CompletedLevels", 4);
        preferences.SetInt("Kestrow.HighestLevel", 4);
        preferences.SetInt("TrafficPuzzle.UserReminded", 1);
        preferences.Save();
        using (var first = GameHarness.Start(data, battlePassIntro: true))
        {
            first.KeepData = true;
            BattlePassIntroPopup? intro = null;
            first.RunUntil(() => (intro = first.Popup<BattlePassIntroPopup>()) is not null, 1200, "the intro popup");
            first.RunFrames(60);
            var pass = first.Contexts.battlePass.GetBattlePassById("SummerPass2026")!;
            switch (close)
            {
                case "X":
                    first.Tap(intro!.SceneObject.GetComponentsInChildren<UiButtonBase>().Single(b => b.SceneObject.Name == "CloseButton"));
                    break;
                case "Escape":
                    first.Backend.TapKey(Key.Escape);
                    break;
                default:
                    first.Tap(intro!.ContinueButton!);
                    break;
            }
            first.RunUntil(() => first.Popup<BattlePassIntroPopup>() is null, 300, $"the intro closed by {close}");
            Assert.True(BattlePassSetIntroPopupShowLevelSystem.WasShown(pass), $"closed by {close}, the intro is not marked shown");
            // Its own button goes on to the pass; the other closes give the level back.
            Assert.Equal(close == "Continue", first.Popup<BattlePassMainScreenView>() is not null);
            first.RunFrames(5);
        }

        using var again = GameHarness.Start(data, battlePassIntro: true);
        again.RunUntil(() => again.Game.hasCurrentLevel && again.LevelInPlay(), 1200, "the level started again");
        again.RunFrames(180);
        Assert.Null(again.Popup<BattlePassIntroPopup>());
        var running = again.Contexts.battlePass.GetBattlePassById("SummerPass2026")!;
        Assert.False(running.hasBattlePassIntroPopupShowLevel);
        // The pass button now opens the pass itself, not the intro again.
        BattlePassButton.Open(running);
        again.RunUntil(() => again.Popup<BattlePassMainScreenView>() is not null, 300, "the pass screen from its button");
        Assert.Null(again.Popup<BattlePassIntroPopup>());
    }
}
