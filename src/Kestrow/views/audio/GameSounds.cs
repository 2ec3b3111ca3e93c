/*
 * Builds each game sound by evaluating a formula at a time t in seconds. Create looks a name up in
 * the recipe table and runs its lambda, which either passes a formula to AudioClip.Synthesize or
 * goes through Arpeggio for note runs. The formulas mix the waveforms (Sine, Square, Saw, Noise)
 * and shape their loudness with Decay or Envelope. No state changes between calls, so a name gives
 * the same samples each time.
 */
using Kestrow.Views.AssetCatalog;
using Platform.Audio;

namespace Kestrow.Views.Audio;

/// <summary>
/// The game's sounds, synthesised from short recipes instead of shipped recordings. Configurations name them like
/// any asset ("Car Horn"); <see cref="Assets.LoadAudioClip"/> turns the name into a clip, built once and cached.
/// </summary>
public static class GameSounds
{
    /// <summary>
    /// Also feeds the hash index in Noise and is the beat clocks' fallback rate, so a change
    /// reaches beyond sound quality.
    /// </summary>
    public const int SampleRate = 22050;

    public const string CarSlide = "Car Slide";
    public const string CarBump = "Car Bump";
    public const string CarComplete = "Car Complete";
    public const string CarHorn = "Car Horn";
    public const string CarEngine = "Car Engine";
    public const string Win = "Win";
    public const string ObstacleHit = "Obstacle Hit";
    public const string CoinWin = "Coin Win";
    public const string LevelComplete = "Level Complete";
    public const string LevelFailed = "Level Failed";
    public const string Confetti = "Confetti";
    public const string Click = "Click";
    public const string SeaWaves = "Sea Waves";

    /// <summary>
    /// Lookup is case-sensitive: "car horn" finds nothing. CarEngine has no fade because 55 and 110
    /// Hz both complete whole cycles in its one second, so its end meets its start.
    /// </summary>
    private static readonly Dictionary<string, Func<AudioClip>> Recipes = new(StringComparer.Ordinal)
    {
        [CarSlide] = () => AudioClip.Synthesize(CarSlide, 0.35f, SampleRate, t => Noise(t) * 0.25f * Envelope(t, 0.02f, 0.35f) + Sine(t, 90 + 60 * t) * 0.3f * Envelope(t, 0.02f, 0.35f)),
        [CarBump] = () => AudioClip.Synthesize(CarBump, 0.18f, SampleRate, t => (Sine(t, 110 - 200 * t) * 0.7f + Noise(t) * 0.3f) * Decay(t, 18)),
        [CarComplete] = () => AudioClip.Synthesize(CarComplete, 0.3f, SampleRate, t => Sine(t, t < 0.12f ? 660 : 990) * 0.35f * Envelope(t, 0.005f, 0.3f)),
        [CarHorn] = () => AudioClip.Synthesize(CarHorn, 0.4f, SampleRate, t => (Square(t, 392) * 0.5f + Square(t, 494) * 0.5f) * 0.22f * Envelope(t, 0.01f, 0.4f)),
        [CarEngine] = () => AudioClip.Synthesize(CarEngine, 1f, SampleRate, t => (Saw(t, 55) * 0.6f + Sine(t, 110) * 0.4f) * 0.18f),
        [Win] = () => Arpeggio(Win, [523.25f, 659.25f, 783.99f, 1046.5f], 0.11f, 0.3f),
        [LevelComplete] = () => Arpeggio(LevelComplete, [392f, 523.25f, 659.25f, 783.99f, 1046.5f], 0.09f, 0.28f),
        [LevelFailed] = () => Arpeggio(LevelFailed, [392f, 349.23f, 311.13f, 261.63f], 0.16f, 0.25f),
        [ObstacleHit] = () => AudioClip.Synthesize(ObstacleHit, 0.3f, SampleRate, t => (Noise(t) * 0.5f + Sine(t, 200 - 300 * t) * 0.5f) * Decay(t, 10)),
        [CoinWin] = () => Arpeggio(CoinWin, [987.77f, 1318.5f], 0.07f, 0.3f),
        [Confetti] = () => AudioClip.Synthesize(Confetti, 0.5f, SampleRate, t => Noise(t) * 0.3f * Decay(t, 6) * (0.6f + 0.4f * Square(t, 23))),
        [Click] = () => AudioClip.Synthesize(Click, 0.05f, SampleRate, t => Sine(t, 1200) * 0.3f * Decay(t, 80)),
        // Surf: soft noise swelling and ebbing once in its 4 seconds, so it loops without a seam.
        [SeaWaves] = () => AudioClip.Synthesize(SeaWaves, 4f, SampleRate, t => Noise(t) * 0.05f * (0.55f - 0.45f * MathF.Cos(2 * MathF.PI * t / 4f))),
    };

