
namespace XMas;

/// <summary>A looping bounce of a UI object: up 15 and back twice in 0.3 s steps, then 0.5 s of rest.</summary>
public struct Bounce
{
    private float _time;

    public static float OffsetAt(float time)
    {
        var t = time % 1.7f;
        if (t >= 1.2f) return 0;
        var step = t % 0.6f;
        return step < 0.3f ? 15 * step / 0.3f : 15 * (0.6f - step) / 0.3f;
    }

    public float Advance(float deltaTime) => OffsetAt(_time += deltaTime);

    public void Reset() => _time = 0;
}
