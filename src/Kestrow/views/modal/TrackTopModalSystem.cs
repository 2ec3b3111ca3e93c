using Kestrow.Services.Analytics;
using Varnix;

namespace Kestrow.Views.Modal;

/// <summary>
/// Reports the screen the player sees whenever the modal history changes or an ad starts or ends: "ad" during an
/// ad, else the last top modal's template name in lower case without blanks, the game's name and the words
/// "popup", "menu" and "screen"; "game" when no modal is open.
/// </summary>
public sealed class TrackTopModalSystem : MultiReactiveSystem<Varnix.Entity, Contexts>
{
    private readonly Contexts _contexts;

    public TrackTopModalSystem(Contexts contexts) : base(contexts)
    {
        _contexts = contexts;
    }

    protected override ICollector[] GetTrigger(Contexts contexts) =>
    [
        contexts.game.CreateCollector(GameMatcher.ModalHistory),
        contexts.app.CreateCollector(AppMatcher.ShowingAd.AddedOrRemoved()),
    ];

    protected override bool Filter(Varnix.Entity entity) => true;

    protected override void Execute(List<Varnix.Entity> entities) => Tracking.Instance?.TrackScreen(GameName(_contexts), ScreenName(_contexts));

    /// <summary>The screen name the system reports for the current state.</summary>
    public static string ScreenName(Contexts contexts)
    {
        string screen;
        if (contexts.app.isShowingAd) screen = "ad";
        else if (contexts.game.hasModalHistory && contexts.game.modalHistory.Value is { Count: > 0 } history && history[^1].hasAsset)
            screen = history[^1].asset.Value.ToLowerInvariant();
        else screen = "game";
        screen = screen.Replace(" ", string.Empty);
        if (GameName(contexts) is { } game) screen = screen.Replace(game.ToLowerInvariant(), string.Empty);
        return screen.Replace("popup", string.Empty).Replace("menu", string.Empty).Replace("screen", string.Empty);
    }

    private static string? GameName(Contexts contexts) =>
        contexts.app.activeGameEntity is { hasGame: true } game ? game.game.GameName : null;
}
