namespace Platform.Core;

/// <summary>Settings of a <see cref="GameHost"/>.</summary>
public sealed class GameHostOptions
{
    /// <summary>Fixed seconds per frame, whatever the clock says; null derives each frame's delta from the backend clock.</summary>
    public float? FixedDeltaTime { get; init; }

    /// <summary>
    /// Seconds of scaled game time per fixed step (<see cref="Scene.IFixedFrameUpdatable"/>); 0.02 when not set. A value
    /// below a millisecond, or not a number, is logged and the default used.
    /// </summary>
    public float FixedTimeStep { get; init; } = DefaultFixedTimeStep;

    public const float DefaultFixedTimeStep = 0.02f;

    /// <summary>Upper bound of a variable frame delta, so a stall does not leap the game ahead.</summary>
    public float MaxDeltaTime { get; init; } = 1f / 3f;

    /// <summary>Frames per second the backend paces to at start; 0 or less is unpaced.</summary>
    public int TargetFrameRate { get; init; } = 60;

    /// <summary>Folder of the shipped assets; default <c>assets</c> beside the program.</summary>
    public string? AssetsRoot { get; init; }

    /// <summary>Contracts generated at build time that the asset store consults before reflection (see <see cref="Assets.AssetStore"/>).</summary>
    public System.Text.Json.Serialization.Metadata.IJsonTypeInfoResolver? JsonContracts { get; init; }

    /// <summary>Tween engine advanced by the host; default the shared <see cref="Tweens.TweenManager.Default"/>.</summary>
    public Tweens.TweenManager? Tweens { get; init; }
}
