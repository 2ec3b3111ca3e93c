using System.Numerics;
using Kestrow.Views.Core;
using Kestrow.Views.Templates;
using Kestrow.Views.Themes;
using Platform.Core;
using Platform.Mathematics;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Platform.World;

namespace Kestrow.Views.Currency;

/// <summary>
/// A coin pickup on the lot: it spins and bobs, and when placed it is collected at once: it swells a little, then
/// shrinks away while it rises. Pickups are pooled: a level's end parks them for the next level's cars.
/// </summary>
public sealed class CoinView : EngineView, IFrameUpdatable, IPosition3Listener
{
    public const string TemplateName = "Coin";

    public Transform? CoinTransform;
    public float RotationSpeed = 90;
    public float SpeedFactor = 8;
    public float Amplitude = 0.4f;
    public float UpDownSpeed = 0.2f;

    private Vector3 _initialLocalPosition;
    private Quaternion _initialLocalRotation;
    private bool _placedOnce;
    private bool _collected;
    private TweenHandle _collect;

    public bool IsCollected => _collected;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _collected = false;
        if (CoinTransform is { } coin)
        {
            // A pooled pickup comes back spun and bobbed: it starts again from its template's pose.
            if (!_placedOnce)
            {
                _placedOnce = true;
                _initialLocalPosition = coin.LocalPosition;
                _initialLocalRotation = coin.LocalRotation;
            }
            coin.LocalPosition = _initialLocalPosition;
            coin.LocalRotation = _initialLocalRotation;
            coin.LocalScale = Vector3.One;
        }
        entity.AddPosition3Listener(this);
        if (entity.hasPosition3) OnPosition3(entity, entity.position3.Value);
    }

    public void OnPosition3(GameEntity entity, Vector3 value)
    {
        Transform.Position = value;
        Collect();
    }

    public void FrameUpdate(FrameTime time)
    {
        if (CoinTransform is not { } coin) return;
        // About the model's own vertical axis.
        coin.LocalRotation = coin.LocalRotation * Rotations.Euler(0, 0, time.DeltaTime * RotationSpeed * SpeedFactor);
        coin.LocalPosition = _initialLocalPosition + new Vector3(0, 0, -1) * Amplitude * MathF.Sin((float)time.Time * UpDownSpeed);
    }

    private void Collect()
    {
        if (_collected || CoinTransform is not { } coin) return;
        _collected = true;
        _collect.Kill();
        var tweens = TweenManager.Default;
        // Each pooled coin collects again and again: the same tweens serve every time.
        using var reusing = tweens.Reusing();
        var sequence = tweens.Sequence();
        sequence.Append(coin.DOScale(0f, 0.5f).SetEase(Ease.InBack));
        sequence.Join(Transform.DOMove(Transform.Position + new Vector3(0, 0, -4), 0.5f));
        _collect = sequence.Recyclable();
    }

    public override void OnDestroyed(GameEntity entity)
    {
        _collect.Kill();
        _collect = default;
        base.OnDestroyed(entity);
    }

    /// <summary>A gold coin standing on its edge above the road, in the lot's model space (up is −z).</summary>
    public static SceneObject Template()
    {
        var root = new SceneObject(TemplateName);
        var view = root.AddComponent<CoinView>();
        var coin = new SceneObject("CoinModel");
        coin.Transform.SetParent(root.Transform, worldPositionStays: false);
        coin.Transform.LocalPosition = new Vector3(0, 0, -1.2f);
        var disc = CarModels.Part(coin, "Disc", SharedMeshes.Cylinder(0.5f, 0.12f, 24), new Material(UiPalette.Gold));
        disc.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var face = CarModels.Part(coin, "Face", SharedMeshes.Cylinder(0.34f, 0.14f, 24), new Material(Color.FromHex("#FFB300")));
        face.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        view.CoinTransform = coin.Transform;
        return root;
    }
}
