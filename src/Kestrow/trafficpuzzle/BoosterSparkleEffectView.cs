using System.Numerics;
using Kestrow.Views.Icons;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>The armed booster's sparkle: three stars twinkling over its corners in turn.</summary>
public sealed class BoosterSparkleEffectView : BoosterEffectView
{
    private static readonly Vector2[] Spots = [new(-70, 62), new(74, 40), new(-56, -58)];

    public readonly UiImage[] Stars = new UiImage[3];

    public static SceneComponent Create()
    {
        var root = UiObjects.Create("TP-BoosterActiveSparkle");
        root.RectTransform().Place(new Vector2(0.5f, 0.5f), new Vector2(10, 10), Vector2.Zero);
        var view = root.AddComponent<BoosterSparkleEffectView>();
        for (var i = 0; i < Spots.Length; i++)
        {
            view.Stars[i] = UiKit.Image(root.Transform, "Star", new Vector2(0.5f, 0.5f), new Vector2(44, 44), Spots[i], NextCarUiView.BoosterBorder, icon: GameIcons.Star);
            view.Stars[i].Image.RaycastTarget = false;
        }
        return view;
    }

    public override void FrameUpdate(FrameTime time)
    {
        var t = (float)time.UnscaledTime;
        for (var i = 0; i < Stars.Length; i++)
        {
            var phase = MathF.Max(0, MathF.Sin(t * 3f + i * 2.1f));
            var transform = Stars[i].SceneObject.Transform;
            transform.LocalScale = new Vector3(0.3f + 0.7f * phase);
            transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, t * 1.5f + i);
            Stars[i].Color = NextCarUiView.BoosterBorder.WithAlpha(phase);
        }
    }
}
