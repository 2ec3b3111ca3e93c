using System.Numerics;
using Kestrow.Views.Icons;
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
        for (var i = 0; i < Spots.Length; i++)
        {
            view.Stars[i] = UiKit.Image(root.Transform, "Star", new Vector2(0.5f, 0.5f), new Vector2(40, 40), Spots[i], NextCarUiView.BoosterBorder, icon: GameIcons.Star);
            view.Stars[i].Image.RaycastTarget = false;
        }
        return view;
    }

    public override void FrameUpdate(FrameTime time)
    {
        var t = (float)time.UnscaledTime;
        if (Halo is not null) Halo.Color = NextCarUiView.BoosterBorder.WithAlpha(0.3f + 0.12f * MathF.Sin(t * 4f));
        for (var i = 0; i < Stars.Length; i++)
        {
            var phase = MathF.Max(0, MathF.Sin(t * 3f + i * 1.6f));
            var transform = Stars[i].SceneObject.Transform;
            transform.LocalScale = new Vector3(0.3f + 0.7f * phase);
            transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, t * 1.5f + i);
            Stars[i].Color = Color.White.WithAlpha(phase);
        }
    }
}
