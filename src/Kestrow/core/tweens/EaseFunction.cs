namespace Kestrow.Core.Tweens;

/// <summary>An ease of the tweening library's custom form: time and duration in, eased fraction out.</summary>
public delegate float EaseFunction(float time, float duration, float overshootOrAmplitude, float period);
