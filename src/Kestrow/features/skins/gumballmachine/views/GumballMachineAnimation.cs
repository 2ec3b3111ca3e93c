using System.Numerics;
using Kestrow.App.Randomness;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Media;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Skins.GumballMachine.Views;

/// <summary>
/// The machine itself: a glass globe of gumballs over a stand; a spin shakes the balls and drops one down the chute.
/// <see cref="SwirlAnimation"/> stirs the balls round the globe for a while; nothing in the game starts it.
/// </summary>
public sealed class GumballMachineAnimation : SceneComponent, IFrameUpdatable
{
    public UiImage[] Balls = [];
    public Color[] PossibleColors = [];
    public UiImage? BallRenderer;
    public float SwirlDelay = 0.1f;
    /// <summary>Kept with the machine's settings; the length of a swirl is its argument.</summary>
    public float SwirlTime = 1f;
    public float SwirlForce = 2400f;
    public float SwirlForceAttenuation = 0.97f;
    public float UpImpluse = 260f;
    public float UpImpluseProbability = 0.03f;
    /// <summary>How far from the globe's centre a ball's centre may go.</summary>
    public float GlobeRadius = 208f;

    // The material properties and animation triggers of the machine's look, named once; the routines here use none.
    public const string BaseColorProperty = "_BaseColor";
    public const string GreyscaleProperty = "_Greyscale";
    public const string BaseMapProperty = "_BaseMap";
    public static readonly int ActivateTrigger = Animator.StringToHash("Activate");
    public static readonly int ResetTrigger = Animator.StringToHash("Reset");

    private const float SwirlSettle = 2f;

    private readonly Platform.World.MaterialPropertyBlock _materialPropertyBlock = new();

    private Vector2[] _rest = [];
    private Vector2[] _velocity = [];
    private Sequence? _timeline;
    private bool _swirling;
    private bool _swirlRunning;
    private float _swirlWait;
    private float _swirlLeft;
    private float _swirlForce;

    public bool IsPlaying => _timeline is { IsActive: true };

    public bool IsSwirling => _swirling;

    /// <summary>Plays the machine's timeline: the balls shake and one of a random colour drops. The prize does not change it.</summary>
    public void PlayAnimation(SkinData? skinData, bool isPuzzlePiece)
    {
        KeepRest();
        _timeline?.Kill(complete: true);
        var random = RandomService.View;
        var sequence = UiTweens.Sequence();
        for (var i = 0; i < Balls.Length; i++)
        {
            var rect = Balls[i].SceneObject.RectTransform();
            var rest = _rest[i];
            var jiggle = UiTweens.Sequence();
            for (var k = 0; k < 4; k++) jiggle.Append(rect.DOAnchorPos(rest + random.Vector2(new Vector2(-22, -22), new Vector2(22, 22)), 0.12f));
            jiggle.Append(rect.DOAnchorPos(rest, 0.12f));
            sequence.Join(jiggle);
        }
        if (BallRenderer is not null && PossibleColors.Length > 0)
        {
            var ball = BallRenderer.SceneObject.RectTransform();
            var start = new Vector2(0, 20);
            BallRenderer.Color = random.Element(PossibleColors);
            sequence.AppendCallback(() =>
            {
                ball.AnchoredPosition = start;
                BallRenderer.SceneObject.SetActive(true);
            });
            sequence.Append(ball.DOAnchorPos(new Vector2(0, -150), 0.45f).SetEase(Ease.OutBounce));
            sequence.AppendInterval(0.4f);
            sequence.AppendCallback(() => BallRenderer.SceneObject.SetActive(false));
        }
        _timeline = sequence;
    }

    public void ResetAnimation()
    {
    }

    /// <summary>
    /// After <see cref="SwirlDelay"/> seconds, for <paramref name="time"/> seconds every frame pushes each ball along the
    /// globe's turn (at right angles to its way from the centre) with a force that fades by <see cref="SwirlForceAttenuation"/>,
    /// now and then kicking one up; two seconds after, the balls are back at rest.
    /// </summary>
    public void SwirlAnimation(float time)
    {
        KeepRest();
        _swirlRunning = true;
        _swirlWait = SwirlDelay;
        _swirlLeft = time;
        _swirlForce = SwirlForce;
        _velocity = new Vector2[Balls.Length];
    }

    public void FrameUpdate(FrameTime time)
    {
        if (!_swirlRunning) return;
        var dt = time.DeltaTime;
        if (_swirlWait > 0)
        {
            _swirlWait -= dt;
            if (_swirlWait > 0) return;
            _swirlForce = SwirlForce;
            _swirling = true;
        }
        if (_swirlLeft > 0)
        {
            var random = RandomService.View;
            for (var i = 0; i < Balls.Length; i++)
            {
                var rect = Balls[i].SceneObject.RectTransform();
                var position = rect.AnchoredPosition;
                var d = position.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(position);
                _velocity[i] += new Vector2(-d.Y, d.X) * _swirlForce * dt;
                _swirlForce *= SwirlForceAttenuation;
                if (random.Float() < UpImpluseProbability) _velocity[i] += new Vector2(0, UpImpluse);
                rect.AnchoredPosition = KeepInGlobe(position + _velocity[i] * dt, ref _velocity[i]);
            }
            _swirlLeft -= dt;
            return;
        }
        _swirlRunning = false;
        var settle = UiTweens.Sequence().AppendInterval(SwirlSettle);
        for (var i = 0; i < Balls.Length; i++) settle.Join(Balls[i].SceneObject.RectTransform().DOAnchorPos(_rest[i], SwirlSettle).SetEase(Ease.OutQuad));
        settle.AppendCallback(() => _swirling = false);
    }

    private Vector2 KeepInGlobe(Vector2 position, ref Vector2 velocity)
    {
        var radius = GlobeRadius;
        if (position.Length() <= radius) return position;
        var normal = Vector2.Normalize(position);
        velocity -= 2 * Vector2.Dot(velocity, normal) * normal;
        return normal * radius;
    }

    private void KeepRest()
    {
        if (_rest.Length != Balls.Length) _rest = Balls.Select(b => b.SceneObject.RectTransform().AnchoredPosition).ToArray();
    }

    protected override void OnDestroyed() => _timeline?.Kill();
}
