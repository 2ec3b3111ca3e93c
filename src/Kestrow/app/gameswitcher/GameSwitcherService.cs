using Platform.Core;
using Varnix.CodeGeneration;

namespace Kestrow.App.GameSwitcher;

/// <summary>
/// Switch requests: <see cref="SwitchGame"/> stores its parameters and asks the game switcher for the named game;
/// the parameters stay readable until the switch has been handled.
/// </summary>
public sealed partial class GameSwitcherService(Contexts contexts)
{
    private IGameSwitcherParameter[] _parameters = [];

    /// <summary>The shared instance, created by <see cref="InitializeGameSwitcherSystem"/>.</summary>
    [ProcessStatic(Factory = nameof(InitialInstance))] public static partial GameSwitcherService Instance { get; set; }

    private static GameSwitcherService InitialInstance() => null!;

    public void SwitchGame(string name, params IGameSwitcherParameter[] parameters)
    {
        _parameters = parameters;
        contexts.app.ReplaceRequestGameSwitch(name);
    }

    public void ClearParameters() => _parameters = [];

    /// <summary>The first stored parameter that is a <typeparamref name="T"/>, or none.</summary>
    public T? GetParameter<T>() where T : class, IGameSwitcherParameter => _parameters.OfType<T>().FirstOrDefault();

    public T[] GetParameters<T>() where T : IGameSwitcherParameter => _parameters.OfType<T>().ToArray();
}
