using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.BattlePass.Views;
using Kestrow.Tests.Harness;
using Kestrow.Views.Ui;
using Platform.Input;
using Platform.Preferences;

namespace Kestrow.Tests.Features.BattlePass;

/// <summary>
/// The summer pass's intro opens by itself at every start-up until the player has seen the pass's main screen: closed
/// with its X or Escape it opens again after a restart and the pass button still leads to it; its own button opens the
/// main screen, and from then on neither a restart nor the pass button brings the intro back.
/// </summary>
public sealed class SummerIntroTests
{
    public static TheoryData<string> Closes => ["X", "Escape", "Continue"];

    [Theory, MemberData(nameof(Closes))]
    public void The_intro_returns_until_the_main_screen_is_seen(string close)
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
            // Its own button goes on to the pass; the other closes give the level back.
            Assert.Equal(close == "Continue", first.Popup<BattlePassMainScreenView>() is not null);
            Assert.Equal(close == "Continue", pass.isBattlePassScreenSeen);
            Assert.False(pass.hasBattlePassIntroPopupShowLevel, "the intro opens by itself once per start-up");
            first.RunFrames(5);
        }

        var seen = close == "Continue";

        using var again = GameHarness.Start(data, battlePassIntro: true);
        var running = again.Contexts.battlePass.GetBattlePassById("SummerPass2026")!;
        if (!seen)
        {
            again.RunUntil(() => again.Popup<BattlePassIntroPopup>() is not null, 1200, "the intro again after a restart");
            again.RunFrames(60);
            again.Backend.TapKey(Key.Escape);
            again.RunUntil(() => again.Popup<BattlePassIntroPopup>() is null, 300, "the intro closed again");
            // Not seen yet: the pass button leads to the intro, not the main screen.
            BattlePassButton.Open(running);
            again.RunUntil(() => again.Popup<BattlePassIntroPopup>() is not null, 300, "the intro from the pass button");
            Assert.Null(again.Popup<BattlePassMainScreenView>());
            return;
        }
        again.RunUntil(() => again.Game.hasCurrentLevel && again.LevelInPlay(), 1200, "the level started again");
        again.RunFrames(180);
        Assert.Null(again.Popup<BattlePassIntroPopup>());
        Assert.False(running.hasBattlePassIntroPopupShowLevel);
        // Seen: the pass button opens the pass itself.
        BattlePassButton.Open(running);
        again.RunUntil(() => again.Popup<BattlePassMainScreenView>() is not null, 300, "the pass screen from its button");
        Assert.Null(again.Popup<BattlePassIntroPopup>());
    }
}
