using Kestrow.App.Bootstrap;
using Kestrow.Features.MiniGames.CoinMultiplier.Views;
using Kestrow.Views.Ui;
using Platform.Logging;
using Platform.Scene;

namespace Kestrow.Views.Templates;

/// <summary>
/// Opens one popup or screen template on its own, for looking at it (<c>--show-template</c>): once the game is
/// ready, the level's cars go, so the template stands over an empty lot, and the template opens as a modal view
/// linked to a stub entity that carries nothing else. What the view shows is what its template builds, and what a
/// player sees in it that it reads from the game (<see cref="Views.TemplateSamples"/>).
/// </summary>
public static class TemplateViewer
{
    private static readonly Logger Logger = Log.For(typeof(TemplateViewer).FullName!);

    /// <summary>The names of every popup and screen template the game registers, in order.</summary>
    public static IReadOnlyList<string> Names { get; } = ListNames();

    public static bool Exists(string name) => Names.Contains(name, StringComparer.Ordinal);

    /// <summary>The game has started its first level and the splash screen is gone, so a template can open.</summary>
    public static bool IsReady(AppController app, Contexts contexts) =>
        contexts.app.isGameReady && contexts.game.hasCurrentLevel && app.AppData.SplashScreenView is not { IsDestroyed: false };

    /// <summary>Clears the lot and opens <paramref name="name"/> on a stub entity; returns that entity.</summary>
    public static GameEntity Show(Contexts contexts, string name)
    {
        foreach (var car in contexts.game.GetGroup(GameMatcher.CarId).GetEntities()) car.isDestroyed = true;
        Views.TemplateSamples.Feed(contexts, name);
        var stub = contexts.game.CreateModalPopup(name, false);
        Views.TemplateSamples.Link(contexts, stub, name);
        Logger.Info($"Showing the template '{name}' on a stub entity over an empty lot.");
        return stub;
    }

    private static IReadOnlyList<string> ListNames()
    {
        var templates = new TemplateRegistry();
        UiTemplates.Register(templates);
        CoinMultiplierTemplates.Register(templates);
        // The dimmer behind popups is a part of them, not a template to look at alone.
        return templates.Keys.Where(k => k != UiTemplates.PopupBackground).Order(StringComparer.Ordinal).ToArray();
    }
}
