using Kestrow.Features.Daily.Quests.Views;
using Kestrow.Levels.Flow.Views;
using Kestrow.Monetization;
using Kestrow.Monetization.Iap.Views;
using Kestrow.Monetization.NoAds.Views;
using Kestrow.Services.Rating;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Logging;

namespace Kestrow.Desktop;

/// <summary>
/// The program playing a script on its data folder (<c>--shown-progress</c>), for a kill loop over the program as it
/// ships: a level won to its complete popup, its reward counted in as the player continues, a purchase (no more ads),
/// a claim (the daily tasks' first tier), another level won. After the frame that shows each it prints the
/// <see cref="ShownProgress"/> lines of what the player now sees, then idles on the last popup until it is killed or
/// its window closed. Each popup is answered by a click on its button (continue, OK, collect), as a press on it gives.
/// </summary>
public static class ShownProgressRun
{
    private static readonly Logger Logger = Log.For(typeof(ShownProgressRun).FullName!);

    /// <summary>Printed once the start is past (the store started, a purchase a kill cut short closed): the steps follow.</summary>
    public const string ReadyLine = "ready";

    /// <summary>How long the run idles on its last popup before it quits on its own.</summary>
    private static readonly TimeSpan Idle = TimeSpan.FromMinutes(1);

    /// <summary>Frames a press is given to take effect before the next one.</summary>
    private const int PressFrames = 20;

    /// <summary>
    /// One step of the way from a level's end to the next level, as a player who just goes on: the review's "not now",
    /// the no-ads offer's "not now", a full skin bar let go, else the top popup's primary action (continue, collect) is
    /// pressed once it answers. True once the next level is counted and no review asks.
    /// </summary>
    private static bool GoOn(GameHost host, Contexts contexts, int completed)
    {
        var game = contexts.game;
        if (game.completedLevels.Value > completed && Review(host) is null) return true;
        if (Review(host)?.NotNowButton is { IsInteractable: true } notNow)
        {
            host.InMainContext(notNow.InvokeClick);
            host.RunFrames(PressFrames);
            return false;
        }
        UiButtonBase? press = null;
        if (press is null && ModalService.Instance?.GetModalEntity<NoAdsInformativePopupUiView>()?.view.Value is NoAdsInformativePopupUiView { notNowButton: { RespondsToInteraction: true } declined }) press = declined;
        if (press is null && ModalService.Instance?.GetModalEntity<LevelCompleteDailyPopupView>()?.view.Value is LevelCompleteDailyPopupView
            { SkinProgress: { IsDeciding: true, LoseSkinButton: { RespondsToInteraction: true } lose } }) press = lose;
        if (press is null && ModalService.Instance?.GetModalEntity<global::Kestrow.Features.Skins.Views.LevelCompleteSkinPopupView>()?.view.Value is
            global::Kestrow.Features.Skins.Views.LevelCompleteSkinPopupView { SkinProgress: { IsChoosing: true, LoseSkinButton: { RespondsToInteraction: true } letGo } }) press = letGo;
        if (press is not null) Press(host, press);
        else PressPrimary(host, contexts);
        return false;
    }

