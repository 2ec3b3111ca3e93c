using Platform.Logging;
using Platform.Scene;

namespace Kestrow.Views.Ui;

/// <summary>
/// A switcher over one kind of view: <see cref="States"/> lists, per key, the views to change and their values.
/// <see cref="ApplyState"/> applies the first state of that key (exact, case-sensitive) in list order; an unknown key
/// is written to the engine's error log and changes nothing.
/// </summary>
public abstract class UIStateSwitcherGeneric<TView, TStateSwitcherData, TStateSwitcherHandler> : UIStateSwitcherAbstract
    where TStateSwitcherData : AbstractStateSwitcherData<TView>
    where TStateSwitcherHandler : AbstractStateSwitcherHandler<TView, TStateSwitcherData>, new()
{
    private readonly TStateSwitcherHandler _handler = new();

    public List<StatePair> States = new();

    public override void ApplyState(string key)
    {
        foreach (var state in States)
        {
            if (state.Key != key) continue;
            foreach (var pair in state.States) _handler.ApplyState(pair.View, pair.Data);
            return;
        }
        EngineLog.Error("State " + key + " not found!\nstate switcher on " + SceneObject.Name);
    }

    /// <summary>One named state: the views it changes and the values they take.</summary>
    public sealed class StatePair
    {
        public string Key = "";
        public List<DataPair> States = new();
    }

    public sealed class DataPair
    {
        public TView View = default!;
        public TStateSwitcherData Data = default!;
    }
}
