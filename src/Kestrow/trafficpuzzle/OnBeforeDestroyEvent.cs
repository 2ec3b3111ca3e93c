
namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>Handler run once before a traffic-puzzle entity is destroyed; <paramref name="immediate"/> skips closing animations.</summary>
public delegate void OnBeforeDestroyEvent(bool immediate);
