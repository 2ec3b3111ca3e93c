using Kestrow.App.Randomness;

namespace Kestrow.Features.Daily.DailyRace.Model;

/// <summary>Random given names for the opponents.</summary>
public static class NameGenerator
{
    private static readonly string[] _femaleName =
    [
        "Aaliyah", "Abby", "Abigail", "Ada", "Alice", "Amelia", "Anna", "Ava", "Bella", "Chloe", "Clara", "Daisy", "Ella", "Emily", "Emma",
        "Eva", "Grace", "Hannah", "Isla", "Ivy", "Jasmine", "Julia", "Lily", "Lucy", "Mia", "Nora", "Olivia", "Paula", "Rose", "Ruby",
        "Sara", "Sophie", "Stella", "Zoe",
    ];

    private static readonly string[] _maleNames =
    [
        "Aaron", "Abraham", "Adam", "Alex", "Ben", "Carl", "Daniel", "David", "Eli", "Ethan", "Felix", "Finn", "George", "Henry", "Hugo",
        "Isaac", "Jack", "Jacob", "James", "Leo", "Liam", "Lucas", "Max", "Noah", "Oliver", "Oscar", "Owen", "Paul", "Sam", "Theo",
        "Tom", "Victor", "Will",
    ];

    /// <summary>A random name of either list (a fair draw between them).</summary>
    public static string GetName() => RandomService.Game.Element(RandomService.Game.Bool(0.5f) ? _femaleName : _maleNames);

    /// <summary>A name of the male list for a positive odd <paramref name="gender"/>, else of the female list.</summary>
    public static string GetName(int gender) => RandomService.Game.Element(gender > 0 && gender % 2 == 1 ? _maleNames : _femaleName);
}
