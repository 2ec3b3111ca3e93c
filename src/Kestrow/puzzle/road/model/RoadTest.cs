using System.Numerics;
using Platform.World;

namespace Kestrow.Puzzle.Road.Model;

/// <summary>
/// The road test a car makes before it leaves the lot: three rays at the height of the car colliders, from the
/// car to where it meets the road and on along the road against the traffic, against the boxes of the cars
/// driving there now. The car view runs it on every <c>DriveOutCheck</c> and again 0.8 s (real time) after a
/// busy answer.
/// </summary>
public static class RoadTest
{
    /// <summary>Seconds of real time between two tests of a car held back by traffic.</summary>
    public const float RetryDelay = 0.8f;

    private const float ColliderHeight = -0.5f;

    /// <summary>
    /// True when the car may join the road now. A hit between the car and the road always means busy; a hit
    /// further along is busy while it is no further than the car's length (1.5 cars when reversing out, half a
    /// car when driving out nose first) plus half a cell.
    /// </summary>
    public static bool IsRoadClear(Vector3 carPosition, Vector2 position0, Vector2 position1, Vector2 position2, bool isBackWards,
        int carSize, IReadOnlyList<OrientedBox> drivingCars)
    {
        var car = Lift(new Vector2(carPosition.X, carPosition.Y));
        var p0 = Lift(position0);
        var p1 = Lift(position1);
        var p2 = Lift(position2);

        var hit = Cast(car, p0, drivingCars, out var distanceToRoad);
        var distanceToDrivingCar = 0f;
        if (!hit)
        {
            hit = Cast(p0, p1, drivingCars, out var along);
            distanceToDrivingCar += along;
            if (!hit)
            {
                hit = Cast(p1, p2, drivingCars, out along);
                distanceToDrivingCar += along;
            }
        }
        if (!hit) return true;
        var room = carSize * (isBackWards ? 1.5f : 0.5f) + 0.5f;
        return room < distanceToDrivingCar - distanceToRoad;
    }

    /// <summary>
    /// One ray from <paramref name="from"/> to <paramref name="to"/>, keeping the nearest hit: its distance when
    /// something is hit, else the ray's full length.
    /// </summary>
    private static bool Cast(Vector3 from, Vector3 to, IReadOnlyList<OrientedBox> boxes, out float distance)
    {
        var length = Vector3.Distance(from, to);
        distance = length;
        if (length <= 0f) return false;
        var ray = new Ray(from, to - from);
        var hit = false;
        foreach (var box in boxes)
        {
            if (Raycasts.Intersect(ray, box, out var d) && d <= length && (!hit || d < distance))
            {
                distance = d;
                hit = true;
            }
        }
        return hit;
    }

    /// <summary>Seconds between two looks ahead along a car's drive when it foresees the traffic.</summary>
    public const float ForesightStep = 1f / 30f;

    /// <summary>
    /// Room kept between two cars' outlines when one foresees the other, which covers the frames between the answer
    /// and the start of its drive.
    /// </summary>
    public const float ForesightGap = 0.5f;

    /// <summary>
    /// Whether a car about to drive <paramref name="plan"/> would come near any car driving now, each given with its
    /// plan and the seconds it has driven of it. The rays of <see cref="IsRoadClear"/> see only where the cars
    /// are; a car that has just left its place, still on its way to the road, is where this car will meet it.
    /// </summary>
    public static bool MeetsTraffic(DrivePlan plan, CarFootprint car, IReadOnlyList<(DrivePlan Plan, float Elapsed, CarFootprint Car)> traffic)
    {
        if (traffic.Count == 0) return false;
        for (var t = 0f; t <= plan.Duration; t += ForesightStep)
        {
            if (plan.PoseAt(t) is not { } pose) break;
            foreach (var other in traffic)
            {
                if (other.Plan.PoseAt(other.Elapsed + t) is { } otherPose && CarFootprint.Meet(pose, car, otherPose, other.Car, ForesightGap))
                    return true;
            }
        }
        return false;
    }

    private static Vector3 Lift(Vector2 point) => new(point.X, point.Y, ColliderHeight);
}
