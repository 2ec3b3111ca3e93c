using Kestrow.App;
using Kestrow.Features.LevelModes.DrawMode.Views;
using Kestrow.Features.LevelModes.Model;
using Platform.Tweens;

namespace Kestrow.Features.LevelModes.DrawMode.Model;

/// <summary>Small reads of the draw mode's state.</summary>
public static class DrawMode
{
    public const string LevelType = "draw_park";

    public static IDrawGameConfig? Config(Contexts contexts) => contexts.config.hasDrawGameConfig ? contexts.config.drawGame : null;

    /// <summary>Arenas completed today: the position of the day's next arena.</summary>
    public static int Seen(GameContext game) => game.DrawModeLevelSeenOrDefault(0);

    public static int Day(GameContext game) => game.DrawModeDayOrDefault(0);

    /// <summary>The local day of the year, by which the day's arenas are counted.</summary>
    public static int Today => TimeService.Instance.Now.DayOfYear;

    /// <summary>The open arena's view, when an arena is open.</summary>
    public static ParkingLotView? Arena(GameContext game) => game.hasDrawMode ? game.drawMode.Value?.GetComponent<ParkingLotView>() : null;

    /// <summary>Shows the loading overlay for one second of real time.</summary>
    public static void LoadingForASecond(Contexts contexts)
    {
        contexts.app.isAsyncLoading = true;
        HideLoadingLater(contexts);
    }

    public static void HideLoadingLater(Contexts contexts) =>
        TweenManager.Default.DelayedCall(1, () => contexts.app.isAsyncLoading = false, ignoreTimeScale: true);
}
