/*
 * Builds the halo as a fully transparent image whose coloured outline alone shows, then rewrites
 * that outline's alpha each frame from unscaled time.
 */
using System.Numerics;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>The armed booster's glow: a golden halo around its button, breathing.</summary>
public sealed class BoosterGlowEffectView : BoosterEffectView
{
    public UiImage? Halo;

    public static SceneComponent Create()
    {
        var root = UiObjects.Create("TP-BoosterActiveGlow");
        root.RectTransform().Place(new Vector2(0.5f, 0.5f), new Vector2(10, 10), Vector2.Zero);
        root.RectTransform().Stretch();
        var view = root.AddComponent<BoosterGlowEffectView>();
        view.Halo = UiKit.Image(root.Transform, "Halo", new Vector2(0.5f, 0.5f), new Vector2(10, 10), Vector2.Zero, Color.White.WithAlpha(0), 44);
        var halo = view.Halo.SceneObject.RectTransform();
        halo.Stretch();
        // With stretched anchors the size delta adds to the parent's size, so 36 carries the halo
        // 18 units past each edge.
        halo.SizeDelta = new Vector2(36, 36);
        view.Halo.Image.OutlineWidth = 14;
        view.Halo.Image.OutlineColor = NextCarUiView.BoosterBorder;
        view.Halo.Image.RaycastTarget = false;
        return view;
    }

    public override void FrameUpdate(FrameTime time)
    {
        if (Halo?.Image is not { } image) return;
        // Alpha swings from 0.45 - 0.35 = 0.1 to 0.45 + 0.35 = 0.8, so the halo never quite
        // vanishes; one breath takes 2π / 4, about 1.57 seconds.
        image.OutlineColor = NextCarUiView.BoosterBorder.WithAlpha(0.45f + 0.35f * MathF.Sin((float)time.UnscaledTime * 4f));
    }
}
