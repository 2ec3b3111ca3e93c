/*
 * Declares one shared instance for each kind of flying particle and gathers them in All. Static
 * initialisers run in textual order, so All has to stay below the instances; above them it would
 * be filled with nulls. A new kind needs both its own field and an entry in All.
 */
namespace Kestrow.UserData.Currency;

/// <summary>The kinds of flying reward particles; coins fly as <see cref="Currency"/>.</summary>
public static class FlyingParticleTypeCollection
{
    public static readonly FlyingParticleType Currency = new("Currency");
    public static readonly FlyingParticleType Experience = new("Experience");
    public static readonly FlyingParticleType Token = new("Token");
    public static readonly FlyingParticleType CarPart = new("CarPart");
    public static readonly FlyingParticleType Stars = new("Stars");
    public static readonly FlyingParticleType Puzzle = new("Puzzle");
    public static readonly FlyingParticleType Snowflakes = new("Snowflakes");
    public static readonly FlyingParticleType StarBar = new("StarBar");
    public static readonly FlyingParticleType GachaTicket = new("GachaTicket");

    /// <summary>Every type, in declaration order.</summary>
    public static readonly IReadOnlyList<FlyingParticleType> All =
        [Currency, Experience, Token, CarPart, Stars, Puzzle, Snowflakes, StarBar, GachaTicket];
}
