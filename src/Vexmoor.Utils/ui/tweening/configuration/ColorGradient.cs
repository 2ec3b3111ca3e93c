/*
 * Maps a time to a colour by finding the first key at or after it and blending from the key
 * before.
 */
using Platform.UI;

namespace Vexmoor.Utils.Tweening.Configuration;

/// <summary>Colour keys over time 0..1, read with linear interpolation and held flat past the ends.</summary>
public sealed class ColorGradient(params ColorGradient.Key[] keys)
{
    /// <summary>
    /// Evaluate relies on at least one key and on ascending times.
    /// </summary>
    private readonly Key[] _keys = keys.Length == 0 ? [new(0f, Color.White)] : keys.OrderBy(k => k.Time).ToArray();

    public IReadOnlyList<Key> Keys => _keys;

    public Color Evaluate(float time)
    {
        if (time <= _keys[0].Time) return _keys[0].Color;
        for (var i = 1; i < _keys.Length; i++)
        {
            if (time > _keys[i].Time) continue;
            var span = _keys[i].Time - _keys[i - 1].Time;
            // With keys at 0.2 and 0.6, time 0.3 blends a quarter of the way: 0.1 / 0.4.
            return span <= 0 ? _keys[i].Color : Color.Lerp(_keys[i - 1].Color, _keys[i].Color, (time - _keys[i - 1].Time) / span);
        }
        return _keys[^1].Color;
    }

    public readonly record struct Key(float Time, Color Color);
}
