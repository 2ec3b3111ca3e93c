/*
 * Builds the four multiplier systems over settings held in plain dictionaries, so that tests can
 * step them without booting the app. A test edits the settings, calls Initialize, then calls Frame
 * once per simulated frame; both walk the same array of systems in order. Time comes from the test
 * clock, and Dispose gives back the global state taken over at construction.
 */
using InteractiveCoinMultiplier;
using InteractiveCoinMultiplier.Model;
using InteractiveCoinMultiplier.Systems;
using Kestrow.App;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData.Currency;

namespace Kestrow.Tests.Features.Minigames.CoinMultiplier;

/// <summary>
/// The multiplier systems over a game configuration of <see cref="Config"/> (normal bars on, segments 2, 3, 5, 10,
/// a 2-second cycle, levels from 10 every 3) and a shipped configuration of <see cref="Shipped"/>; frames last
/// <see cref="FrameSeconds"/> on the game clock.
/// </summary>
public sealed class MultiplierWorld : IDisposable
{
    /// <summary>
    /// Declared first because field initializers run in textual order: the statics are isolated
    /// before the contexts are built and before the constructor installs the clock.
    /// </summary>
    private readonly TestWorld _statics = TestWorld.Isolate();

    public MultiplierWorld()
    {
        TimeService.UseProvider(Clock);
        Contexts.config.ReplaceKestrowConfig(ConfigProxy<IKestrowConfig>.Create(Config));
        Settings = new MultiplierSettings(Contexts, () => ConfigProxy<IKestrowConfig>.Create(Shipped));
        // The order matters: the move runs before the state update, so the segment reported for a
        // frame belongs to the position reached in that same frame.
        Systems = [new InitializeSystem(Contexts, Settings), new AvailableSystem(Contexts), new LoopedMoveSystem(Contexts, Settings), new UpdateStateSystem(Contexts, Settings)];
    }

    public global::Kestrow.Contexts Contexts { get; } = new();

    public Dictionary<string, object?> Config { get; } = new()
    {
        ["InteractiveCoinMultiplierEnabled"] = true,
        ["InteractiveCoinMultiplierMultipliers"] = "2,3;5,,10",
        ["InteractiveCoinMultiplierMoveCycleDuration"] = 2f,
        ["InteractiveCoinMultiplierMinLevel"] = 10,
        ["InteractiveCoinMultiplierLevelInterval"] = 3,
    };

    /// <summary>
    /// The values differ from those in Config on purpose, so a result tells which of the two was
    /// used, for instance a cycle of 1.6 seconds against 2.
    /// </summary>
    public Dictionary<string, object?> Shipped { get; } = new()
    {
        ["InteractiveCoinMultiplierMultipliers"] = "2,3,5,3,2",
        ["InteractiveCoinMultiplierMoveCycleDuration"] = 1.6f,
    };

    public MultiplierSettings Settings { get; }

    public Varnix.ISystem[] Systems { get; }

    /// <summary>The game clock: frames last <see cref="FrameSeconds"/>.</summary>
    public TestClock Clock { get; } = new() { DeltaTime = 0.5f };

    public float FrameSeconds
    {
        get => Clock.DeltaTime;
        set => Clock.DeltaTime = value;
    }

    public GameContext Game => Contexts.game;

    public void Initialize()
    {
        foreach (var system in Systems.OfType<Varnix.IInitializeSystem>()) system.Initialize();
    }

    public void Frame()
    {
        foreach (var system in Systems.OfType<Varnix.IExecuteSystem>()) system.Execute();
    }

    public void Dispose()
    {
        // The clock is removed before the statics are released, the reverse of the order of setup.
        TimeService.UseProvider(null);
        _statics.Dispose();
    }
}
