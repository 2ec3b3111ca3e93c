/*
 * Animates a golden car flying from a fixed start into a coin label while the label counts up by
 * the bonus. Create builds the picture and splash once under a canvas and leaves the picture
 * hidden; each Play then resets it, measures where the label is and schedules the tweens on one
 * sequence. The same two scene objects serve each flight, so Play has to undo what the previous
 * one left behind.
 */
using System.Numerics;
using Kestrow.Features.MiniGames.GoldenCar.Views;
using Kestrow.Views;
using Kestrow.Views.Haptics;
using Kestrow.Views.Icons;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.MiniGames.GoldenCar.Systems;

/// <summary>
/// The golden car's flight into a coin label, which counts on from its amount to it plus the bonus with a golden
/// splash. The picture and the splash are made once under the game canvas and reused by every flight.
/// </summary>
public sealed class GoldenCarBonusFlight
{
    public const string ImageName = "GoldenCarAnimationImage";
    public const string ParticleName = "GoldenCarSplashParticle";

    private static readonly Vector2 ImageStart = new(-100, 0);

    private readonly UiImage _image;
    private readonly UiConfetti _particle;

    /// <summary>
    /// Private, so an instance comes only from Create, with the picture already reset and hidden.
    /// </summary>
    private GoldenCarBonusFlight(UiImage image, UiConfetti particle) => (_image, _particle) = (image, particle);

    public UiImage Image => _image;

    public UiConfetti Particle => _particle;

    public static string Text(int amount) => "+" + amount.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The picture and the splash under <paramref name="canvas"/>, the picture reset.</summary>
    public static GoldenCarBonusFlight Create(Transform canvas)
    {
        var image = UiKit.Image(canvas, ImageName, new Vector2(0.5f, 0.5f), new Vector2(160, 160), ImageStart, GoldenCarView.GoldColor, icon: GameIcons.Car);
        var particle = UiKit.Node(canvas, ParticleName, new Vector2(0.5f, 0.5f), Vector2.One).AddComponent<UiConfetti>();
        particle.Velocity = new Vector2(260, 900);
        var flight = new GoldenCarBonusFlight(image, particle);
        flight.Reset();
        image.SceneObject.SetActive(false);
        return flight;
    }

    /// <summary>
    /// A finished flight leaves the picture at the label with scale zero; without this the next one
    /// would start there, unseen.
    /// </summary>
    private void Reset()
    {
        var color = _image.Color;
        _image.Color = color with { A = 1 };
        var rect = _image.SceneObject.RectTransform();
        rect.AnchoredPosition = ImageStart;
        rect.Transform.LocalScale = Vector3.One;
    }

    /// <summary>Flies the car into <paramref name="label"/>, which counts from <paramref name="start"/> to it plus <paramref name="bonus"/>.</summary>
    public Sequence? Play(Contexts contexts, UiLabel label, int start, int bonus)
    {
        // Null means no flight was started, here because the picture is gone; the owner checks the
        // same flag to build a new flight.
        if (_image.SceneObject.IsDestroyed) return null;
        var labelRect = label.SceneObject.RectTransform();
        // A label without width on screen gives no target; leaving before Reset keeps picture and
        // text untouched.
        if (labelRect.ScreenRect.Width <= 0) return null;
        Reset();
        _image.SceneObject.SetActive(true);
        _image.SceneObject.Transform.SetAsLastSibling();
        var canvasRect = _image.SceneObject.Transform.Parent!.SceneObject.RectTransform();
        // The label may sit under another parent, so its screen centre is converted into the
        // canvas's own coordinates, in which the picture moves.
        var target = canvasRect.ScreenToLocal(labelRect.ScreenRect.Center);
        var particleRect = _particle.SceneObject.RectTransform();
        particleRect.AnchoredPosition = target;
        // Moved last after the picture, so the splash draws over the car.
        _particle.SceneObject.Transform.SetAsLastSibling();
        label.Text = Text(start);
        var rect = _image.SceneObject.RectTransform();
        // Kept so that the punch, which grows the label to 1.5 times this, can return it to its
        // own scale.
        var labelScale = label.SceneObject.Transform.LocalScale;
        var sequence = UiTweens.Sequence();
        sequence.Insert(0, rect.DOAnchorPos(target, 2f).SetEase(Ease.OutSine));
        sequence.Insert(0, rect.DOScale(new Vector3(2, 2, 1), 1f).SetEase(Ease.InCubic));
        // Starts as the growth ends and finishes with the two-second move, so the car vanishes on
        // reaching the label.
        sequence.Insert(1f, rect.DOScale(Vector3.Zero, 1f).SetEase(Ease.InBack));
        // Counting begins 0.2 seconds before the car arrives and ends at 2.3: a start of 20 with a
        // bonus of 50 runs from "+20" to "+70".
        sequence.Insert(1.8f, UiTweens.Manager.Virtual(start, start + bonus, 0.5f, v => label.Text = Text((int)v)));
        sequence.Insert(1.8f, labelRect.DOScale(labelScale * 1.5f, 0.25f));
        sequence.InsertCallback(1.8f, () => _particle.Emit(24));
        // 2.05 is 1.8 plus the 0.25 seconds of growth, so the two scale tweens follow each other
        // without overlapping.
        sequence.Insert(2.05f, labelRect.DOScale(labelScale, 0.25f));
        sequence.InsertCallback(2.175f, () => contexts.app.RequestImpact(ImpactFeedback.Light));
        // The count casts to int, which cuts fractions off, so the exact total is written once
        // more at the end.
        sequence.OnComplete(() => label.Text = Text(start + bonus));
        return sequence;
    }
}
