using System.Text.Json.Serialization;

namespace Kestrow.App.Config;

/// <summary>A curve through keys of time and value, read with linear interpolation and held flat past its ends.</summary>
public sealed class AnimationCurve
{
    [JsonInclude]
    public List<Keyframe> Keys = new();

    public float Evaluate(float time)
    {
        if (Keys.Count == 0) return 0f;
        if (time <= Keys[0].Time) return Keys[0].Value;
        for (var i = 1; i < Keys.Count; i++)
        {
            var next = Keys[i];
            if (time > next.Time) continue;
            var previous = Keys[i - 1];
            var span = next.Time - previous.Time;
            return span <= 0 ? next.Value : previous.Value + (next.Value - previous.Value) * (time - previous.Time) / span;
        }
        return Keys[^1].Value;
    }

    public readonly record struct Keyframe(float Time, float Value);
}
