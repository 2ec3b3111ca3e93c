namespace Platform.Tweens;

/// <summary>How a rotation tween turns towards its Euler angles.</summary>
public enum RotateMode
{
    /// <summary>Each axis the short way round, at most half a turn.</summary>
    Fast = 0,

    /// <summary>The full difference of the angles, more than a turn when asked.</summary>
    FastBeyond360 = 1,

    /// <summary>Adds the angles around the world axes.</summary>
    WorldAxisAdd = 2,

    /// <summary>Adds the angles around the object's own axes.</summary>
    LocalAxisAdd = 3,
}
