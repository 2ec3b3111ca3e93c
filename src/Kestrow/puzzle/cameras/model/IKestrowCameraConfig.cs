using System.Numerics;
using Kestrow.App.Config;

namespace Kestrow.Puzzle.Cameras.Model;

/// <summary>Part of the game's central configuration (<c>IKestrowConfig</c>). The level camera's offsets and zoom.</summary>
public interface IKestrowCameraConfig
{
    [ConfigHeader("Camera")]
    Vector2 CameraBoundsOffset { get; }

    Vector3 CameraOffset { get; }

    float MinCameraZoom { get; }
}
