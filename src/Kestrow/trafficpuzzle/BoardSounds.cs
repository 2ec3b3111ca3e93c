/*
 * Describes each board sound as a function from time in seconds to a sample value, and wraps it in
 * a Lazy so that nothing is synthesised until its property is first read. Most entries go through
 * Make, which hands the function to AudioClip.Synthesize; the two arpeggios build their clip
 * directly. The oscillators, the fades and the sample rate come from GameSounds through the static
 * using.
 */
using Platform.Audio;
using static Kestrow.Views.Audio.GameSounds;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// The board's sounds, synthesised like the game's own: short pops, thuds, chimes and bursts for the cars'
/// moments. Each is made once, on first use, and shared.
/// </summary>
public static class BoardSounds
{
    /// <summary>
    /// The pitch argument climbs with time: 520 at the start and 520 + 2400 × 0.14 = 856 at the end
    /// of the clip.
    /// </summary>
    private static readonly Lazy<AudioClip> Spawn = Make("TP Car Spawn", 0.14f, t => Sine(t, 520 + 2400 * t) * 0.35f * Decay(t, 28));
    /// <summary>
    /// The falling pitch has to stay above zero for the whole clip: here it goes from 190 to 190 −
    /// 300 × 0.18 = 136. Check this again when lengthening a sound with a negative slope.
    /// </summary>
    private static readonly Lazy<AudioClip> Place = Make("TP Car Place", 0.18f, t => (Sine(t, 190 - 300 * t) * 0.6f + Noise(t) * 0.15f) * Decay(t, 20));
    /// <summary>
    /// The last argument of Envelope repeats the clip's length, here 0.22, as it does in the other
    /// sounds shaped by Envelope. Change both numbers together.
    /// </summary>
    private static readonly Lazy<AudioClip> Placing = Make("TP Car Placing", 0.22f, t => (Noise(t) * 0.2f + Sine(t, 700 + 900 * t) * 0.15f) * Envelope(t, 0.03f, 0.22f));
    private static readonly Lazy<AudioClip> Collision = Make("TP Car Collision", 0.16f, t => (Sine(t, 120 - 240 * t) * 0.7f + Noise(t) * 0.3f) * Decay(t, 22));
    private static readonly Lazy<AudioClip> Blocked = Make("TP Placement Blocked", 0.16f, t => Square(t, 150) * 0.16f * Envelope(t, 0.005f, 0.16f));
    private static readonly Lazy<AudioClip> Matching = Make("TP Car Matching", 0.3f, t => (Sine(t, 880) * 0.6f + Sine(t, 1320) * 0.4f) * 0.3f * Decay(t, 11));
    private static readonly Lazy<AudioClip> Matched = Make("TP Car Matched", 0.22f, t => (Noise(t) * 0.45f + Sine(t, 300 - 600 * t) * 0.3f) * Decay(t, 24));
    /// <summary>
    /// Two notes in one clip: the pitch jumps from 740 to 1110, a fifth higher, once 0.1 s has
    /// passed.
    /// </summary>
    private static readonly Lazy<AudioClip> Collect = Make("TP Car Collect", 0.3f, t => Sine(t, t < 0.1f ? 740 : 1110) * 0.3f * Envelope(t, 0.005f, 0.3f));
    private static readonly Lazy<AudioClip> GoalHighlight = Make("TP Goal Highlight", 0.45f, t => (Sine(t, 1046.5f) * 0.7f + Sine(t, 2093f) * 0.3f) * 0.3f * Decay(t, 7));
    private static readonly Lazy<AudioClip> Transform = Make("TP Car Transform", 0.4f, t => (Sine(t, 400 + 2000 * t) * 0.5f + Square(t, 1600 + 800 * t) * 0.08f) * 0.35f * Envelope(t, 0.02f, 0.4f));
    private static readonly Lazy<AudioClip> Explosion = Make("TP Neighbour Explosion", 0.55f, t => (Noise(t) * 0.6f + Sine(t, 70 - 60 * t) * 0.5f) * 0.55f * Decay(t, 7));
    /// <summary>
    /// Arpeggio returns a finished clip rather than a wave, so this one needs its own Lazy instead
    /// of Make.
    /// </summary>
    private static readonly Lazy<AudioClip> Disco = new(() => Arpeggio("TP Disco", [523.25f, 659.25f, 783.99f, 1046.5f, 1318.5f], 0.07f, 0.26f));
    /// <summary>
    /// The noise and the rising tone each have their own envelope, 0.12 against 0.1, so the two
    /// layers do not swell in step.
    /// </summary>
    private static readonly Lazy<AudioClip> ColorBombStart = Make("TP Colour Bomb Start", 0.2f, t => Noise(t) * 0.3f * Envelope(t, 0.12f, 0.2f) + Sine(t, 600 + 1800 * t) * 0.12f * Envelope(t, 0.1f, 0.2f));
    private static readonly Lazy<AudioClip> GarageGain = Make("TP Garage Gain", 0.18f, t => Sine(t, 988 + 400 * t) * 0.3f * Decay(t, 16));
    private static readonly Lazy<AudioClip> GarageComplete = new(() => Arpeggio("TP Garage Complete", [659.25f, 830.61f, 987.77f, 1318.5f], 0.08f, 0.28f));
    /// <summary>
    /// The square wave at 14 scales the noise and the saw together, which chops the sound into
    /// rotor beats.
    /// </summary>
    private static readonly Lazy<AudioClip> HelicopterFly = Make("TP Helicopter Fly", 0.8f, t => (Noise(t) * 0.25f + Saw(t, 45) * 0.2f) * (0.55f + 0.45f * Square(t, 14)) * Envelope(t, 0.1f, 0.8f));
    private static readonly Lazy<AudioClip> HelicopterLand = Make("TP Helicopter Land", 0.3f, t => (Sine(t, 90 - 120 * t) * 0.6f + Noise(t) * 0.25f) * Decay(t, 12));
    private static readonly Lazy<AudioClip> ColorBomb = Make("TP Colour Bomb", 0.5f, t => (Noise(t) * 0.4f * (0.6f + 0.4f * Square(t, 31)) + Sine(t, 1568) * 0.2f) * Decay(t, 8));

