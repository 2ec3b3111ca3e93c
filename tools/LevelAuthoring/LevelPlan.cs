using Kestrow.Levels.Data.Model;
using Kestrow.Levels.Solver.Model;
namespace LevelAuthoring;

/// <summary>
/// What one generated level should be: the lot's size, how many cars, fence walls (on the border, closing
/// lanes) and pillars (inside) it holds, and the difficulty band it must reach. Difficulty is the length of
/// the shortest solution beyond the unavoidable: for an all-cars level the slides needed besides one exit per
/// car, for an unblock level every swipe until the target car is out.
/// </summary>
public sealed record LevelPlan(string Name, int Width, int Height, int Cars, int FenceWalls, int Pillars, int MinScore, int TargetScore, LevelGoal Goal)
{
    /// <summary>Main track: level 0 has two cars on a small lot; lots, car counts, walls and difficulty grow steadily.</summary>
    public static List<LevelPlan> MainTrack(int count)
    {
        var plans = new List<LevelPlan>(count);
        for (var n = 0; n < count; n++)
        {
            var t = count == 1 ? 0 : n / (double)(count - 1);
            var cars = n == 0 ? 2 : n < 4 ? 3 : (int)Math.Round(3 + 13 * Math.Pow(t, 0.85));
            var target = n < 4 ? 0 : (int)Math.Round(1 + 6 * Math.Pow(t, 1.1));
            var fence = n < 8 ? 0 : (int)Math.Round(1 + 5 * t);
            var pillars = n < 20 ? 0 : (int)Math.Round(4 * t);
            plans.Add(Sized(LevelImportTags.GetLevelName(n), cars, 0.55 + 0.07 * t, fence, pillars, 0, target, LevelGoal.AllCars));
        }
        return plans;
    }

    /// <summary>Challenge levels: mid-sized to large lots from the middle of the track's difficulty upward.</summary>
    public static List<LevelPlan> Challenges(int count) =>
        Range(count, 0.35, 0.95, (n, t) =>
        {
            var cars = (int)Math.Round(8 + 7 * t);
            var target = (int)Math.Round(2 + 4 * t);
            return Sized($"Kestrow ChallengeLevel_{n}", cars, 0.57 + 0.05 * t, 2 + (int)Math.Round(3 * t), 1 + (int)Math.Round(2 * t),
                0, target, LevelGoal.AllCars);
        });

    /// <summary>
    /// The large lots that close the challenge levels, numbered on from <paramref name="first"/>: packed tighter and
    /// fenced more than the challenge levels before them, each needing at least one slide beyond an exit per car, and
    /// more towards the end of the set. Boss levels play the challenge levels, so they meet these too.
    /// </summary>
    public static List<LevelPlan> Bosses(int count, int first) =>
        Range(count, 0.0, 1.0, (n, t) =>
        {
            var cars = (int)Math.Round(10 + 5 * t);
            var target = (int)Math.Round(2 + 3 * t);
            return Sized($"Kestrow ChallengeLevel_{first + n}", cars, 0.62 + 0.04 * t, 3 + (int)Math.Round(3 * t), 2 + (int)Math.Round(t),
                1, target, LevelGoal.AllCars);
        });

    /// <summary>Unblock levels: one target car to free against the clock; the other cars may stay.</summary>
    public static List<LevelPlan> Unblock(int count) =>
        Range(count, 0.0, 1.0, (n, t) =>
        {
            var cars = (int)Math.Round(6 + 8 * t);
            var target = (int)Math.Round(3 + 7 * t);
            return Sized($"Kestrow UnblockLevel_{n}", cars, 0.56 + 0.06 * t, 1 + (int)Math.Round(3 * t), (int)Math.Round(2 * t),
                2, target, LevelGoal.UnblockTarget);
        });

    /// <summary>Time-trial stages: small quick lots, a few cars more from trial to trial, played three in a row against one clock.</summary>
    public static List<LevelPlan> TimeTrialStages(int count) =>
        Range(count, 0.0, 1.0, (n, t) =>
        {
            var cars = (int)Math.Round(4 + 4 * t);
            var target = (int)Math.Round(2 + 2 * t);
            return Sized($"Kestrow TimeTrialStage_{n}", cars, 0.55 + 0.05 * t, (int)Math.Round(2 * t), 0, 0, target, LevelGoal.AllCars);
        });

    private static List<LevelPlan> Range(int count, double from, double to, Func<int, double, LevelPlan> make) =>
        Enumerable.Range(0, count).Select(n => make(n, from + (to - from) * (count == 1 ? 0 : n / (double)(count - 1)))).ToList();

    /// <summary>A plan whose lot holds the cars at about <paramref name="density"/> car cells per cell, a little taller than wide.</summary>
    private static LevelPlan Sized(string name, int cars, double density, int fence, int pillars, int minScore, int target, LevelGoal goal)
    {
        const double averageCarCells = 8.4;
        var area = cars * averageCarCells / density;
        var width = Math.Clamp((int)Math.Round(Math.Sqrt(area / 1.2)), 5, 14);
        var height = Math.Clamp((int)Math.Round(area / width), 6, LevelSolver.MaxExtent);
        return new LevelPlan(name, width, height, cars, fence, pillars, minScore, target, goal);
    }
}
