using System.Numerics;
using Kestrow.Puzzle.StarBar.Systems;
using Kestrow.UserData.Currency;
using Kestrow.App;
using Kestrow.Views.Core;
using Kestrow.Views.Currency;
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
public sealed class StarBarView : EngineView, IFrameUpdatable,
    IAnyStarBarStarsListener, IAnyStarBarMultiplierListener, IAnyStarBarTimeLeftListener, IAnyLevelCompleteListener
{
    public const float PunchAmount = 0.4f;
    public const float PunchSeconds = 0.5f;
    public const int MaxParticles = 30;

    public UiImage? Progress;
    public UiLabel? Multiplier;
    public UiLabel? Stars;

    /// <summary>What the bar hides and shows; the view's own object when none is given.</summary>
    public SceneObject? Content;

    /// <summary>This bar sits on the challenge screen.</summary>
    public bool Challenge;

    private bool _started;
    private float _target;
    private int _stars;
    private Tween? _starsPunch;
    private Tween? _multiplierPunch;

    // The bar starts on its first frame, when its template has set its fields (the challenge flag among them).
    private void Start()
    {
        _started = true;
        var contexts = Contexts.sharedInstance;
        Link(contexts, contexts.game.CreateEntity());
    }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddAnyStarBarStarsListener(this);
        entity.AddAnyStarBarMultiplierListener(this);
        entity.AddAnyStarBarTimeLeftListener(this);
        entity.AddAnyLevelCompleteListener(this);
        var shown = contexts.config.hasKestrowConfig && IsShown(contexts.config.kestrow, Challenge);
        Shown.SetActive(shown);
        // A bar made in a running level shows where it stands.
        if (contexts.game.hasStarBarStars) OnAnyStarBarStars(entity, contexts.game.starBarStars.Value);
        if (contexts.game.hasStarBarMultiplier) OnAnyStarBarMultiplier(entity, contexts.game.starBarMultiplier.Value);
    }

    /// <summary>The normal screen's bar by <c>StarBarEnabled</c>, the challenge screen's by <c>StarBarEnabledChallenges</c>.</summary>
    public static bool IsShown(IKestrowConfig config, bool challenge) =>
        (config.StarBarEnabled && !challenge) || (config.StarBarEnabledChallenges && challenge);

    private SceneObject Shown => Content ?? SceneObject;

    // The object going takes its entity with it.
    protected override void OnDestroyed()
    {
        _starsPunch?.Kill();
        _multiplierPunch?.Kill();
        var entity = _linkedEntity;
        Unlink();
        if (entity is { isEnabled: true }) entity.Destroy();
    }

    public void OnAnyStarBarStars(GameEntity entity, int value)
    {
        _stars = value;
        if (Stars is null) return;
        Stars.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Punch(ref _starsPunch, Stars.Transform);
        // The fill depends on the stars too, and a held time is not written again.
        var game = (_contexts ?? Contexts.sharedInstance).game;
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
        var contexts = _contexts ?? Contexts.sharedInstance;
        if (!contexts.config.hasKestrowConfig) return;
        var config = contexts.config.kestrow;
        var multiplier = contexts.game.StarBarMultiplierOrDefault(1);
        var shown = StarBarHelper.GetTimer(config, multiplier) - config.StarBarGraceSeconds;
        SetFill(_stars == 0 ? 0 : Math.Clamp(shown > 0 ? value / shown : 1, 0, 1), at: _stars == 0);
    }

    public void OnAnyLevelComplete(GameEntity entity)
    {
        if (!Shown.ActiveInHierarchy || Stars is null) return;
        var centre = Stars.SceneObject.RectTransform().ScreenRect;
        (_contexts ?? Contexts.sharedInstance).game.CreateEntity().AddStartFlyingParticles(FlyingParticleTypeCollection.StarBar,
            new Vector2(centre.X + centre.Width / 2, centre.Y + centre.Height / 2), Math.Min(_stars, MaxParticles));
    }

    public void FrameUpdate(FrameTime time)
    {
        if (!_started) Start();
        if (Progress is null) return;
        var fill = Progress.Image.FillAmount;
        Progress.Image.FillAmount = fill + (_target - fill) * 0.3f;
    }

    private void SetFill(float target, bool at)
    {
        _target = target;
        if (at && Progress is not null) Progress.Image.FillAmount = target;
    }

    // The running punch ends first, putting its scale back, so punches never add up.
    private static void Punch(ref Tween? running, Transform transform)
    {
        running?.Kill(complete: true);
        running = PunchScale.Play(transform, Vector3.One * PunchAmount, PunchSeconds, 1, 1);
    }
}
