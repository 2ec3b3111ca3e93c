using System.Numerics;
using Kestrow.Views.Icons;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>The booster effects' stars: star icons at set spots that swell, turn and fade in turn.</summary>
public static class TwinklingStars
{
    /// <summary>Fills <paramref name="stars"/> with one star of <paramref name="size"/> at each of <paramref name="spots"/>, none catching taps.</summary>
    public static void Add(Transform parent, Vector2[] spots, float size, UiImage[] stars)
    {
        for (var i = 0; i < spots.Length; i++)
        {
            stars[i] = UiKit.Image(parent, "Star", new Vector2(0.5f, 0.5f), new Vector2(size, size), spots[i], NextCarUiView.BoosterBorder, icon: GameIcons.Star);
            stars[i].Image.RaycastTarget = false;
        }
    }

    /// <summary>Each star at time <paramref name="t"/>: its turn of the twinkle offset by <paramref name="phaseStep"/> from the last, shown in <paramref name="color"/>.</summary>
    public static void Twinkle(UiImage[] stars, float t, float phaseStep, Color color)
    {
        for (var i = 0; i < stars.Length; i++)
        {
            var phase = MathF.Max(0, MathF.Sin(t * 3f + i * phaseStep));
            var transform = stars[i].SceneObject.Transform;
            transform.LocalScale = new Vector3(0.3f + 0.7f * phase);
            transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, t * 1.5f + i);
            stars[i].Color = color.WithAlpha(phase);
        }
    }
}
