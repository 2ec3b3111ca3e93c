using System.Numerics;
using Kestrow.Puzzle.StarBar.Systems;
using Kestrow.UserData.Currency;
using Kestrow.Views.Listeners;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Puzzle.StarBar.Views;

/// <summary>
/// The star bar of the game screen: the stars of the level, the multiplier and a fill for the countdown (full during
/// the grace time, empty while no star is earned). The numbers pop when they change; at level complete the stars
/// (at most 30) fly off as particles.
/// </summary>
public sealed class StarBarView : SceneComponent, IFrameUpdatable,
    IAnyStarBarStarsListener, IAnyStarBarMultiplierListener, IAnyStarBarTimeLeftListener, IAnyLevelCompleteListener
{
    public UiImage? Progress;
    public UiLabel? Multiplier;
    public UiLabel? Stars;
    public SceneObject? Content;

    /// <summary>This bar sits on the challenge screen.</summary>
    public bool Challenge;

    private GameEntity? _listener;
    private float _target;
    private int _stars;
    private Tween? _starsPunch;
    private Tween? _multiplierPunch;

    protected override void OnActivated()
    {
        if (_listener is not null) return;
        var contexts = Contexts.sharedInstance;
        _listener = contexts.game.CreateListenerEntity(this);
        _listener.AddAnyStarBarStarsListener(this);
        _listener.AddAnyStarBarMultiplierListener(this);
        _listener.AddAnyStarBarTimeLeftListener(this);
        _listener.AddAnyLevelCompleteListener(this);
        var config = contexts.config.hasKestrowConfig ? contexts.config.kestrow : null;
        var shown = config is not null && ((config.StarBarEnabled && !Challenge) || (config.StarBarEnabledChallenges && Challenge));
        (Content ?? SceneObject).SetActive(shown);
        if (contexts.game.hasStarBarStars) OnAnyStarBarStars(_listener, contexts.game.starBarStars.Value);
        if (contexts.game.hasStarBarMultiplier) OnAnyStarBarMultiplier(_listener, contexts.game.starBarMultiplier.Value);
    }

    protected override void OnDestroyed()
    {
        _starsPunch?.Kill();
        _multiplierPunch?.Kill();
        _listener?.DestroyListenerEntity(this);
        _listener = null;
    }

    public void OnAnyStarBarStars(GameEntity entity, int value)
    {
        _stars = value;
        if (Stars is null) return;
        Stars.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Punch(ref _starsPunch, Stars.Transform);
        // The fill depends on the stars too, and a held time is not written again.
        var game = Contexts.sharedInstance.game;
        if (game.hasStarBarTimeLeft) OnAnyStarBarTimeLeft(entity, game.starBarTimeLeft.Value);
        else if (value == 0) SetFill(0, at: true);
    }

    public void OnAnyStarBarMultiplier(GameEntity entity, int value)
    {
        if (Multiplier is null) return;
        Multiplier.Text = "x" + value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Punch(ref _multiplierPunch, Multiplier.Transform);
    }

    public void OnAnyStarBarTimeLeft(GameEntity entity, float value)
    {
        var contexts = Contexts.sharedInstance;
        if (!contexts.config.hasKestrowConfig) return;
        var config = contexts.config.kestrow;
        var multiplier = contexts.game.StarBarMultiplierOrDefault(1);
        var shown = StarBarHelper.GetTimer(config, multiplier) - config.StarBarGraceSeconds;
        SetFill(_stars == 0 ? 0 : Math.Clamp(shown > 0 ? value / shown : 1, 0, 1), at: _stars == 0);
    }

    public void OnAnyLevelComplete(GameEntity entity)
    {
        if (!SceneObject.ActiveInHierarchy || Stars is null || _stars <= 0) return;
        var centre = Stars.SceneObject.RectTransform().ScreenRect;
        Contexts.sharedInstance.game.CreateEntity().AddStartFlyingParticles(FlyingParticleTypeCollection.StarBar,
            new Vector2(centre.X + centre.Width / 2, centre.Y + centre.Height / 2), Math.Min(_stars, 30));
    }

    public void FrameUpdate(FrameTime time)
    {
        if (Progress is null) return;
        var fill = Progress.Image.FillAmount;
        Progress.Image.FillAmount = fill + (_target - fill) * 0.3f;
    }

    private void SetFill(float target, bool at)
    {
        _target = target;
        if (at && Progress is not null) Progress.Image.FillAmount = target;
    }

    private static void Punch(ref Tween? running, Transform transform)
    {
        running?.Kill(complete: true);
        running = TweenManager.Default.Virtual(0, 1, 0.5f, t => transform.LocalScale = Vector3.One * (1 + 0.4f * MathF.Sin(t * MathF.PI) * (1 - t)))
            .OnComplete(() => transform.LocalScale = Vector3.One);
    }
}
