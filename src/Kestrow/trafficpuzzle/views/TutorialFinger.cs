using System.Numerics;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>
/// A hand with its index finger, drawn from rounded shapes: it fades in and out, presses (a little smaller, the
/// finger bent) and releases. It leans off the upright so its finger is not read as pointing along a lane, and a
/// ring spreads from the fingertip at each press: the gesture is a tap, not a swipe.
/// </summary>
public sealed class TutorialFinger : SceneComponent
{
    public static readonly Color Skin = Color.FromHex("#FFD9B8");
    public static readonly Color SkinPressed = Color.FromHex("#F2BC94");

    /// <summary>The hand's lean, in degrees anticlockwise about the fingertip.</summary>
    public const float LeanDegrees = 24;

    /// <summary>The tap ring's size when it has spread fully.</summary>
    public const float RingSize = 190;

    public CanvasGroup? Group;
    public Transform? Hand;
    public UiImage? TapRing;
    private readonly List<UiImage> _skin = new();

    public bool IsDown { get; private set; }

    public static TutorialFinger Build(Transform parent)
    {
        var root = UiKit.Node(parent, "TutorialFinger", new Vector2(0.5f, 0.5f), new Vector2(10, 10), Vector2.Zero);
        var finger = root.AddComponent<TutorialFinger>();
        finger.Group = root.AddComponent<CanvasGroup>();
        finger.Group.Alpha = 0;
        // Behind the hand: the ring around the fingertip where the tap lands.
        finger.TapRing = UiKit.Image(root.Transform, "TapRing", new Vector2(0.5f, 0.5f), new Vector2(RingSize, RingSize), Vector2.Zero, Color.Clear, RingSize / 2);
        finger.TapRing.Image.OutlineWidth = 10;
        finger.TapRing.Image.OutlineColor = Color.White;
        finger.SetTapRing(-1);
        var hand = UiKit.Node(root.Transform, "Hand", new Vector2(0.5f, 0.5f), new Vector2(10, 10), Vector2.Zero);
        hand.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, LeanDegrees * MathF.PI / 180f);
        finger.Hand = hand.Transform;
        // The fingertip is the root's origin; the hand hangs below and to the right of it.
        foreach (var (name, size, at) in new[]
                 {
                     ("Index", new Vector2(50, 140), new Vector2(0, -62)), ("Palm", new Vector2(136, 130), new Vector2(38, -166)),
                     ("Middle", new Vector2(44, 86), new Vector2(54, -106)), ("Thumb", new Vector2(42, 84), new Vector2(-32, -156)),
                 })
        {
            var part = UiKit.Image(hand.Transform, name, new Vector2(0.5f, 0.5f), size, at, Skin, size.X / 2);
            part.Image.OutlineWidth = 4;
            part.Image.OutlineColor = UiPalette.Ink;
            part.Image.RaycastTarget = false;
            finger._skin.Add(part);
        }
        return finger;
    }

    public void SetAlpha(float alpha)
    {
        if (Group is not null) Group.Alpha = alpha;
    }

    /// <summary>The ring's spread from the fingertip: from 0 (a small bright ring) to 1 (full size, faded out); outside that, none.</summary>
    public void SetTapRing(float progress)
    {
        if (TapRing is null) return;
        var shown = progress is >= 0 and < 1;
        TapRing.SceneObject.SetActive(shown);
        if (!shown) return;
        var scale = 0.3f + 0.9f * progress;
        TapRing.SceneObject.Transform.LocalScale = new Vector3(scale, scale, 1);
        TapRing.Image.OutlineColor = Color.White.WithAlpha(1 - progress);
    }

    /// <summary>Pressed: the hand shrinks to 0.9 and darkens; released: back to full size.</summary>
    public void SetPressed(float amount)
    {
        IsDown = amount > 0.5f;
        if (Hand is not null) Hand.LocalScale = new Vector3(1 - 0.1f * amount, 1 - 0.1f * amount, 1);
        foreach (var part in _skin) part.Color = Color.Lerp(Skin, SkinPressed, amount);
    }
}