    public static IReadOnlyCollection<string> Names => Recipes.Keys;

    /// <summary>A new clip of the named sound, or none for a name without a recipe.</summary>
    public static AudioClip? Create(string name) => Recipes.TryGetValue(name, out var recipe) ? recipe() : null;

    internal static AudioClip Arpeggio(string name, float[] notes, float step, float volume)
    {
        // The last note starts one step before the notes' total, so it rings for step + 0.25 s:
        // Win lasts 4 * 0.11 + 0.25 = 0.69 s and its last note 0.36 s.
        var length = step * notes.Length + 0.25f;
        return AudioClip.Synthesize(name, length, SampleRate, t =>
        {
            var sum = 0f;
            for (var i = 0; i < notes.Length; i++)
            {
                var local = t - i * step;
                // Start times rise with i, so once one note has not begun, the later ones have not
                // either. Earlier notes keep ringing under the new one.
                if (local < 0) break;
                sum += (Sine(local, notes[i]) * 0.8f + Sine(local, notes[i] * 2) * 0.2f) * Decay(local, 7);
            }
            return sum * volume;
        });
    }

    /// <summary>
    /// A frequency that varies with t sweeps twice as fast as written, since t multiplies it again:
    /// CarBump passes 110 - 200t, and its pitch falls as 110 - 400t, from 110 to 38 Hz in 0.18 s.
    /// </summary>
    internal static float Sine(float t, float frequency) => MathF.Sin(2 * MathF.PI * frequency * t);

    internal static float Square(float t, float frequency) => Sine(t, frequency) >= 0 ? 1f : -1f;

    internal static float Saw(float t, float frequency)
    {
        var phase = t * frequency;
        // Ranges from -1 up to but not including 1: phase 0.25 gives 0.5, and phase 0.5 wraps to
        // -1.
        return 2 * (phase - MathF.Floor(phase + 0.5f));
    }

    /// <summary>Repeatable noise: a hash of the sample time, so a clip sounds the same on every run.</summary>
    internal static float Noise(float t)
    {
        // Hashes the whole sample index, so t must not be negative; the products rely on uint
        // wraparound.
        var n = (uint)(t * SampleRate) * 747796405u + 2891336453u;
        n = ((n >> (int)((n >> 28) + 4u)) ^ n) * 277803737u;
        n = (n >> 22) ^ n;
        return n / (float)uint.MaxValue * 2f - 1f;
    }

    /// <summary>
    /// Never reaches zero, so the rate must suit the clip's length: Click at 80 ends its 0.05 s at
    /// about 2%.
    /// </summary>
    internal static float Decay(float t, float rate) => MathF.Exp(-rate * t);

    /// <summary>
    /// Rises linearly to 1 at attack, then falls linearly to 0 at length; the 1e-3 floor avoids
    /// dividing by zero when the two are equal.
    /// </summary>
    internal static float Envelope(float t, float attack, float length) =>
        t < attack ? t / attack : MathF.Max(0f, 1f - (t - attack) / MathF.Max(1e-3f, length - attack));
}
