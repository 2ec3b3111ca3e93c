using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Kestrow.Bench.App;
using Kestrow.Features.BattlePass.Views;
using Kestrow.Features.MiniGames.ChestGame.Views;
using Kestrow.Features.Passes.ParkingPermit.Views;
using Kestrow.Features.MiniGames.GiftBox.Views;
using Kestrow.Levels.Boss.Views;
using Kestrow.Levels.Flow.Views;
using Kestrow.Monetization.NoAds.Views;
using Kestrow.Services.Analytics;
using Kestrow.Services.Rating;
using Kestrow.Views.Core;
using Kestrow.Views.Ui;
using Kestrow.TestSupport;
using Platform.Headless;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Bench.LongPlay;

/// <summary>
/// What a long play keeps: the app headless, levels won one after another through the game's completion request,
/// each popup of a level's end and start answered by its primary action (a boss offer skipped, the chest game left
/// unopened, the review declined, a full skin bar let go). Every <c>--every</c> levels, after a full collection, it
/// samples the scene objects made and not destroyed, the objects made since the warm-up still alive (and of them the
/// destroyed ones still referenced), the dimming planes under the camera and the live heap (the analytics records
/// kept in memory forgotten first); at the end it prints the least-squares slope of each per level over the samples. The features whose popups interrupt play are switched off
/// in the data folder's remote configuration, as the tests switch them off.
/// <code>dotnet run -c Release --project bench/Kestrow.Bench -- longplay [--levels 600] [--warmup 120] [--every 60]</code>
/// </summary>
public static class LongPlayBenchmark
{
    public const string Command = "longplay";

    private static readonly string[] SwitchedOff = ["Kestrow_EnableDailyRace", "DailyBonus_Enabled", "GoldenCar_Enabled", "TrafficPuzzleGeneral_Enabled", "GumballMachine_Enabled"];

