namespace Platform.Tweens;

/// <summary>Standard ease curves: each maps progress 0..1 to an eased 0..1 (Back and Elastic overshoot).</summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,

    /// <summary>Reaches the end at a third of the time, drops back to the start at two thirds and ends on the end: one flash.</summary>
    Flash,
}
