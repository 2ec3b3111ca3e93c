namespace Platform.Rendering;

/// <summary>
/// How a drawn colour meets the colour already in the target, both weighed by one: the numbering materials store
/// as an integer property.
/// </summary>
public enum BlendOp
{
    /// <summary>Target plus source.</summary>
    Add = 0,

    /// <summary>Source minus target.</summary>
    Subtract = 1,

    /// <summary>Target minus source.</summary>
    ReverseSubtract = 2,

    Min = 3,
    Max = 4,
}
