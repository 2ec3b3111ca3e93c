using System.Numerics;

namespace Kestrow.Services.Notifications;

/// <summary>Where a toast may show now: at the top of the screen, at a spot of its own (its bottom-left corner in pixels), or nowhere yet (it waits).</summary>
public readonly record struct ToastPlace(bool Waits, Vector2? At)
{
    public static ToastPlace Top => default;

    public static ToastPlace None => new(true, null);

    public static ToastPlace Spot(Vector2 bottomLeft) => new(false, bottomLeft);
}
