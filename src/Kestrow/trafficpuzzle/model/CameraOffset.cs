namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>Margins the camera keeps around the board, in reference-resolution units.</summary>
public sealed record CameraOffset(int Top, int Bottom, int Left, int Right);
