/*
 * Plays an endless pointing animation on an Image by swapping two sprites between fades. Enable
 * makes the image visible at full scale, and EnableHand starts the loop without activating the
 * image, so showing the hand takes both calls. DisableHand stops the loop and hides the image.
 */
using System.Numerics;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace ScavengerHunt.Views;

/// <summary>
/// The hand that points at the tutorial's object: it fades in with the finger up, presses down, and fades out, over
/// and over until it is disabled.
/// </summary>
public sealed class HandView : SceneComponent
{
    public const float FadeSeconds = 0.2f;
    public const float PressSeconds = 0.2f;

    public Sprite? SpriteDown;
    public Sprite? SpriteUp;
    public Image? Image;

    private Sequence? _tutorialSequence;
    private Vector2? _pivotDown;
    private Vector2? _pivotUp;

    /// <summary>Whether the pressing loop runs now.</summary>
    public bool IsAnimating => _tutorialSequence is { IsActive: true };

    public void SetAlpha(float a)
    {
        if (Image is not null) Image.Color = Color.White.WithAlpha(a);
    }

    /// <summary>
    /// The pivot is read from the sprite at the first pose and kept, so the sprites have to be set
    /// before the hand first runs.
    /// </summary>
    public void SetFingerUp() => Pose(SpriteUp, _pivotUp ??= PivotOf(SpriteUp));

    public void SetFingerDown() => Pose(SpriteDown, _pivotDown ??= PivotOf(SpriteDown));

    public void EnableHand()
    {
        UiTweens.KillAndClear(ref _tutorialSequence);
        if (Image is not { } image) return;
        SetAlpha(0);
        // One round lasts 0.6 s: 0.2 fading in, 0.2 pressed, 0.2 fading out.
        _tutorialSequence = UiTweens.Sequence()
            .AppendCallback(() => SetAlpha(0))
            .AppendCallback(SetFingerUp)
            .Append(image.DOFade(1, FadeSeconds))
            .AppendCallback(SetFingerDown)
            .AppendInterval(PressSeconds)
            .Append(image.DOFade(0, FadeSeconds))
            .SetLoops(-1)
            .SetUpdate(true);
    }

    public void DisableHand()
    {
        UiTweens.KillAndClear(ref _tutorialSequence);
        Image?.SceneObject.SetActive(false);
    }

    public void Enable()
    {
        if (Image is null) return;
        Image.SceneObject.Transform.LocalScale = Vector3.One;
        Image.SceneObject.SetActive(true);
    }

    /// <summary>
    /// The loop has no end of its own, so it must be killed with the component.
    /// </summary>
    protected override void OnDestroyed() => UiTweens.KillAndClear(ref _tutorialSequence);

    private void Pose(Sprite? sprite, Vector2 pivot)
    {
        if (Image is null) return;
        Image.RectTransform.Pivot = pivot;
        // Without a sprite the image keeps its current picture and is only given the centre pivot.
        if (sprite is not null) Image.Sprite = sprite;
    }

    private static Vector2 PivotOf(Sprite? sprite) => sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
}
