using System.Numerics;

namespace Kestrow.App.Runtime;

/// <summary>An authored resolution and platform; nothing reads it.</summary>
public sealed class GameResolutionInfo
{
    public Vector2 Resolution;
    public string Platform = "";
}
