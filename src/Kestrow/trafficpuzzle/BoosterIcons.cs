using Platform.UI;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// The boosters' icons, drawn in the booster car's paint: the rainbow van under its rainbow, the police car with
/// its light bar, the rocket and the disco truck with its mirror ball. They join the icon registry on first use
/// (and again after the registry was cleared).
/// </summary>
public static class BoosterIcons
{
    public const string RainbowVan = "tp-rainbow-van";
    public const string PoliceCar = "tp-police-car";
    public const string Rocket = "tp-rocket";
    public const string DiscoTruck = "tp-disco-truck";

    /// <summary>The icon the visit's visuals give a booster type (<c>BoosterIcons</c>, the index clamped); the built-in one without them.</summary>
    public static string Of(Kestrow.Contexts contexts, BoosterType type)
    {
        var builtIn = Of(type);
        return contexts.trafficPuzzleMeta.hasTrafficPuzzleVisualsConfig
            && VisualsConfig.Clamped(contexts.trafficPuzzleMeta.trafficPuzzleVisualsConfig.Value.BoosterIcons, (int)type) is { Length: > 0 } icon ? icon : builtIn;
    }

    /// <summary>The icon of a booster type, registered if it is not yet.</summary>
    public static string Of(BoosterType type)
    {
        var name = type switch
        {
            BoosterType.RainbowVan => RainbowVan,
            BoosterType.PoliceCar => PoliceCar,
            BoosterType.Rocket => Rocket,
            _ => DiscoTruck,
        };
        if (!IconRegistry.Exists(name)) Register();
        return name;
    }

    public static void Register()
    {
        Add(RainbowVan, p =>
        {
            p.Ring(0.5f, 0.5f, 0.3f, 0.36f, 180, 360);
            p.Ring(0.5f, 0.5f, 0.22f, 0.28f, 180, 360);
            p.Ring(0.5f, 0.5f, 0.14f, 0.2f, 180, 360);
            Van(p);
        });
        Add(PoliceCar, p =>
        {
            p.RoundedRect(0.36f, 0.22f, 0.12f, 0.1f, 0.03f);
            p.RoundedRect(0.52f, 0.22f, 0.12f, 0.1f, 0.03f, 0.6f);
            Car(p);
        });
        Add(Rocket, p =>
        {
            p.Triangle(0.5f, 0.06f, 0.34f, 0.3f, 0.66f, 0.3f);
            p.RoundedRect(0.34f, 0.28f, 0.32f, 0.42f, 0.06f);
            p.Circle(0.5f, 0.42f, 0.07f, 0.55f);
            p.Triangle(0.34f, 0.5f, 0.18f, 0.76f, 0.34f, 0.7f);
            p.Triangle(0.66f, 0.5f, 0.82f, 0.76f, 0.66f, 0.7f);
            p.Triangle(0.4f, 0.72f, 0.6f, 0.72f, 0.5f, 0.96f);
        });
        Add(DiscoTruck, p =>
        {
            p.Line(0.5f, 0.02f, 0.5f, 0.1f, 0.04f);
            p.Circle(0.5f, 0.22f, 0.13f);
            p.Line(0.38f, 0.2f, 0.62f, 0.2f, 0.03f, shade: 0.6f);
            p.Line(0.5f, 0.1f, 0.5f, 0.34f, 0.03f, shade: 0.6f);
            p.RoundedRect(0.08f, 0.4f, 0.56f, 0.34f, 0.06f);
            p.RoundedRect(0.66f, 0.5f, 0.26f, 0.24f, 0.06f);
            p.RoundedRect(0.72f, 0.54f, 0.14f, 0.1f, 0.03f, 0.7f);
            p.Circle(0.26f, 0.78f, 0.1f, 0.45f);
            p.Circle(0.76f, 0.78f, 0.1f, 0.45f);
        });
    }

    private static void Add(string name, Action<IconPen> shape)
    {
        if (!IconRegistry.Exists(name)) IconRegistry.Register(name, shape);
    }

    private static void Van(IconPen p)
    {
        p.RoundedRect(0.08f, 0.48f, 0.84f, 0.28f, 0.08f);
        p.RoundedRect(0.16f, 0.54f, 0.2f, 0.1f, 0.03f, 0.75f);
        p.RoundedRect(0.4f, 0.54f, 0.2f, 0.1f, 0.03f, 0.75f);
        p.RoundedRect(0.66f, 0.54f, 0.18f, 0.1f, 0.03f, 0.75f);
        Wheels(p);
    }

    private static void Car(IconPen p)
    {
        p.RoundedRect(0.06f, 0.5f, 0.88f, 0.26f, 0.1f);
        p.RoundedRect(0.22f, 0.32f, 0.56f, 0.26f, 0.1f);
        p.RoundedRect(0.3f, 0.38f, 0.17f, 0.13f, 0.04f, 0.75f);
        p.RoundedRect(0.53f, 0.38f, 0.17f, 0.13f, 0.04f, 0.75f);
        Wheels(p);
    }

    private static void Wheels(IconPen p)
    {
        p.Circle(0.28f, 0.78f, 0.11f, 0.45f);
        p.Circle(0.72f, 0.78f, 0.11f, 0.45f);
    }
}
