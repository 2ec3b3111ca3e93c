using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>Flights of interface pieces between the board and the interface.</summary>
public static class UiFlights
{
    /// <summary>The game's camera: the mode's board camera while the mode runs.</summary>
    public static Platform.World.Camera? BoardCamera(Contexts contexts) => contexts.game.CameraOrDefault(null);

    /// <summary>Moves <paramref name="obj"/> along the quadratic curve p0, p1, p2 (anchored positions) in <paramref name="duration"/> seconds.</summary>
    public static Platform.Tweens.Tween Bezier(Platform.Scene.SceneObject obj, System.Numerics.Vector2 p0, System.Numerics.Vector2 p1, System.Numerics.Vector2 p2, float duration)
    {
        var rect = Platform.UI.UiObjects.RectTransform(obj);
        return Platform.Tweens.TweenSettings.SetEase(Platform.Tweens.TweenManager.Current.Virtual(0, 1, duration, t =>
        {
            if (obj.IsDestroyed) return;
            var u = 1 - t;
            rect.AnchoredPosition = u * u * p0 + 2 * u * t * p1 + t * t * p2;
        }), Platform.Tweens.Ease.Linear);
    }
}
