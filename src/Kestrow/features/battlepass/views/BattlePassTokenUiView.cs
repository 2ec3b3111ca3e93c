using System.Numerics;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Views.Curves;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.BattlePass.Views;

/// <summary>
/// The token award's counter: while it is shown, every pass's token particles fly to its icon; a step pops it and a
/// counted token bumps its icon.
/// </summary>
public sealed class BattlePassTokenUiView : SceneComponent
{
    public RectTransform? Icon;

    private readonly List<GameEntity> _flyingParticlesTargets = new();
    private Vector2 _position;
    private Sequence? _popTween;
    private Sequence? _scaleSequence;

    public IReadOnlyList<GameEntity> FlyingParticlesTargets => _flyingParticlesTargets;

    protected override void OnActivated()
    {
        var contexts = Contexts.sharedInstance;
        foreach (var pass in contexts.battlePass.GetAllBattlePasses())
        {
            if (!pass.hasBattlePassFlyingParticleType) continue;
            var target = contexts.game.CreateEntity();
            target.AddTargetFlyingParticles(pass.battlePassFlyingParticleType.Value, GetPosition);
            _flyingParticlesTargets.Add(target);
        }
    }

    protected override void OnDeactivated()
    {
        foreach (var target in _flyingParticlesTargets)
        {
            if (target.isEnabled) target.isDestroyed = true;
        }
        _flyingParticlesTargets.Clear();
        UiTweens.KillAndClear(ref _popTween);
        UiTweens.KillAndClear(ref _scaleSequence);
        SceneObject.Transform.LocalScale = Vector3.One;
        if (Icon is not null) Icon.SceneObject.Transform.LocalScale = Vector3.One;
    }

    /// <summary>The counter swells and settles.</summary>
    public void Pop()
    {
        var counter = SceneObject.RectTransform();
        _popTween = _popTween.ReuseSequence(complete: true, manager: UiTweens.Manager)
            .Append(counter.DOScale(new Vector3(1.15f, 1.15f, 1f), 0.12f))
            .Append(counter.DOScale(Vector3.One, 0.18f));
    }

    /// <summary>The icon bumps: to 1.1 in 0.2 s, back in 0.1 s.</summary>
    public void Pulse()
    {
        if (Icon is null) return;
        _scaleSequence = _scaleSequence.ReuseSequence(manager: UiTweens.Manager)
            .Append(Icon.DOScale(new Vector3(1.1f, 1.1f, 1f), 0.2f))
            .Append(Icon.DOScale(Vector3.One, 0.1f));
    }

    private Vector2 GetPosition()
    {
        if (Icon is { IsDestroyed: false }) _position = Icon.ScreenRect.Center;
        return _position;
    }
}