    public static int Run(string[] args)
    {
        int levels = 600, warmUp = 120, every = 60;
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            if (!int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var value) || value <= 0 || args[i] is not ("--levels" or "--warmup" or "--every"))
            {
                Console.Error.WriteLine("Usage: longplay [--levels N] [--warmup N] [--every N]");
                return 2;
            }
            if (args[i] == "--levels") levels = value;
            else if (args[i] == "--warmup") warmUp = value;
            else every = value;
        }
        var data = Directory.CreateTempSubdirectory("kestrow-longplay-").FullName;
        try
        {
            var config = new JsonObject();
            foreach (var key in SwitchedOff) config[key] = false;
            File.WriteAllText(Path.Combine(data, "remote-config.json"), config.ToJsonString());
            using var app = HeadlessApp.Create(data);
            var player = new Player(app);
            player.RunUntil(player.LevelInPlay, 3000, "the first level in play");
            for (var i = 0; i < warmUp; i++) player.WinLevel();
            using var census = SceneObjectCensus.Begin();
            var samples = new List<(int Level, double Live, double Alive, double Destroyed, double Planes, double HeapKb)>();
            Console.WriteLine("level  live  made-alive  of-them-destroyed  camera-planes  heap-KB");
            for (var played = 0; played <= levels; played++)
            {
                if (played % every == 0)
                {
                    // The analytics records kept in memory are a bounded log that fills over thousands of levels: forgotten
                    // before each sample, so the heap shows what the levels themselves leave.
                    AnalyticsLog.Shared.ClearMemory();
                    var held = census.Take();
                    var heap = GC.GetTotalMemory(forceFullCollection: true) / 1024.0;
                    var planes = player.CameraPlanes();
                    samples.Add((played, SceneObject.LiveCount, held.Alive, held.Destroyed, planes, heap));
                    Console.WriteLine($"{warmUp + played,5} {SceneObject.LiveCount,5} {held.Alive,11} {held.Destroyed,18} {planes,14} {heap,8:0}");
                }
                if (played < levels) player.WinLevel();
            }
            Console.WriteLine();
            Console.WriteLine($"slope a level over {levels} levels after {warmUp}:");
            Console.WriteLine($"  scene objects made and not destroyed  {Slope(samples, s => s.Live),8:0.000}");
            Console.WriteLine($"  made since the warm-up, still alive   {Slope(samples, s => s.Alive),8:0.000}");
            Console.WriteLine($"    of them destroyed, still referenced {Slope(samples, s => s.Destroyed),8:0.000}");
            Console.WriteLine($"  dimming planes under the camera       {Slope(samples, s => s.Planes),8:0.000}");
            Console.WriteLine($"  live heap, KB                         {Slope(samples, s => s.HeapKb),8:0.000}");
            return 0;
        }
        finally
        {
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static double Slope(List<(int Level, double Live, double Alive, double Destroyed, double Planes, double HeapKb)> samples,
        Func<(int Level, double Live, double Alive, double Destroyed, double Planes, double HeapKb), double> value) => LevelSlope.Of(samples, s => s.Level, value);

    /// <summary>The player of the long play: taps the popups' buttons where they are laid out, as a person would.</summary>
    private sealed class Player(HeadlessApp app)
    {
        private readonly GameContext _game = app.Controller.Contexts.game;
        private readonly HeadlessBackend _backend = (HeadlessBackend)app.Host.Backend;

        public bool LevelInPlay()
        {
            var cars = _game.GetGroup(GameMatcher.CarId);
            return cars.count > 0 && cars.count == _game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.View)).count
                && app.Controller.AppData.SplashScreenView is not { IsDestroyed: false };
        }

        public void RunUntil(Func<bool> condition, int maxFrames, string what)
        {
            for (var frame = 0; !condition(); frame++)
            {
                if (frame == maxFrames) throw new TimeoutException($"Not reached within {maxFrames} frames: {what}.");
                app.Host.RunFrame();
            }
        }

        public int CameraPlanes() => _game.hasCamera
            ? _game.camera.Value.SceneObject.GetComponentsInChildren<CameraPlaneView>(includeInactive: true).Count : 0;

        /// <summary>Wins the level in play and answers what its end and the next start open, until the next level is in play.</summary>
        public void WinLevel()
        {
            var completed = _game.completedLevels.Value;
            for (var frame = 0; !(_game.completedLevels.Value > completed && LevelInPlay() && Button() is null && Review() is null); frame++)
            {
                if (frame > 3000)
                {
                    var open = string.Join(", ", _game.GetGroup(GameMatcher.AllOf(GameMatcher.Modal, GameMatcher.View)).GetEntities().Select(e => e.view.Value.GetType().Name));
                    throw new TimeoutException($"Level {_game.currentLevelData.Value.name} not past its end within 3000 frames; open: {open}.");
                }
                if (Review() is { } review) Tap(review.NotNowButton);
                else if (Popup<BossLevelOfferPopupView>() is { SkipButton: { } skip }) { if (skip.RespondsToInteraction) Tap(skip); }
                else if (Popup<LevelCompleteDailyPopupView>()?.SkinProgress is { IsDeciding: true, LoseSkinButton: { RespondsToInteraction: true } lose }) Tap(lose);
                else if (Popup<ChestGamePopupView>() is { } chests) chests.Continue();
                // A pass's intro or a permit's splash at a level start: closed, not continued (which opens the pass's screen).
                else if (Intro() is { LinkedEntity: { isEnabled: true } intro }) intro.isDestroyed = true;
                else if (Button() is { } button) Tap(button);
                else if (_game.completedLevels.Value == completed && LevelInPlay() && !_game.isLevelComplete) _game.isLevelCompleteRequested = true;
                app.Host.RunFrame();
            }
        }

        private EngineView? Intro() =>
            Popup<BattlePassIntroPopup>() ?? (EngineView?)Popup<HalloweenPassIntroPopup>() ?? Popup<ParkingPermitSplashPopupView>();

        private ReviewDialog? Review() =>
            app.Host.Scenes.DontDestroyOnLoadScene.RootObjects.Select(o => o.GetComponent<ReviewDialog>()).FirstOrDefault(d => d is { IsDestroyed: false });

        private T? Popup<T>() where T : class
        {
            foreach (var entity in _game.GetGroup(GameMatcher.AllOf(GameMatcher.Modal, GameMatcher.View)).GetEntities())
            {
                if (!entity.isDestroyed && entity.view.Value is T view) return view;
            }
            return null;
        }

        private UiButtonBase? Button()
        {
            // The no-ads offer over a level's end: declined.
            if (Popup<NoAdsInformativePopupUiView>() is { notNowButton: { RespondsToInteraction: true } notNow }) return notNow;
            foreach (var entity in _game.GetGroup(GameMatcher.AllOf(GameMatcher.Modal, GameMatcher.View)).GetEntities())
            {
                if (entity.view.Value is BattlePassIntroPopup) continue;
                if (!entity.isDestroyed && entity.view.Value is EngineView view && PrimaryAction.Find(view.SceneObject) is { } button) return button;
            }
            return null;
        }

        private void Tap(SceneComponent widget)
        {
            UiModule.For(app.Host).UpdateLayout();
            var centre = widget.SceneObject.RectTransform().ScreenRect.Center;
            _backend.Tap(new Vector2(centre.X, app.Host.ScreenHeight - centre.Y));
            for (var i = 0; i < 3; i++) app.Host.RunFrame();
        }
    }
}