    /// <summary>
    /// The first read of a property pays for the synthesis on the calling thread; later reads
    /// return the same clip. Lazy also keeps an exception thrown by its factory, so a failed
    /// synthesis fails again on each later read.
    /// </summary>
    public static AudioClip CarSpawnSfx => Spawn.Value;
    public static AudioClip CarPlaceSfx => Place.Value;
    public static AudioClip CarPlacingSfx => Placing.Value;
    public static AudioClip CarCollisionSfx => Collision.Value;
    public static AudioClip CarPlacementBlockedSfx => Blocked.Value;
    public static AudioClip CarMatchingSfx => Matching.Value;
    public static AudioClip CarMatchedSfx => Matched.Value;
    public static AudioClip CarCollectSfx => Collect.Value;
    public static AudioClip GoalHighlightSfx => GoalHighlight.Value;
    public static AudioClip CarTransformSfx => Transform.Value;
    public static AudioClip CarNeighbourExplosionSfx => Explosion.Value;
    public static AudioClip CarDiscoSfx => Disco.Value;
    public static AudioClip CarColorBombStartSfx => ColorBombStart.Value;
    public static AudioClip CarColorBombSfx => ColorBomb.Value;
    public static AudioClip GarageChargeGainSfx => GarageGain.Value;
    public static AudioClip GarageChargeCompleteSfx => GarageComplete.Value;
    public static AudioClip HelicopterFlySfx => HelicopterFly.Value;
    public static AudioClip HelicopterLandSfx => HelicopterLand.Value;

    private static Lazy<AudioClip> Make(string name, float seconds, Func<float, float> wave) => new(() => AudioClip.Synthesize(name, seconds, SampleRate, wave));
}
