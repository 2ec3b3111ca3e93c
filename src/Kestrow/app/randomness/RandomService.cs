using System.Numerics;
using Platform.Core;
using Varnix.CodeGeneration;

namespace Kestrow.App.Randomness;

/// <summary>
/// Seeded draws from one generator (the platform's seedable subtractive generator: a seed fixes the whole
/// sequence, and seeds s and −s give the same one). Three shared streams keep unrelated draws apart:
/// <see cref="Game"/> for game logic and rewards, <see cref="App"/> for app-level values and <see cref="View"/>
/// for presentation only. Features that must repeat a sequence create their own instance from a stored or
/// derived seed.
/// </summary>
public partial class RandomService : IRandomService
{
    private const string Chars = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    [ProcessStatic] private static partial RandomService? GameStream { get; set; }
    [ProcessStatic] private static partial RandomService? AppStream { get; set; }
    [ProcessStatic] private static partial RandomService? ViewStream { get; set; }

    private readonly Random _random;

    public RandomService(int seed)
    {
        // The seeded constructor keeps the subtractive algorithm, whose sequence is fixed by the seed.
        _random = new Random(seed);
    }

    /// <summary>Stream of game logic; created when the hosted game initialises.</summary>
    public static RandomService Game
    {
        get => GameStream ?? throw NotCreated(nameof(Game));
        set => GameStream = value;
    }

    /// <summary>Stream of app-level values; created by <see cref="InitRandomSystem"/>.</summary>
    public static RandomService App
    {
        get => AppStream ?? throw NotCreated(nameof(App));
        set => AppStream = value;
    }

    /// <summary>Stream of presentation only; created by <see cref="InitRandomSystem"/>.</summary>
    public static RandomService View
    {
        get => ViewStream ?? throw NotCreated(nameof(View));
        set => ViewStream = value;
    }

    /// <summary>Whether the three shared streams exist (the game stream comes later than the other two).</summary>
    public static bool HasGame => GameStream is not null;

    public static bool HasApp => AppStream is not null;

    public static bool HasView => ViewStream is not null;

    /// <summary>
    /// Seed of the start-up generator that seeds the shared streams; none seeds it from the platform's
    /// default source. Set it (the <c>--seed</c> option) for runs that repeat exactly.
    /// </summary>
    [ProcessStatic] public static partial int? StartupSeed { get; set; }

    /// <summary>Forgets the shared streams, so a new start in the same process seeds fresh ones.</summary>
    public static void StaticReload()
    {
        GameStream = null;
        AppStream = null;
        ViewStream = null;
    }

    public virtual bool Bool(float chance) => Float() < chance;

    public virtual int Int() => _random.Next();

    public virtual int Int(int maxValue) => _random.Next(maxValue);

    public virtual int Int(int minValue, int maxValue) => _random.Next(minValue, maxValue);

    public virtual int Sign() => Int(0, 2) != 0 ? 1 : -1;

    public virtual float Float() => (float)_random.NextDouble();

    public virtual float Float(float minValue, float maxValue) => (maxValue - minValue) * Float() + minValue;

    public virtual T Element<T>(IList<T> list) => list[Int(0, list.Count)];

    public virtual Vector2 Vector2(Vector2 min, Vector2 max)
    {
        var x = Float(min.X, max.X);
        var y = Float(min.Y, max.Y);
        return new Vector2(x, y);
    }

    public virtual Vector3 Vector3(Vector3 min, Vector3 max)
    {
        var x = Float(min.X, max.X);
        var y = Float(min.Y, max.Y);
        var z = Float(min.Z, max.Z);
        return new Vector3(x, y, z);
    }

    /// <summary>One declared value, chosen over the values in ascending unsigned order (negative values last).</summary>
    public virtual T Enum<T>() where T : struct, System.Enum => Element(System.Enum.GetValues<T>());

    public virtual string String(int length)
    {
        if (length <= 0) return string.Empty;
        var chars = new char[length];
        for (var i = 0; i < length; i++) chars[i] = Chars[Int(0, Chars.Length)];
        return new string(chars);
    }

    private static InvalidOperationException NotCreated(string stream) =>
        new($"RandomService.{stream} is used before start-up created it.");
}
