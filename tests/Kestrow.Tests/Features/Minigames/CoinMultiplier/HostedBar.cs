/*
 * Gives multiplier bar tests a linked bar without opening a popup. The constructor fills the game
 * context, builds the bar with its buttons, segment template and fake ads, and links it through a
 * MultiplierBarHost whose callbacks write to _outcomes. Derived tests set the highlight with
 * HighlightOn, press the buttons and move the shared tween manager with Wait.
 */
using Kestrow.Features.MiniGames.CoinMultiplier.Views;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData.Currency;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;

namespace Kestrow.Tests.Features.Minigames.CoinMultiplier;

/// <summary>
/// A bar of type <typeparamref name="TBar"/> over segments 2, 3, 5 hosted like a popup hosts it (its two buttons and a
/// plain segment template), with level-end coins of 40 on level 7 of the main track; outcomes are recorded.
/// </summary>
public abstract class HostedBar<TBar> : IDisposable where TBar : InteractiveCoinMultiplierView, new()
{
    protected readonly CurrencyWorld _world = new();
    protected readonly FakeAdService _ads = new();
    protected readonly SceneObject _root = new("Bar");
    protected readonly TBar _bar;
    protected readonly MultiplierBarHost _host;
    protected readonly List<string> _outcomes = new();

    protected HostedBar(string location)
    {
        TweenManager.Default.KillAll();
        _world.Game.ReplaceInteractiveCoinMultiplierMultipliers([2, 3, 5]);
        _world.Game.ReplaceLevelEndCurrency(40);
        _world.Game.ReplaceLevelType("Normal");
        // Six completed levels make the level in play number 7, the figure tracked with the coins.
        _world.Game.ReplaceCompletedLevels(6);

        _bar = _root.AddComponent<TBar>();
        _bar.rvButton = Child(_root, "Video").AddComponent<UiButton>();
        _bar.cancelButton = Child(_root, "Decline").AddComponent<UiButton>();
        // The template, the buttons and the ad service are set before Link, which puts the bar to
        // use.
        _bar.MiddlePieceTemplate = parent => Child(parent.SceneObject, "Piece").AddComponent<InteractiveCoinMultiplierPiece>();
        _bar.Ads = _ads;
        _host = new MultiplierBarHost(_bar);
        _host.Link(_world.Contexts, location, () => _outcomes.Add("success"), () => _outcomes.Add("cancel"));
    }

    public void Dispose()
    {
        TweenManager.Default.KillAll();
        _root.Destroy();
        _world.Dispose();
    }

    /// <summary>
    /// The whole time passes in a single update, so waiting exactly a delay is enough to reach it.
    /// </summary>
    protected static void Wait(float seconds) => TweenManager.Default.Update(seconds, seconds);

    /// <summary>
    /// The component takes the value first and the index second, the reverse of this method:
    /// HighlightOn(1, 3) means the second segment, worth 3.
    /// </summary>
    protected void HighlightOn(int index, int value) => _host.Entity!.ReplaceInteractiveCoinMultiplierState(value, index);

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform);
        return child;
    }
}
