/*
 * Holds the traffic board's fixed palette and the one helper that turns a mesh and a colour into a
 * scene object. Builders such as those in BoardVisuals call Part for each box or cylinder of a
 * piece, then turn the returned object or fetch its renderer when the piece needs it. CarColor
 * picks a colour from a car's type and keeps no state.
 */
using System.Numerics;
using Platform.Scene;
using Platform.UI;
using Platform.World;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>The procedural shapes and colours of the board, modelled in the board's frame (x right, y up, −z towards the camera).</summary>
public static class BoardModels
{
    public static readonly Color Background = Color.FromHex("#2E5E4E");
    public static readonly Color Road = Color.FromHex("#59636E");
    public static readonly Color RoadLight = Color.FromHex("#66717D");
    public static readonly Color Spawn = Color.FromHex("#7E8A96");
    public static readonly Color Arrow = Color.FromHex("#F5F5F0");
    public static readonly Color Outline = Color.FromHex("#F3E6B5");
    public static readonly Color Cone = Color.FromHex("#F57C00");
    public static readonly Color ConeStripe = Color.FromHex("#FFFFFF");
    public static readonly Color Pad = Color.FromHex("#3D4752");
    public static readonly Color PadMark = Color.FromHex("#FFD54F");
    public static readonly Color Heli = Color.FromHex("#E53935");
    public static readonly Color Glass = Color.FromHex("#BFE3F2");
    public static readonly Color Tyre = Color.FromHex("#263238");

    /// <summary>
    /// A type without an arm of its own gets the neutral grey instead of an exception, so a newly
    /// added CarType still draws.
    /// </summary>
    public static Color CarColor(CarType type) => type switch
    {
        CarType.Red => Color.FromHex("#E53935"),
        CarType.Blue => Color.FromHex("#1E88E5"),
        CarType.Yellow => Color.FromHex("#FDD835"),
        CarType.Green => Color.FromHex("#43A047"),
        CarType.Ambulance => Color.FromHex("#FAFAFA"),
        CarType.RainbowVan => Color.FromHex("#AB47BC"),
        CarType.PoliceCar => Color.FromHex("#283593"),
        CarType.Rocket => Color.FromHex("#FF7043"),
        CarType.DiscoTruck => Color.FromHex("#EC407A"),
        _ => Color.FromHex("#9E9E9E"),
    };

    /// <summary>
    /// The position is read in the parent's frame, because the part is parented without keeping its
    /// world position. Each call makes its own Material, so recolouring or fading one part leaves
    /// its neighbours as they were.
    /// </summary>
    public static SceneObject Part(Transform parent, string name, Mesh mesh, Color color, Vector3 position)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, worldPositionStays: false);
        obj.Transform.LocalPosition = position;
        obj.AddComponent(new MeshRenderer(mesh, new Material(color, name)) { Layer = LevelElementView.Layer });
        return obj;
    }
}
