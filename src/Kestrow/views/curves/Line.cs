using System.Numerics;
using Platform.Scene;

namespace Kestrow.Views.Curves;

/// <summary>Two points held by a scene object; nothing reads them yet.</summary>
public sealed class Line : SceneComponent
{
    public Vector3 P0;

    public Vector3 P1 = new(1, 1, 0);

    /// <summary>Back to the authored defaults: (0, 0, 0) to (1, 1, 0).</summary>
    public void Reset()
    {
        P0 = Vector3.Zero;
        P1 = new Vector3(1, 1, 0);
    }
}