    /// <summary>Presses the primary action of the top popup or screen, when it answers; false when none does.</summary>
    private static bool PressPrimary(GameHost host, Contexts contexts)
    {
        foreach (var entity in contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Modal, GameMatcher.View, GameMatcher.TopModal)).GetEntities())
        {
            if (entity.isDestroyed || entity.view.Value.gameObject is not { IsDestroyed: false } view || PrimaryAction.Find(view) is not { } button) continue;
            Press(host, button);
            return true;
        }
        return false;
    }

    private static void Press(GameHost host, UiButtonBase button)
    {
        host.InMainContext(button.InvokeButtonClick);
        host.RunFrames(PressFrames);
    }

    private static ReviewDialog? Review(GameHost host) =>
        host.Scenes.DontDestroyOnLoadScene.RootObjects.Select(o => o.GetComponent<ReviewDialog>()).FirstOrDefault(d => d is { IsDestroyed: false });

    /// <summary>Plays the script; returns the frames run. <paramref name="failed"/> when a step did not come (logged).</summary>
    public static int Run(GameHost host, Contexts contexts, out bool failed)
    {
        var frames = 0;
        var game = contexts.game;
        failed = true;
        bool Wait(Func<bool> done, string what)
        {
            frames += SelfCheck.RunUntil(host, done, what, "Shown progress");
            return done();
        }
        void Print(IEnumerable<(string Key, int Value)> shown)
        {
            foreach (var (key, value) in shown) Console.WriteLine(ShownProgress.Line(key, value));
            Console.Out.Flush();
        }
        bool LevelInPlay() => game.hasCurrentLevel && !contexts.app.isAsyncLoading && !game.isLevelComplete && game.GetGroup(GameMatcher.CarId).count > 0;
        bool CompletePopupUp()
        {
            if (ModalService.Instance?.HasModal<LevelCompleteDailyPopupView>() == true) return true;
            // What a level's end opens before it (a chest level's chests) the player goes on from.
            PressPrimary(host, contexts);
            return false;
        }
        // A level won as its last car's leaving wins it, up to its complete popup.
        bool WinToPopup()
        {
            if (!Wait(LevelInPlay, "a level in play")) return false;
            host.InMainContext(() => game.isLevelCompleteRequested = true);
            if (!Wait(CompletePopupUp, "the level-complete popup")) return false;
            Print(host.InMainContext(() => ShownProgress.LevelWon(contexts).ToList()));
            return true;
        }
        // Closed by the press of its button (OK, collect), once it answers.
        bool Close<T>(Func<T, UiButtonBase?> button, string what) where T : class =>
            Wait(() =>
            {
                if (ModalService.Instance?.GetModalEntity<T>()?.view.Value is not T view) return true;
                if (button(view) is { RespondsToInteraction: true } press) Press(host, press);
                return false;
            }, what);

        // Whatever the start opened (a daily offer, a purchase a kill cut short delivered again) is closed first.
        frames += SelfCheck.BackToLevel(host, contexts);
        if (!Wait(() => IapService.Instance is { IsInitialized: true }, "the store started")) return frames;
        frames += host.RunFrames(30);
        if (!Close<IapSuccessView>(v => v.OkButton, "an earlier purchase's popup closed")) return frames;
        Console.WriteLine(ReadyLine);

        // A level won; its reward counted into the balance as the player continues to the next level.
        if (!WinToPopup()) return frames;
        var completed = game.completedLevels.Value;
        if (!Wait(() => GoOn(host, contexts, completed) && LevelInPlay(), "the next level")) return frames;
        Print([(ShownProgress.CoinsKey, ShownProgress.Coins())]);

        // A purchase: no more ads, its success popup opening as they stop.
        host.InMainContext(() => _ = contexts.app.iapService.Value.BuyProduct("NoAds", "main_menu"));
        if (!Wait(() => contexts.app.areAdsDisabled, "no-ads bought")) return frames;
        Print([(ShownProgress.AdsDisabledKey, 1)]);
        if (!Wait(() => ModalService.Instance?.HasModal<IapSuccessView>() == true, "the purchase's success popup")) return frames;
        frames += host.RunFrames(30);
        if (!Close<IapSuccessView>(v => v.OkButton, "the success popup closed")) return frames;

        // A claim: the daily tasks' first tier, its coins paid as its popup opens.
        host.InMainContext(() => game.dailyQuestsEntity!.ReplaceDailyQuestLoot(0));
        if (!Wait(() => ModalService.Instance?.HasModal<DailyQuestLootPopup>() == true, "the loot popup")) return frames;
        Print([(ShownProgress.CoinsKey, host.InMainContext(ShownProgress.Coins))]);
        frames += host.RunFrames(60);
        if (!Close<DailyQuestLootPopup>(v => v.Button, "the loot popup closed")) return frames;

        // Another level, then its popup stands until the kill comes.
        if (!WinToPopup()) return frames;
        failed = false;
        Logger.Info("Shown-progress script played; idling until killed.");
        var idling = System.Diagnostics.Stopwatch.StartNew();
        while (idling.Elapsed < Idle && !host.IsQuitting)
        {
            if (!host.RunFrame()) break;
            frames++;
        }
        return frames;
    }
}
