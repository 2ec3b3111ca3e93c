using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Views.GameUi;

/// <summary>
/// Marks a part of the level's HUD that is drawn over the lot on purpose, at a car it speaks of (the rescue's bubble
/// and timer over the target car, a tooltip beside a damaged car): the lot's framing leaves it out, and it keeps clear
/// of the HUD's other parts. One that <see cref="ClearOfCars"/> (a tooltip's card) stands beside the cars, on none.
/// </summary>
public sealed class OverLot : SceneMarker<OverLot>
{
    public bool ClearOfCars { get; set; }

    /// <summary>Marks <paramref name="part"/> as drawn over the lot and standing clear of its cars; returns it.</summary>
    public static T Beside<T>(T part) where T : SceneComponent
    {
        part.SceneObject.GetOrAddComponent<OverLot>().ClearOfCars = true;
        return part;
    }
}
