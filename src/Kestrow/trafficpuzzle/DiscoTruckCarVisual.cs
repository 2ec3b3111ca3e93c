using System.Numerics;
using Kestrow;
using Kestrow.Puzzle.Views;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Platform.World;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// The disco truck: its ball stays white until the booster runs, then rises, grows, spins and takes the colour the
/// truck pulls towards it.
/// </summary>
public sealed class DiscoTruckCarVisual : DefaultCarVisual
{
    /// <summary>The lights' colour before the booster: white and clear (the ball keeps its own alpha).</summary>
    public static readonly Color FromColor = new(1, 1, 1, 0);

    public Transform? DiscoBall;
    public readonly List<MeshRenderer> DiscoBallRenderer = new();
    public readonly List<MeshRenderer> DiscoLightsRenderer = new();

    private Vector3 _initialDiscoBallPosition;
    private Tween? _activateBoosterTween;
    private Color _toColor = FromColor;
    private float _discoBallAlpha = 1;

    /// <summary>The colour last given to the lights and, at its own alpha, to the ball.</summary>
    public Color BallColor { get; private set; } = FromColor;

    /// <summary>Keeps the ball's resting place and the alpha of its paint, as the template made them.</summary>
    public void Remember()
    {
        if (DiscoBall is not null) _initialDiscoBallPosition = DiscoBall.LocalPosition;
        if (DiscoBallRenderer.Count > 0) _discoBallAlpha = DiscoBallRenderer[0].Material.Color.A;
        LightsOff();
    }

    protected override void OnActivated() => LightsOff();

    private void LightsOff()
    {
        foreach (var lights in DiscoLightsRenderer) lights.SceneObject.SetActive(false);
    }

    public void SetColor(Color color)
    {
        BallColor = color;
        foreach (var lights in DiscoLightsRenderer) lights.Material.Color = color;
        foreach (var renderer in DiscoBallRenderer) renderer.Material.Color = color with { A = _discoBallAlpha };
    }

    public override void SetCarType(CarType type, VisualsConfig? visualsConfig = null)
    {
        if (type == CarType.DiscoTruck) SetColor(FromColor);
        else _toColor = CarVisuals.CarColor(type, visualsConfig);
    }

    public override void ActivateBooster(VisualsConfig visualsConfig)
    {
        if (DiscoBall is not { } ball) return;
        SetColor(FromColor);
        // Glints thrown from the ball while it spins; they go back with the ball's rest.
        var glints = visualsConfig.BoosterDiscoTruckEffect is { } effect ? BoardViews.TakeEffect(Contexts.sharedInstance, effect, DiscoBallRenderer.Count > 0 ? DiscoBallRenderer[0].Transform : ball) : null;
        var use = glints?.Use ?? 0;
        _activateBoosterTween?.Kill();
        var to = _toColor;
        var sequence = Tweens.Sequence().SetTarget(this);
        sequence.Insert(0, Tweens.Virtual(0, 1, 0.75f, t => SetColor(Color.Lerp(FromColor, to, t))));
        sequence.Insert(0, Tweens.Virtual(ball.LocalPosition.Z, -0.5f, 0.75f, z => ball.LocalPosition = ball.LocalPosition with { Z = z }));
        sequence.Insert(0, ball.DOScale(2f, 0.75f, Tweens));
        sequence.Insert(0, Tweens.Virtual(0, 720, 1.5f, a => ball.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a * MathF.PI / 180f)).SetEase(Ease.InQuad));
        sequence.Insert(0.75f, Tweens.Virtual(0, 1, 0.5f, t => ball.LocalScale = new Vector3(2) + new Vector3(0.15f) * Punch.Offset(t, 10, 1)).SetEase(Ease.Linear));
        sequence.OnComplete(Rest).OnKill(Rest);
        _activateBoosterTween = sequence;

        void Rest()
        {
            RestBall();
            glints?.ReturnToPool(use);
        }
    }

    private void RestBall()
    {
        if (DiscoBall is null) return;
        DiscoBall.LocalPosition = _initialDiscoBallPosition;
        DiscoBall.LocalScale = Vector3.One;
        DiscoBall.LocalRotation = Quaternion.Identity;
    }
}
