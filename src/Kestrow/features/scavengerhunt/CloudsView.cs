/*
 * Turns the hunt's completion, and its removal, into ramps of the puff emission rate, heard
 * through a listener entity that is created in OnAdded and destroyed in OnDestroyed. Both handlers
 * keep their ramp in one tween field and do nothing while no CloudParticles is assigned.
 */
using Kestrow;
using Kestrow.Views.Listeners;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;

namespace ScavengerHunt;

/// <summary>
/// The clouds of the square: they roll in thick when the hunt is complete and thin out slowly when it starts over.
/// </summary>
public sealed class CloudsView : SceneComponent, IAnyHuntCompleteListener, IAnyHuntCompleteRemovedListener
{
    public const float Thin = 0.6f;
    /// <summary>
    /// Puffs live 2.6 seconds, so a steady 60 a second keeps about 156 in the air.
    /// </summary>
    public const float Thick = 60f;

    public CloudParticles? CloudParticles;

    private Tween? _tween;
    private GameEntity? _listener;

    protected override void OnAdded()
    {
        _listener = Contexts.sharedInstance.game.CreateListenerEntity(this);
        _listener.AddAnyHuntCompleteListener(this);
        _listener.AddAnyHuntCompleteRemovedListener(this);
    }

    public void OnAnyHuntComplete(GameEntity entity)
    {
        if (CloudParticles is not { } clouds) return;
        clouds.Play();
        _tween?.Complete();
        _tween = UiTweens.Manager.Virtual(Thin, Thick, 0.1f, v => clouds.EmissionRate = v).SetEase(Ease.Linear).SetUpdate(true);
    }

    public void OnAnyHuntCompleteRemoved(GameEntity entity)
    {
        if (CloudParticles is not { } clouds) return;
        _tween?.Complete();
        // Emission stops only when the ramp ends; halfway, at 2.25 seconds, the rate is still
        // 30.3.
        _tween = UiTweens.Manager.Virtual(Thick, Thin, 4.5f, v => clouds.EmissionRate = v).SetEase(Ease.Linear).SetUpdate(true).OnComplete(clouds.Stop);
    }

    protected override void OnDestroyed()
    {
        UiTweens.KillAndClear(ref _tween);
        _listener?.DestroyListenerEntity(this);
        _listener = null;
    }
}
