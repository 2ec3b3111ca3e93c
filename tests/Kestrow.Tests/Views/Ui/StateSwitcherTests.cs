/*
 * Checks that state switchers apply the data stored under a key to their views, and how they
 * report a key they do not have. Tests fill the switchers by hand, apply a key and read the views.
 * Missing keys show up only in the engine log, so the class listens to it from construction to
 * Dispose and collects the matching errors for the assertions.
 */
using Kestrow.Tests.Harness;
using Kestrow.Views.Ui;
using Platform.Logging;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Tests.Views.Ui;

public sealed class StateSwitcherTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Isolate();
    private readonly List<string> _errors = new();
    /// <summary>
    /// The log event is static and may be raised from other tests' threads; OnLogged compares
    /// against this id to leave those messages out.
    /// </summary>
    private readonly int _thread = Environment.CurrentManagedThreadId;

    public StateSwitcherTests() => EngineLog.MessageLogged += OnLogged;

    public void Dispose()
    {
        // Without this the static event would keep the finished instance alive and go on calling
        // it.
        EngineLog.MessageLogged -= OnLogged;
        _world.Dispose();
    }

    private void OnLogged(string message, string _, EngineLogType type)
    {
        // Filters on thread, severity and text together, so unrelated errors do not disturb the
        // assertions that count entries.
        if (Environment.CurrentManagedThreadId == _thread && type == EngineLogType.Error && message.Contains("not found!")) _errors.Add(message);
    }

    private static GameObjectStateSwitcher.StatePair Active(string key, SceneObject target, bool enable) =>
        new() { Key = key, States = [new() { View = target, Data = new GameObjectStateData { _enable = enable } }] };

    [Fact]
    public void The_first_state_of_a_key_applies_an_empty_state_does_nothing_quietly_and_a_composite_reports_only_the_switcher_missing_the_key()
    {
        var badge = new SceneObject("Badge");
        var objects = new SceneObject("Objects").AddComponent<GameObjectStateSwitcher>();
        objects.States.Add(Active("locked", badge, enable: false));
        objects.States.Add(Active("locked", badge, enable: true)); // a second pair of the same key is never reached
        // This key exists but lists no states, which is different from a missing key: applying it
        // changes nothing and must log nothing.
        objects.States.Add(new() { Key = "empty" });
        var group = new SceneObject("Panel").AddComponent<CanvasGroup>();
        var alphas = new SceneObject("Alphas").AddComponent<CanvasGroupAlphaStateSwitcher>();
        alphas.States.Add(new() { Key = "dim", States = [new() { View = group, Data = new CanvasGroupAlphaStateData { _alpha = 0.4f } }] });
        var both = new SceneObject("Both").AddComponent<CompositeStateSwitcher>();
        // Only the second switcher knows "dim" and only the first knows "locked", so passing "dim"
        // to the composite gives one success and one miss.
        both.StateSwitchers = [objects, alphas];

        objects.ApplyState("locked");
        // The first pair disables the badge and the second would enable it, so an inactive badge
        // shows that the search stopped at the first match.
        Assert.False(badge.ActiveSelf);
        objects.ApplyState("empty");
        Assert.False(badge.ActiveSelf);
        Assert.Empty(_errors);

        both.ApplyState("dim");
        Assert.Equal(0.4f, group.Alpha);
        // Exactly one error is expected: the switcher on "Objects" lacks the key, and that miss
        // does not keep the alpha switcher from being applied.
        var error = Assert.Single(_errors);
        Assert.StartsWith("State dim not found!", error);
        Assert.Contains("state switcher on Objects", error);
    }

    [Fact]
    public void An_enabled_state_switches_any_component_with_an_enabled_flag()
    {
        var image = new SceneObject("Icon").AddComponent<Image>();
        var grid = new SceneObject("Grid").AddComponent<GridLayoutGroup>();
        var switcher = new SceneObject("Switcher").AddComponent<BehaviourEnabledStateSwitcher>();
        switcher.States.Add(new()
        {
            Key = "off",
            States = [new() { View = image, Data = new BehaviourEnabledStateData() }, new() { View = grid, Data = new BehaviourEnabledStateData() }],
        });

        switcher.ApplyState("off");

        Assert.False(image.Enabled);
        Assert.False(grid.Enabled);
    }
}
