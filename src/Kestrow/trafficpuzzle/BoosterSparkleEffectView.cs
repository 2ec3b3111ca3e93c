/*
 * Creates a view that owns three star slots and leaves both placing and animating them to
 * TwinklingStars, driven by unscaled time.
 */
using System.Numerics;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>The armed booster's sparkle: three stars twinkling over its corners in turn.</summary>
public sealed class BoosterSparkleEffectView : BoosterEffectView
{
    /// <summary>
    /// One offset for each slot in Stars, so the two counts have to change together.
    /// </summary>
    private static readonly Vector2[] Spots = [new(-70, 62), new(74, 40), new(-56, -58)];

    public readonly UiImage[] Stars = new UiImage[3];

    public static SceneComponent Create()
    {
        var root = UiObjects.Create("TP-BoosterActiveSparkle");
        root.RectTransform().Place(new Vector2(0.5f, 0.5f), new Vector2(10, 10), Vector2.Zero);
        var view = root.AddComponent<BoosterSparkleEffectView>();
        // The view is added first because its own Stars array is passed here and again on each
        // FrameUpdate.
        TwinklingStars.Add(root.Transform, Spots, 44, view.Stars);
        return view;
    }

    public override void FrameUpdate(FrameTime time) => TwinklingStars.Twinkle(Stars, (float)time.UnscaledTime, 2.1f, NextCarUiView.BoosterBorder);
}
