using System.Numerics;
using Kestrow.UserData.Currency;
using Platform.Tweens;

namespace Kestrow.Features.LevelModes.DrawMode.Views;

/// <summary>
/// A coin of a draw arena. It spins on its spot (720° a second with the defaults) and bobs
/// <see cref="Amplitude"/> up and down; collected on the final run, it shrinks to nothing in half a second, then
/// rises 3 units in another half, while a flying coin goes to the counter and the arena's coins grow.
/// </summary>
public sealed class DrawCoinView
{
    public float RotationSpeed = 90;
    public float Amplitude = 0.4f;
    public float UpDownSpeed = 0.2f;

    public const float CollectSeconds = 0.5f;
    public const float CollectRise = 3;

    private readonly int _speedFactor = 8;
    private readonly Vector3 _p0;
    private bool _isCollected;
    private Sequence? _collectTween;

    public DrawCoinView(Vector2 position)
    {
        _p0 = new Vector3(position.X, 0, position.Y);
        LocalPosition = _p0;
    }

    /// <summary>The coin's place on the ground (x, z).</summary>
    public Vector2 Position => new(_p0.X, _p0.Z);

    /// <summary>The coin's own position: its rest position moved up and down by the bob.</summary>
    public Vector3 LocalPosition { get; private set; }

    /// <summary>Degrees the coin has turned about its up axis.</summary>
    public float Turn { get; private set; }

    /// <summary>1 while it lies there; the collect shrinks it to 0.</summary>
    public float Scale { get; private set; } = 1;

    /// <summary>How far the collect has lifted the coin.</summary>
    public float Rise { get; private set; }

    public bool Collected => _isCollected;

    /// <summary>One frame: the turn by <paramref name="deltaTime"/> and the bob at <paramref name="time"/>.</summary>
    public void Update(float deltaTime, double time)
    {
        Turn = (Turn + deltaTime * RotationSpeed * _speedFactor) % 360;
        LocalPosition = _p0 + Vector3.UnitY * (Amplitude * MathF.Sin((float)time * UpDownSpeed));
    }

    /// <summary>
    /// Collects the coin once, flying from <paramref name="screenPoint"/> (where the arena's camera sees it); a later
    /// call does nothing and returns false.
    /// </summary>
    public bool Collect(Contexts contexts, Vector2 screenPoint, TweenManager? tweens = null)
    {
        if (_isCollected) return false;
        _isCollected = true;
        var manager = tweens ?? TweenManager.Current;
        var sequence = manager.Sequence();
        sequence.Append(manager.To(() => Scale, v => Scale = v, 0, CollectSeconds).SetEase(Ease.InBack));
        sequence.Append(manager.To(() => Rise, v => Rise = v, CollectRise, CollectSeconds).SetEase(Ease.InBack));
        _collectTween = sequence;
        var game = contexts.game;
        game.CreateEntity().AddStartFlyingParticles(FlyingParticleTypeCollection.Currency, screenPoint, 1);
        var add = contexts.config.hasDrawGameConfig ? contexts.config.drawGame.DrawGameCoinsCollect : 0;
        game.ReplaceDrawModeCoins(game.DrawModeCoinsOrDefault(0) + add);
        return true;
    }

    /// <summary>The coin goes with its arena: its collect tween ends with it.</summary>
    public void Destroy()
    {
        _collectTween?.Kill();
        _collectTween = null;
    }
}
