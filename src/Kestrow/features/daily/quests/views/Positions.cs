using System.Numerics;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Daily.Quests.Views;

/// <summary>Screen positions of scene objects, for flying particles.</summary>
public static class Positions
{
    /// <summary>The centre of <paramref name="obj"/> in screen pixels (origin bottom-left), where flights start and land.</summary>
    public static Vector2 Of(SceneObject? obj) => obj is null ? Vector2.Zero : obj.RectTransform().ScreenRect.Center;
}
