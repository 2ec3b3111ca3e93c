using System.Globalization;
using System.Numerics;
using Kestrow;
using Kestrow.Features.ScavengerHunt.Model;
using Kestrow.Services.Analytics;
using Kestrow.Views.Core;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Platform.World;
using ScavengerHunt.Model;

namespace ScavengerHunt.Views;

/// <summary>
/// A hidden object of the square: shown while its group is open and it is not found. A tap finds it (during the
/// tutorial only the object the tutorial points at); it goes at once (in the tutorial after a moment) and its icon
/// flies from it. A hint puts a marker over it. During the tutorial the object the player is asked to find shines.
/// </summary>
public sealed class CollectableView : EngineView, IPointerClickHandler, IScavengerHuntCollectedListener, IScavengerHuntCollectedRemovedListener,
    IPosition3Listener, IInCurrentSequenceListener, IInCurrentSequenceRemovedListener, IScavengerHuntHintTargetListener, IScavengerHuntHintTargetRemovedListener
{
    public const float TutorialHideDelay = 1.1f;
    public const float ShineAmount = 0.55f;
    public const float ShineSeconds = 0.6f;

    public BoxCollider? Collider;
    public Vector3 Size = Vector3.One;

    private bool _tapped;
    private Sequence? _hide;
    private GameEntity? _hint;
    private Tween? _shineTween;
    private float _effectAmount;

    public bool IsShown => SceneObject.ActiveSelf;

    public bool IsShining => _shineTween is { IsActive: true };

    /// <summary>
    /// How far the object is blended towards white (0 none, 1 all white): every part of it is drawn with its own
    /// colour moved that far, through its renderer's property block so the shared materials stay as they are.
    /// </summary>
    public float EffectAmount
    {
        get => _effectAmount;
        set
        {
            _effectAmount = value;
            var block = value > 0 ? new MaterialPropertyBlock() : null;
            foreach (var renderer in SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            {
                block?.SetColor(HuntModels.Blend(renderer.Material.Color, Color.White, value));
                renderer.SetPropertyBlock(block);
            }
        }
    }

    /// <summary>
    /// The object the tutorial's shine is on: the one its second step asks the player to find (the step where the
    /// hand points and the taps reach the square).
    /// </summary>
    public static bool IsShineTarget(IScavengerHuntConfig config, GameEntity entity) =>
        config.TutorialLevels is { Length: > 1 } levels && entity.hasScavengerHuntObjectGroup && entity.hasScavengerHuntObjectIndex &&
        string.Equals(levels[1].GroupName, entity.scavengerHuntObjectGroup.Value, StringComparison.OrdinalIgnoreCase) &&
        levels[1].Index == entity.scavengerHuntObjectIndex.Value;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddScavengerHuntCollectedListener(this);
        entity.AddScavengerHuntCollectedRemovedListener(this);
        entity.AddPosition3Listener(this);
        entity.AddInCurrentSequenceListener(this);
        entity.AddInCurrentSequenceRemovedListener(this);
        entity.AddScavengerHuntHintTargetListener(this);
        entity.AddScavengerHuntHintTargetRemovedListener(this);
        if (entity.hasPosition3) OnPosition3(entity, entity.position3.Value);
        SceneObject.SetActive(!entity.isScavengerHuntCollected && entity.isInCurrentSequence);
        KillShine();
        if (HuntTutorialState.IsRunning(contexts) && IsShineTarget(contexts.config.scavengerHunt, entity))
            _shineTween = UiTweens.Manager.Virtual(0, ShineAmount, ShineSeconds, v => EffectAmount = v).SetEase(Ease.Linear).SetLoops(-1)
                .SetUpdate(true).OnKill(() => EffectAmount = 0);
    }

    private void KillShine(bool complete = false)
    {
        UiTweens.KillAndClear(ref _shineTween, complete);
        if (_effectAmount != 0) EffectAmount = 0;
    }

    public void OnPointerClick(PointerEventData eventData) => Tap();

    /// <summary>The player taps the object.</summary>
    public bool Tap()
    {
        if (_contexts is not { } contexts || _linkedEntity is not { isEnabled: true } entity || _tapped || entity.isScavengerHuntCollected) return false;
        var config = contexts.config.scavengerHunt;
        if (config.Batches && !entity.isInCurrentSequence) return false;
        var tutorial = HuntTutorialState.IsRunning(contexts);
        var delay = 0f;
        if (tutorial)
        {
            if (HuntTutorialState.Expected(contexts) is not { } expected || expected.GroupName != entity.scavengerHuntObjectGroup.Value ||
                expected.Index != entity.scavengerHuntObjectIndex.Value) return false;
            delay = TutorialHideDelay;
            var step = contexts.game.TutorialStepOrDefault(0);
            Tracking.Instance?.TrackScavengerHuntTutorial(step + 1,
                string.Format(CultureInfo.InvariantCulture, "{0}_{1}", entity.scavengerHuntObjectGroup.Value, entity.scavengerHuntObjectIndex.Value));
        }
        _tapped = true;
        entity.isScavengerHuntCollected = true;
        KillShine(complete: true);
        UiTweens.KillAndClear(ref _hide);
        _hide = UiTweens.Sequence()
            .AppendInterval(delay)
            .AppendCallback(() =>
            {
                _tapped = false;
                if (_contexts is { } c && HuntTutorialState.IsRunning(c) && tutorial)
                    c.game.ReplaceTutorialStep(c.game.TutorialStepOrDefault(0) + 1);
                if (_linkedEntity is { } e) SceneObject.SetActive(!e.isScavengerHuntCollected && e.isInCurrentSequence);
            })
            .SetUpdate(true);
        return true;
    }

    public void OnScavengerHuntCollected(GameEntity entity)
    {
        if (!_tapped) Apply(entity, true);
    }

    public void OnScavengerHuntCollectedRemoved(GameEntity entity) => Apply(entity, false);

    private void Apply(GameEntity entity, bool collected)
    {
        if (!collected) _tapped = false;
        SceneObject.SetActive(entity.isInCurrentSequence && !collected);
        KillShine();
    }

    public void OnPosition3(GameEntity entity, Vector3 value)
    {
        Transform.LocalPosition = HuntFrame.ToLocal(value);
        entity.ReplaceScavengerHuntSpriteScale(Size.Length());
    }

    public void OnInCurrentSequence(GameEntity entity)
    {
        if (!entity.isScavengerHuntCollected) SceneObject.SetActive(true);
    }

    public void OnInCurrentSequenceRemoved(GameEntity entity)
    {
        if (!_tapped) SceneObject.SetActive(false);
    }

    /// <summary>Asks for the hint's marker over this object, on an entity of its own, unless it has one.</summary>
    public void OnScavengerHuntHintTarget(GameEntity entity)
    {
        if (HasHint || _contexts is not { } contexts) return;
        var hint = contexts.game.CreateEntity();
        hint.AddPosition3(entity.hasPosition3 ? entity.position3.Value : Vector3.Zero);
        hint.AddParent(this);
        hint.AddAsset(ScavengerHuntHintView.TemplateName);
        _hint = hint;
    }

    public void OnScavengerHuntHintTargetRemoved(GameEntity entity) => DestroyHint();

    public void DestroyHint()
    {
        if (_hint is { isEnabled: true } hint) hint.isDestroyed = true;
        _hint = null;
    }

    public bool HasHint => _hint is { isEnabled: true, isDestroyed: false };

    public override void Cleanup(bool isPooled)
    {
        UiTweens.KillAndClear(ref _hide);
        KillShine();
        DestroyHint();
        base.Cleanup(isPooled);
    }
}
