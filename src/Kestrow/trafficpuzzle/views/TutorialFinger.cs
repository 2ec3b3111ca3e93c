using System.Numerics;
using Kestrow.Views.Icons;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>
/// The tutorial's pointing hand: one image that shows the lifted or the pressed picture, fades in and out, and
/// presses (a little smaller) and releases. Its tweens carry the finger as their id.
/// </summary>
public sealed class TutorialFinger : GenericView
{
    public static readonly Color Skin = Color.FromHex("#FFD9B8");

    /// <summary>The hand's size on the canvas; its fingertip is the image's pivot.</summary>
    public static readonly Vector2 Size = new(170, 170);

    public const float TweenSeconds = 0.2f;
    public const float PressedScale = 0.9f;

    public Image? FingerImage;
    public Sprite? FingerUp;
    public Sprite? FingerDown;

    /// <summary>Whether the pressed picture shows.</summary>
    public bool IsDown => FingerImage is { } image && FingerDown is not null && ReferenceEquals(image.Sprite, FingerDown);

    public static TutorialFinger Build(Transform parent)
    {
        var image = UiKit.Image(parent, "TutorialFinger", new Vector2(0.5f, 0.5f), Size, Vector2.Zero, Skin, 0);
        // The fingertip of the pictures stands where the finger is placed.
        image.SceneObject.RectTransform().Pivot = new Vector2(0.32f, 1 - 0.04f);
        image.Image.RaycastTarget = false;
        var finger = image.SceneObject.AddComponent<TutorialFinger>();
        finger.FingerImage = image.Image;
        finger.FingerUp = new Sprite("TutorialFingerUp") { Icon = GameIcons.FingerUp };
        finger.FingerDown = new Sprite("TutorialFingerDown") { Icon = GameIcons.FingerDown };
        finger.Up();
        return finger;
    }

    protected override void OnActivated()
    {
        if (FingerImage is null) return;
        FingerImage.SceneObject.Transform.LocalScale = Vector3.One;
        SetAlpha(1);
    }

    protected override void OnDeactivated() => this.KillTweens();

    public void Up()
    {
        if (FingerImage is not null) FingerImage.Sprite = FingerUp;
    }

    public void Down()
    {
        if (FingerImage is not null) FingerImage.Sprite = FingerDown;
    }

    public void Show() => SetAlpha(1);

    public void Hide() => SetAlpha(0);

    /// <summary>Fades in over 0.2 s (longer under a <paramref name="timeScale"/> below 1, for a loop played slower).</summary>
    public Tween FadeIn(float timeScale = 1) => Fade(1, timeScale);

    public Tween FadeOut(float timeScale = 1) => Fade(0, timeScale);

    /// <summary>The pressed picture, then down to 0.9 of its size over 0.2 s.</summary>
    public Sequence Click(float timeScale = 1) => Press(Down, PressedScale, timeScale);

    /// <summary>The lifted picture, then back to full size over 0.2 s.</summary>
    public Sequence Release(float timeScale = 1) => Press(Up, 1, timeScale);

    private Sequence Press(Action picture, float scale, float timeScale)
    {
        var sequence = UiTweens.Sequence().SetTarget(this).AppendCallback(picture);
        if (FingerImage is { } image) sequence.Append(image.SceneObject.Transform.DOScale(scale, TweenSeconds / timeScale));
        return sequence;
    }

    private Tween Fade(float alpha, float timeScale) =>
        FingerImage is { } image ? image.DOFade(alpha, TweenSeconds / timeScale).SetTarget(this) : UiTweens.Sequence().SetTarget(this);

    private void SetAlpha(float alpha)
    {
        if (FingerImage is not null) FingerImage.Color = FingerImage.Color.WithAlpha(alpha);
    }
}
