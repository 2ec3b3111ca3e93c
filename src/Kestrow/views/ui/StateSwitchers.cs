using Kestrow.Puzzle.Views;
using Platform.Logging;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Views.Ui;

/// <summary>Switches a group of visual properties between named states with one call; the table is authored on the view.</summary>
public abstract class UIStateSwitcherAbstract : SceneComponent
{
    public abstract void ApplyState(string key);
}

/// <summary>Base of the value records a switcher applies to its kind of view.</summary>
public abstract class AbstractStateSwitcherData<TView>
{
}

/// <summary>Applies one record to one view.</summary>
public abstract class AbstractStateSwitcherHandler<TView, TStateSwitcherData>
{
    public abstract void ApplyState(TView view, TStateSwitcherData data);
}

/// <summary>
/// A switcher over one kind of view: <see cref="States"/> lists, per key, the views to change and their values.
/// <see cref="ApplyState"/> applies the first state of that key (exact, case-sensitive) in list order; an unknown key
/// is logged as an error and changes nothing.
/// </summary>
public abstract class UIStateSwitcherGeneric<TView, TStateSwitcherData, TStateSwitcherHandler> : UIStateSwitcherAbstract
    where TStateSwitcherData : AbstractStateSwitcherData<TView>
    where TStateSwitcherHandler : AbstractStateSwitcherHandler<TView, TStateSwitcherData>, new()
{
    private static readonly Logger Logger = Log.For("StateSwitcher");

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
        Logger.Error("State " + key + " not found!\nstate switcher on " + SceneObject.Name);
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

/// <summary>Fans one key out to several switchers, in list order; each reports its own missing state.</summary>
public sealed class CompositeStateSwitcher : UIStateSwitcherAbstract
{
    public List<UIStateSwitcherAbstract> StateSwitchers = new();

    public override void ApplyState(string key)
    {
        foreach (var switcher in StateSwitchers) switcher.ApplyState(key);
    }
}

/// <summary>Applies an enumeration value's name as the state key.</summary>
public static class UIStateSwitcherHelper
{
    public static void ApplyState<TEnum>(this UIStateSwitcherAbstract switcher, TEnum key) where TEnum : struct, Enum => switcher.ApplyState(key.ToString());
}

/// <summary>An enabled flag of a component that has one (graphics; other components are always on).</summary>
public sealed class BehaviourEnabledStateData : AbstractStateSwitcherData<SceneComponent>
{
    public bool _enabled;
    public bool Enabled => _enabled;
}

public sealed class ComponentStateSwitcherHandler : AbstractStateSwitcherHandler<SceneComponent, BehaviourEnabledStateData>
{
    public override void ApplyState(SceneComponent view, BehaviourEnabledStateData data)
    {
        if (view is Graphic graphic) graphic.Enabled = data.Enabled;
    }
}

public sealed class BehaviourEnabledStateSwitcher : UIStateSwitcherGeneric<SceneComponent, BehaviourEnabledStateData, ComponentStateSwitcherHandler>
{
}

public sealed class CanvasGroupAlphaStateData : AbstractStateSwitcherData<CanvasGroup>
{
    public float _alpha;
    public float Alpha => _alpha;
}

public sealed class CanvasGroupAlphaStateSwitchHandler : AbstractStateSwitcherHandler<CanvasGroup, CanvasGroupAlphaStateData>
{
    public override void ApplyState(CanvasGroup view, CanvasGroupAlphaStateData data) => view.Alpha = data.Alpha;
}

public sealed class CanvasGroupAlphaStateSwitcher : UIStateSwitcherGeneric<CanvasGroup, CanvasGroupAlphaStateData, CanvasGroupAlphaStateSwitchHandler>
{
}

public sealed class ColorImageStateData : AbstractStateSwitcherData<Image>
{
    public Color _color;
    public Color Color => _color;
}

public sealed class ColorImageStateSwitcherHandler : AbstractStateSwitcherHandler<Image, ColorImageStateData>
{
    public override void ApplyState(Image view, ColorImageStateData data) => view.Color = data.Color;
}

public sealed class ColorStateSwitcher : UIStateSwitcherGeneric<Image, ColorImageStateData, ColorImageStateSwitcherHandler>
{
}

public sealed class GameObjectStateData : AbstractStateSwitcherData<SceneObject>
{
    public bool _enable;
    public bool Enable => _enable;
}

public sealed class GameObjectStateSwitcherHandler : AbstractStateSwitcherHandler<SceneObject, GameObjectStateData>
{
    public override void ApplyState(SceneObject view, GameObjectStateData data) => view.SetActive(data.Enable);
}

public sealed class GameObjectStateSwitcher : UIStateSwitcherGeneric<SceneObject, GameObjectStateData, GameObjectStateSwitcherHandler>
{
}

public sealed class ParticleSystemStateData : AbstractStateSwitcherData<ParticleBurst>
{
    public bool _emitting;
    public bool Emitting => _emitting;
}

/// <summary>
/// Starts or stops a particle effect. Our particle effects are single bursts with no continuous emission, so
/// starting emits one burst and stopping clears the pieces still in flight.
/// </summary>
public sealed class ParticleSystemStateSwitcherHandler : AbstractStateSwitcherHandler<ParticleBurst, ParticleSystemStateData>
{
    /// <summary>Pieces per burst when a state starts the effect.</summary>
    public const int BurstCount = 20;

    public override void ApplyState(ParticleBurst view, ParticleSystemStateData data)
    {
        if (data.Emitting)
        {
            view.Emit(BurstCount);
            return;
        }
        view.Clear();
    }
}

public sealed class ParticleSystemEnableStateSwitcher : UIStateSwitcherGeneric<ParticleBurst, ParticleSystemStateData, ParticleSystemStateSwitcherHandler>
{
}
