using System.Numerics;
using Kestrow.App.Randomness;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Platform.World;

namespace Kestrow.Puzzle.Views;

/// <summary>
/// One car model: its painted body, the collider that rays and the pointer hit, the wheels (which the car visual
/// moves to its own parent, so they do not shake with the body), the hit particles, the driver's arm and the emoji
/// over the car. The model's axis is local y, its front at −y; up is −z.
/// </summary>
public class CarModelVisual : SceneComponent
{
    protected override bool HearsActivation => false;

    public MeshRenderer? _meshRenderer;
    public CustomSkinVisual? CustomSkinVisual;
    public BoxCollider? _boxCollider;
    public bool _colorize = true;
    public Transform? _smokeContainer;
    public ParticleBurst? HitParticleSystem;
    public Transform? WheelsTransform;
    public MeshRenderer? SpriteRenderer;
    public Transform? Emoji;
    public Color[] FailEmojis = [];
    public Color[] WinEmojis = [];
    public Color angryEmoji = Color.FromHex("#E53935");
    public Transform? Arm;
    public SceneObject? ChestGameKeySprite;

    // The emoji's scale tweens and its delayed hiding come from the tween pool and go back to it.
    private TweenHandle _emojiTween;
    private Action? _hideEmoji;

    public Transform? SmokeContainer => _smokeContainer;

    public const string BaseColor = "_BaseColor", BodyColor = "_BodyColor";

    /// <summary>Paints the body: its material's body colour when it has one, else its base colour; then the skin's own parts.</summary>
    public void SetColor(Color color)
    {
        if (!_colorize) return;
        if (_meshRenderer is not null)
        {
            var material = _meshRenderer.Material;
            material.SetColor(material.HasProperty(BodyColor) ? BodyColor : BaseColor, color);
        }
        CustomSkinVisual?.SetColor(color);
    }

    public void SetCollider(Vector3 size, Vector3 center)
    {
        if (_boxCollider is null) return;
        _boxCollider.Size = size;
        _boxCollider.Center = center;
    }

    /// <summary>Puts the wheels on the model's ground line (the model template places them; nothing to adjust here).</summary>
    public void SetWheels()
    {
    }

    public void ShowEmoji(Vector3 cameraPosition, bool isFail)
    {
        var list = isFail ? FailEmojis : WinEmojis;
        if (list.Length == 0) return;
        var index = RandomService.View.Int(0, 10) % list.Length;
        Show(list[index], cameraPosition);
    }

    public void ShowAngryEmoji(Vector3 cameraPosition)
    {
        Show(angryEmoji, cameraPosition);
        // Real time: a slowed or paused game keeps the face up no longer than 0.8 s.
        var tweens = TweenManager.Default;
        using var reusing = tweens.Reusing();
        tweens.DelayedCall(0.8f, _hideEmoji ??= HideEmoji, ignoreTimeScale: true).Recyclable();
    }

    public void PlayShowAnimation(Vector3 cameraPosition)
    {
        if (Emoji is null) return;
        Emoji.LocalRotation = Rotations.LookRotation(cameraPosition - Emoji.Position, -Vector3.UnitZ);
        Emoji.SceneObject.SetActive(true);
        _emojiTween.Kill();
        Emoji.LocalScale = Vector3.Zero;
        using var reusing = TweenManager.Default.Reusing();
        _emojiTween = Emoji.DOScale(1f, 0.1f).SetEase(Ease.OutBack).Recyclable();
    }

    public void HideEmoji()
    {
        if (Emoji is null || Emoji.SceneObject.IsDestroyed) return;
        _emojiTween.Kill();
        using var reusing = TweenManager.Default.Reusing();
        _emojiTween = Emoji.DOScale(0f, 0.1f).SetEase(Ease.InBack).Recyclable();
    }

    public void SetChestGameKeyActive(bool active) => ChestGameKeySprite?.SetActive(active);

    /// <summary>Back as built, for a model shown again: the arm and the emoji hidden, no sparks in flight.</summary>
    public void Rest()
    {
        _emojiTween.Kill();
        Emoji?.SceneObject.SetActive(false);
        if (Arm is { } arm)
        {
            arm.SceneObject.SetActive(false);
            arm.LocalRotation = Quaternion.Identity;
        }
        HitParticleSystem?.Clear();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _emojiTween.Kill();
        if (WheelsTransform is { SceneObject.IsDestroyed: false } wheels) wheels.SceneObject.Destroy();
    }

    private void Show(Color color, Vector3 cameraPosition)
    {
        if (SpriteRenderer is not null) SpriteRenderer.Material.Color = color;
        PlayShowAnimation(cameraPosition);
    }
}
