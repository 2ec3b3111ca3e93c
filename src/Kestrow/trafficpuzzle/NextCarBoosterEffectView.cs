using System.Numerics;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>The next-car slot's glow while a booster car is armed: a golden halo breathing behind the car and stars twinkling at its corners.</summary>
public sealed class NextCarBoosterEffectView : BoosterEffectView
{
    private static readonly Vector2[] Spots = [new(-92, 84), new(96, 60), new(-80, -76), new(88, -92)];

    /// <summary>The shipped template, whose pool the slot takes the effect from.</summary>
    public static readonly Views.UiViewTemplate Template = new("TP-BoosterActiveNextCarEffect", Create);

    public UiImage? Halo;
    public readonly UiImage[] Stars = new UiImage[4];

    public static SceneComponent Create()
    {
        var root = UiObjects.Create("TP-BoosterActiveNextCarEffect");
        root.RectTransform().Place(new Vector2(0.5f, 0.5f), new Vector2(260, 260), Vector2.Zero);
        var view = root.AddComponent<NextCarBoosterEffectView>();
        view.Halo = UiKit.Image(root.Transform, "Halo", new Vector2(0.5f, 0.5f), new Vector2(260, 260), Vector2.Zero, NextCarUiView.BoosterBorder.WithAlpha(0.35f), 60);
        view.Halo.Image.RaycastTarget = false;
        TwinklingStars.Add(root.Transform, Spots, 40, view.Stars);
        return view;
    }

    public override void FrameUpdate(FrameTime time)
    {
        var t = (float)time.UnscaledTime;
        if (Halo is not null) Halo.Color = NextCarUiView.BoosterBorder.WithAlpha(0.3f + 0.12f * MathF.Sin(t * 4f));
        TwinklingStars.Twinkle(Stars, t, 1.6f, Color.White);
    }
}
