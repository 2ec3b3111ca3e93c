using System.Numerics;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;

namespace Kestrow.Features.BattlePass.Views;

/// <summary>
/// The module's purchase-success popup: its elements pop one after another, then its particles play; its play
/// button closes every open popup.
/// </summary>
public class BattlePassIapSuccessPopup : ModalEngineView
{
    public UiButtonBase? _playButton;
    public UiConfetti? screenParticles;
    public List<Transform> _elements = new();

    /// <summary>The ease of each pop, read over the pop's time.</summary>
    public EasingCurve _tweenCurve = EasingCurve.Linear();

    public float _tweenDelay = 0.5f;
    public float _tweenElementSpeed = 0.5f;
    public float _tweenElementScaleMulti = 1.5f;

    public Sequence? tween;

    private BattlePassEntity? _battlePassEntity;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _battlePassEntity = BattlePassBridge.Read(entity, nameof(BattlePassIapSuccessPopup));
        if (_battlePassEntity is null) return;
        _playButton?.AddClickListener(_ => ModalService.Instance?.CloseAllPopups());
        PlayAnimations();
    }

    /// <summary>
    /// After <see cref="_tweenDelay"/>, each element in turn scales to its own x scale times
    /// <see cref="_tweenElementScaleMulti"/> over <see cref="_tweenElementSpeed"/>; the particles play when the last is done.
    /// </summary>
    public void PlayAnimations()
    {
        tween?.Kill();
        tween = TweenManager.Current.Sequence();
        tween.SetDelay(_tweenDelay);
        foreach (var element in _elements)
        {
            var scale = element.LocalScale.X * _tweenElementScaleMulti;
            tween.Append(TransformTweens.DOScale(element, new Vector3(scale, scale, scale), _tweenElementSpeed).SetEase(_tweenCurve.Evaluate));
        }
        tween.AppendCallback(() => screenParticles?.Emit(60));
        tween.SetTarget(this);
        tween.Play();
    }

    public override void Unlink()
    {
        base.Unlink();
        _playButton?.RemoveAllClickListeners();
        // A popup closed while its elements still pop plays no particles after it.
        tween?.Kill();
        tween = null;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        tween?.Kill();
        tween = null;
    }
}
