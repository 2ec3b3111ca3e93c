using System.Numerics;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.BattlePass.Views;
using Kestrow.UserData.Currency;
using Kestrow.Views;
using Kestrow.Views.Core;
using Kestrow.Views.Listeners;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Passes.Seasonal.Views;

/// <summary>
/// Where one kind of earned tokens lands while no popup is open: a listener entity that carries the destination
/// while the popup stack is empty and loses it as soon as a popup opens. Before the stack first changes there is
/// none. The main buttons of the passes and of the permit share it.
/// </summary>
public sealed class PopupFreeFlyingTarget : IAnyModalStackListener
{
    private readonly Func<FlyingParticleType?> _type;
    private readonly Func<RectTransform?> _rectangle;
    private AppEntity? _appListener;
    private GameEntity? _gameListener;
    private Vector2 _lastPosition;

    /// <summary>
    /// The tokens of <paramref name="type"/> land on the centre of <paramref name="rectangle"/> (where it last was, once
    /// it is gone). An owner that hears the popup stack itself is the registered listener and hands each change on.
    /// </summary>
    public PopupFreeFlyingTarget(Contexts contexts, object owner, Func<FlyingParticleType?> type, Func<RectTransform?> rectangle)
    {
        _type = type;
        _rectangle = rectangle;
        _appListener = contexts.app.CreateListenerEntity(owner);
        _appListener.AddAnyModalStackListener(owner as IAnyModalStackListener ?? this);
        _gameListener = contexts.game.CreateListenerEntity(owner);
        Owner = owner;
    }

    public object Owner { get; }

    public GameEntity? GameListener => _gameListener;

    /// <summary>The particle type that lands here now, or none.</summary>
    public FlyingParticleType? Target => _gameListener is { isEnabled: true, hasTargetFlyingParticles: true } l ? l.targetFlyingParticles.Type : null;

    public void OnAnyModalStack(AppEntity entity, ModalCategory category, List<GameEntity> value)
    {
        if (category != ModalCategory.Popup || _gameListener is not { isEnabled: true } listener) return;
        if (value.Count > 0)
        {
            if (listener.hasTargetFlyingParticles) listener.RemoveTargetFlyingParticles();
            return;
        }
        if (listener.hasTargetFlyingParticles || _type() is not { } type) return;
        listener.AddTargetFlyingParticles(type, Position);
    }

    private Vector2 Position()
    {
        if (_rectangle() is { IsDestroyed: false } rect) _lastPosition = rect.ScreenRect.Center;
        return _lastPosition;
    }

    public void Destroy()
    {
        _appListener?.DestroyListenerEntity(Owner);
        _appListener = null;
        _gameListener?.DestroyListenerEntity(Owner);
        _gameListener = null;
    }
}
