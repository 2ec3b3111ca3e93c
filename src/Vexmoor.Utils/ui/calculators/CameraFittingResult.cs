using System.Numerics;

namespace Vexmoor.Utils.Calculators;

/// <summary>Where an orthographic camera is to stand, and its half height, to show a target.</summary>
public readonly record struct CameraFittingResult(Vector3 Position, float OrthographicSize);
