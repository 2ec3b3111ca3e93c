using Kestrow.Desktop;
using Kestrow.Features.Daily.Quests.Views;
using Kestrow.Features.Events.CarBuilding.Views;
using Kestrow.Features.Skins.Chests.Views;
using Kestrow.Features.Skins.Puzzle.Views;
using Kestrow.Levels.Flow.Views;
using Kestrow.Monetization.Iap.Store.Model;
using Kestrow.Monetization.Iap.Views;
using Kestrow.Tests.Harness;
using Kestrow.Monetization;

namespace Kestrow.Tests.UserData.Kills;

/// <summary>
/// The headless game on a data folder, played by a script in a process of its own until it is killed: level ends, a
/// purchase and a claim, one after another, each level to its complete popup. After the frame that shows each, it prints "shown KEY VALUE" for every
/// stored value the player now sees, so the test killing it knows what must be on disk.
/// </summary>
internal static class ShownProgressPlayer
{
    public const string Command = "shown-progress";

    public static int Run(string dataDirectory)
    {
        using var game = GameHarness.Boot(dataDirectory);
        // The folder is the test's: it reads it after the kill and starts the next round on it.
        game.KeepData = true;
        game.DismissDailyPopups();
        var contexts = game.Contexts;
        // What the game holds for the key as the frame that shows it ends: what the disk must hold from then on.
        void Shown(string key, int value) => Print(key, game.App.Preferences.GetInt(key, value));
        // What the screen shows as won, whatever the game holds yet.
        static void Print(string key, int value) => Console.WriteLine(ShownProgress.Line(key, value));
        void CloseStoreSuccess()
        {
            if (game.Popup<IapSuccessView>() is not { } success) return;
            game.RunUntil(() => success.OkButton!.RespondsToInteraction, 300, "the success popup's OK");
            game.Tap(success.OkButton!);
            game.RunUntil(() => game.Popup<IapSuccessView>() is null, 300, "the success popup closed");
        }
        // The level and coins a level's complete popup shows, once it is up.
        void WinToPopup()
        {
            try
            {
                PlayToPopup();
            }
            catch (TimeoutException e)
            {
                throw new TimeoutException($"{e.Message} Open: {game.OpenModals()}.", e);
            }
            foreach (var (key, value) in ShownProgress.LevelWon(contexts)) Print(key, value);
        }
        void PlayToPopup()
        {
            game.SolveCurrentLevel();
            // What may come before the level's popup, each answered as the player would: a chest level's chests, a
            // puzzle piece and its pack, the car workshop's first part, and a purchase a kill cut short delivered only
            // now (the store answers from another thread).
            for (var frame = 0; frame < 900; frame++)
            {
                if (game.Popup<LevelCompleteDailyPopupView>() is not null) return;
                if (game.Popup<IapSuccessView>() is not null) CloseStoreSuccess();
                else if (game.Popup<ChestsPopupView>() is not null) game.TapPopupButton();
                else if (game.Popup<PuzzleUiPopupView>() is not null || game.Popup<PuzzleCollectionCompletePopupView>() is not null) game.TapPuzzlePopups();
                else if (game.Popup<CarBuildingFirstPopupView>() is not null) game.DismissDailyPopups();
                else game.RunFrames(1);
            }
            throw new TimeoutException("Not reached within 900 frames: the level-complete popup.");
        }
        // A purchase a kill cut short is delivered again once the store starts: the player closes its popup.
        game.RunUntil(() => IapService.Instance.IsInitialized, 600, "the store started");
        game.RunFrames(30);
        CloseStoreSuccess();
        Console.WriteLine(ShownProgressRun.ReadyLine);

        // A level won: its popup shows the level as won and its coins, which are paid only when the player continues.
        WinToPopup();
        // Its reward, counted into the balance on the way to the next level.
        game.PlayCurrentLevelContinue();
        Shown(ShownProgress.CoinsKey, ShownProgress.Coins());

        // A purchase: no more ads, its success popup opening as they stop.
        StoreSettings.CommandLineMode = StoreMode.Ok;
        _ = contexts.app.iapService.Value.BuyProduct("NoAds", "main_menu");
        game.RunUntil(() => contexts.app.areAdsDisabled, 600, "no-ads bought");
        Shown(ShownProgress.AdsDisabledKey, 1);
        game.WaitForPopup<IapSuccessView>("the purchase's success popup");
        CloseStoreSuccess();

        // A claim: the daily tasks' first tier, its coins paid as its popup opens.
        contexts.game.dailyQuestsEntity!.ReplaceDailyQuestLoot(0);
        var loot = game.WaitForPopup<DailyQuestLootPopup>("the loot popup");
        Shown(ShownProgress.CoinsKey, ShownProgress.Coins());
        // The player closes it once it stands still.
        game.RunFrames(120);
        game.Tap(loot.Button!);
        game.RunUntil(() => game.Popup<DailyQuestLootPopup>() is null, 300, "the loot popup closed");

        // Another level, then idle frames on its popup until the kill comes.
        WinToPopup();
        // Idle frames until the kill comes; a player the test lost ends on its own.
        var idleUntil = DateTime.UtcNow.AddMinutes(1);
        while (DateTime.UtcNow < idleUntil) game.RunFrames(10);
        return 0;
    }
}

/// <summary>The test assembly run as a program (<c>dotnet Kestrow.Tests.dll shown-progress DIR</c>): the players that process tests start.</summary>
internal static class TestAssemblyProgram
{
    public static int Main(string[] args) => args is [ShownProgressPlayer.Command, var data] ? ShownProgressPlayer.Run(data) : 2;
}
