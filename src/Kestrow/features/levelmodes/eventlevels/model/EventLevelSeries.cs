using Kestrow.Features.LevelModes.EventLevels.Views;
using Kestrow.Levels.Data.Model;
using Kestrow.Levels.Flow.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Analytics;
using Kestrow.Views;
using Kestrow.Views.Templates;
using Platform.Tweens;

namespace Kestrow.Features.LevelModes.EventLevels.Model;

/// <summary>The step of a series from a won event level to the next, shared by the level providers that host event levels.</summary>
public static class EventLevelSeries
{
    /// <summary>Seconds, in real time, between a won level and the next when no interstitial comes between.</summary>
    public const float NextLevelDelay = 0.3f;

    /// <summary>Whether <paramref name="level"/> is the series' last: its win ends in the complete popup.</summary>
    public static bool IsLast(GameContext game, int level) => level + 1 >= game.EventLevelsCountOrDefault(0);

    /// <summary>
    /// A won event level before the last of the series: the fade covers the switch, the completion is reported, and
    /// the next level is requested behind an interstitial (when the event asks for one, whatever it answers) or 0.3 s
    /// later, whatever the game's time scale; true then. The last level answers false and changes nothing.
    /// </summary>
    public static bool StartNextLevel(Contexts contexts, int level)
    {
        var game = contexts.game;
        if (IsLast(game, level)) return false;
        if (ViewTemplates.IsShipped(EventLevelsFadeView.TemplateName)) game.CreateUnsafeForegroundCanvasView(EventLevelsFadeView.TemplateName, false);
        var count = game.EventLevelsCountOrDefault(0);
        Tracking.Instance?.TrackLevelComplete(level + 1, count > 0 ? (level % count + count) % count : level, game.isLevelReused, new LevelMetaData());
        void Next() => game.CreateEntity().AddStartEventLevels(level + 1);
        if (contexts.config.hasEventLevelsConfig && contexts.config.eventLevels.ShowInterstitial)
            LevelFlow.AfterInterstitial(new AdCallParameters("event_levels", "complete_event_level"), null, Next);
        else TweenManager.Default.DelayedCall(NextLevelDelay, Next, ignoreTimeScale: true);
        return true;
    }
}
