using System.Numerics;

namespace Kestrow.Features.LevelModes.DrawMode.Model;

/// <summary>The drawing's rule for a path's end: a path that ends closer than this to its car's spot reaches it.</summary>
public static class DrawModePath
{
    public const float SpotReach = 2.5f;

    public static bool ReachesSpot(Vector3 end, Vector3 spot) => Vector3.Distance(end, spot) < SpotReach;
}
