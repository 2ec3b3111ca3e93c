/*
 * Maps icon names to drawing actions and hands them to the engine's icon registry, after which
 * views refer to an icon by its name constant. Simple shapes are lambdas inside the Shapes table,
 * while those that need loops, rotation or a parameter have their own Draw methods. Each action
 * builds its icon from overlapping primitives on the pen it is given, so the order of calls
 * matters: darker details come after the body they sit on. The drawing code keeps no state between
 * calls. Register must have run before an icon can be found by name.
 */
using System.Numerics;
using Platform.UI;

namespace Kestrow.Views.Icons;

/// <summary>
/// The game's procedural icons, registered with the engine's <see cref="IconRegistry"/> at start-up. Shapes are
/// described on a unit square (origin top-left, y down) and scaled to the target.
/// </summary>
public static class GameIcons
{
    /// <summary>
    /// A new icon needs a constant here and an entry in Shapes: Register walks the table, so a
    /// constant without an entry is not registered.
    /// </summary>
    public const string Circle = "circle";
    public const string Star = "star";
    public const string Arrow = "arrow";
    public const string ArrowRight = "arrow-right";
    public const string ArrowLeft = "arrow-left";
    public const string ArrowUp = "arrow-up";
    public const string ArrowDown = "arrow-down";
    public const string Check = "check";
    public const string Cross = "cross";
    public const string Plus = "plus";
    public const string Gear = "gear";
    public const string Pause = "pause";
    public const string Play = "play";
    public const string Coin = "coin";
    public const string Heart = "heart";
    public const string Lock = "lock";
    public const string Home = "home";
    public const string Trophy = "trophy";
    public const string Palm = "palm";
    public const string Calendar = "calendar";
    public const string Bulb = "bulb";
    public const string Skip = "skip";
    public const string Restart = "restart";
    public const string Sound = "sound";
    public const string Vibration = "vibration";
    public const string Video = "video";
    public const string Car = "car";
    public const string Globe = "globe";
    public const string Burst = "burst";
    public const string Key = "key";
    public const string Chest = "chest";
    public const string ChestOpen = "chest-open";
    public const string Gift = "gift";
    public const string Info = "info";
    public const string Diamond = "diamond";
    // Christmas event: its currency.
    public const string Snowflake = "snowflake";
    // Time counters (a boss level's seconds left): a play triangle there read as a button.
    public const string Clock = "clock";
    // The traffic-puzzle tutorial's pointing hand, its fingertip at (0.32, 0.04) lifted and at (0.32, 0.1) pressed.
    public const string FingerUp = "finger-up";
    /// <summary>
    /// The fingertip is the top middle of DrawHand's index finger: x = 0.24 + 0.16 / 2 = 0.32, and
    /// y = 0.04 plus the press, which is 0.06 for this icon.
    /// </summary>
    public const string FingerDown = "finger-down";

    /// <summary>
    /// Keys compare by exact case. The indexer form of the initialiser lets a repeated key silently
    /// replace the earlier shape instead of throwing, so keep the names distinct.
    /// </summary>
    private static readonly Dictionary<string, Action<IconPen>> Shapes = new(StringComparer.Ordinal)
    {
        [Circle] = p => p.Circle(0.5f, 0.5f, 0.46f),
        [Star] = DrawStar,
        [Arrow] = p => DrawArrow(p, 0),
        [ArrowRight] = p => DrawArrow(p, 0),
        [ArrowDown] = p => DrawArrow(p, 90),
        [ArrowLeft] = p => DrawArrow(p, 180),
        [ArrowUp] = p => DrawArrow(p, 270),
        [Check] = p =>
        {
            // Both strokes meet at (0.40, 0.78), so moving the corner means changing it in both
            // lines.
            p.Line(0.16f, 0.54f, 0.40f, 0.78f, 0.15f);
            p.Line(0.40f, 0.78f, 0.86f, 0.26f, 0.15f);
        },
        [Cross] = p =>
        {
            p.Line(0.2f, 0.2f, 0.8f, 0.8f, 0.16f);
            p.Line(0.8f, 0.2f, 0.2f, 0.8f, 0.16f);
        },
        [Plus] = p =>
        {
            p.Line(0.5f, 0.16f, 0.5f, 0.84f, 0.18f);
            p.Line(0.16f, 0.5f, 0.84f, 0.5f, 0.18f);
        },
        [Gear] = DrawGear,
        [Burst] = DrawBurst,
        [Pause] = p =>
        {
            // The bars mirror each other about x = 0.5: they cover 0.22 to 0.42 and 0.58 to 0.78,
            // leaving a gap of 0.16.
            p.RoundedRect(0.22f, 0.16f, 0.2f, 0.68f, 0.06f);
            p.RoundedRect(0.58f, 0.16f, 0.2f, 0.68f, 0.06f);
        },
        [Play] = p => p.Triangle(0.26f, 0.14f, 0.86f, 0.5f, 0.26f, 0.86f),
        [Coin] = p =>
        {
            // The darker disc goes first and the smaller full-shade one covers its middle, which
            // leaves a rim 0.46 - 0.36 = 0.1 wide.
            p.Circle(0.5f, 0.5f, 0.46f, 0.78f);
            p.Circle(0.5f, 0.5f, 0.36f);
            p.RoundedRect(0.44f, 0.3f, 0.12f, 0.4f, 0.06f, 0.78f);
        },
        [Heart] = p =>
        {
            // The lobes reach x = 0.52 and x = 0.48, so they overlap by 0.04 in the middle and
            // leave no slit above the triangle.
            p.Circle(0.3f, 0.36f, 0.22f);
            p.Circle(0.7f, 0.36f, 0.22f);
            p.Triangle(0.1f, 0.44f, 0.9f, 0.44f, 0.5f, 0.88f);
        },
        [Lock] = p =>
        {
            // Angles are in degrees and grow clockwise because y points down, so 180 to 360 is the
            // upper half of the ring: the shackle.
            p.Ring(0.5f, 0.42f, 0.13f, 0.22f, 180, 360);
            // The legs run down to y = 0.48, past the body's top edge at 0.44, so the shackle and
            // the body join without a gap.
            p.Line(0.28f, 0.42f, 0.28f, 0.48f, 0.09f, square: true);
            p.Line(0.72f, 0.42f, 0.72f, 0.48f, 0.09f, square: true);
            p.RoundedRect(0.2f, 0.44f, 0.6f, 0.46f, 0.08f);
            p.Circle(0.5f, 0.62f, 0.07f, 0.7f);
            p.Line(0.5f, 0.64f, 0.5f, 0.76f, 0.06f, shade: 0.7f);
        },
        [Home] = p =>
        {
            // The roof's base at y = 0.48 overlaps the walls, which start at 0.42; the door ends
            // level with the walls at 0.88.
            p.Triangle(0.08f, 0.48f, 0.5f, 0.1f, 0.92f, 0.48f);
            p.RoundedRect(0.2f, 0.42f, 0.6f, 0.46f, 0.05f);
            p.RoundedRect(0.42f, 0.6f, 0.16f, 0.28f, 0.04f, 0.7f);
        },
        [Trophy] = p =>
        {
            // The handles are the left half (90 to 270) and the right half (-90 to 90) of two
            // rings; the negative start lets the second arc run through 0 without a wrap.
            p.Ring(0.22f, 0.34f, 0.07f, 0.14f, 90, 270);
            p.Ring(0.78f, 0.34f, 0.07f, 0.14f, -90, 90);
            p.RoundedRect(0.24f, 0.12f, 0.52f, 0.4f, 0.16f);
            p.Line(0.5f, 0.5f, 0.5f, 0.72f, 0.1f, square: true);
            p.RoundedRect(0.28f, 0.72f, 0.44f, 0.14f, 0.04f);
        },
        [Palm] = p =>
        {
            p.RoundedRect(0.16f, 0.76f, 0.68f, 0.14f, 0.07f, 0.85f);
            p.Line(0.52f, 0.78f, 0.44f, 0.34f, 0.09f);
            // The three fronds share the corner (0.44, 0.3), just above the trunk's upper end, so
            // move them together with the trunk.
            p.Triangle(0.44f, 0.3f, 0.1f, 0.38f, 0.3f, 0.2f);
            p.Triangle(0.44f, 0.3f, 0.9f, 0.36f, 0.62f, 0.16f);
            p.Triangle(0.44f, 0.3f, 0.3f, 0.06f, 0.58f, 0.08f);
        },
        [Calendar] = p =>
        {
            p.RoundedRect(0.14f, 0.2f, 0.72f, 0.66f, 0.08f);
            p.RoundedRect(0.14f, 0.2f, 0.72f, 0.16f, 0.06f, 0.75f);
            p.Line(0.32f, 0.12f, 0.32f, 0.26f, 0.08f);
            p.Line(0.68f, 0.12f, 0.68f, 0.26f, 0.08f);
            p.RoundedRect(0.26f, 0.48f, 0.14f, 0.12f, 0.02f, 0.75f);
            p.RoundedRect(0.6f, 0.64f, 0.14f, 0.12f, 0.02f, 0.75f);
        },
        [Bulb] = p =>
        {
            p.Circle(0.5f, 0.4f, 0.28f);
            // The triangle narrows the glass towards the base, and its tip at y = 0.74 is hidden
            // by the darker collar drawn next, which covers 0.66 to 0.76.
            p.Triangle(0.3f, 0.5f, 0.7f, 0.5f, 0.5f, 0.74f);
            p.RoundedRect(0.38f, 0.66f, 0.24f, 0.1f, 0.03f, 0.75f);
            p.RoundedRect(0.4f, 0.78f, 0.2f, 0.08f, 0.03f, 0.75f);
        },
        [Skip] = p =>
        {
            // The first triangle's tip at 0.46 pokes into the second, which starts at 0.44, and
            // the second's tip touches the bar at 0.8.
            p.Triangle(0.1f, 0.2f, 0.46f, 0.5f, 0.1f, 0.8f);
            p.Triangle(0.44f, 0.2f, 0.8f, 0.5f, 0.44f, 0.8f);
            p.RoundedRect(0.8f, 0.2f, 0.1f, 0.6f, 0.03f);
        },
        [Restart] = p =>
        {
            // The arc sweeps 280 degrees and leaves 80 open; the arrowhead below sits over its -60
            // degree end, near (0.64, 0.28).
            p.Ring(0.5f, 0.52f, 0.22f, 0.34f, -60, 220);
            p.Triangle(0.6f, 0.06f, 0.82f, 0.28f, 0.54f, 0.34f);
        },
        [Sound] = p =>
        {
            p.RoundedRect(0.1f, 0.38f, 0.18f, 0.24f, 0.03f);
            // The speaker's cone has four corners, so it is split into two triangles along the
            // diagonal from (0.2, 0.4) to (0.5, 0.84); both must keep that edge or a crack
            // appears.
            p.Triangle(0.2f, 0.4f, 0.5f, 0.16f, 0.5f, 0.84f);
            p.Triangle(0.2f, 0.4f, 0.5f, 0.84f, 0.2f, 0.6f);
            p.Ring(0.5f, 0.5f, 0.16f, 0.24f, -45, 45);
            p.Ring(0.5f, 0.5f, 0.32f, 0.4f, -45, 45);
        },
        [Vibration] = p =>
        {
            // The handset body comes before its darker screen. The side strokes come in mirrored
            // pairs, the outer pair shorter (0.24 against 0.4), so the waves appear to fade
            // outwards.
            p.RoundedRect(0.32f, 0.12f, 0.36f, 0.76f, 0.08f);
            p.RoundedRect(0.37f, 0.2f, 0.26f, 0.56f, 0.04f, 0.75f);
            p.Line(0.18f, 0.3f, 0.18f, 0.7f, 0.07f);
            p.Line(0.82f, 0.3f, 0.82f, 0.7f, 0.07f);
            p.Line(0.06f, 0.38f, 0.06f, 0.62f, 0.06f);
            p.Line(0.94f, 0.38f, 0.94f, 0.62f, 0.06f);
        },
        [Video] = p =>
        {
            p.RoundedRect(0.08f, 0.26f, 0.58f, 0.48f, 0.1f);
            // The lens's point at x = 0.62 lies inside the camera body, which ends at 0.66, so the
            // two read as one shape.
            p.Triangle(0.62f, 0.5f, 0.92f, 0.28f, 0.92f, 0.72f);
        },
        [Car] = p =>
        {
            p.RoundedRect(0.06f, 0.42f, 0.88f, 0.3f, 0.12f);
            p.RoundedRect(0.22f, 0.2f, 0.52f, 0.3f, 0.12f);
            p.RoundedRect(0.3f, 0.26f, 0.16f, 0.16f, 0.04f, 0.75f);
            p.RoundedRect(0.52f, 0.26f, 0.16f, 0.16f, 0.04f, 0.75f);
            // The wheels are drawn after the body so that their darker discs cover its lower edge
            // at y = 0.72.
            p.Circle(0.28f, 0.74f, 0.12f, 0.45f);
            p.Circle(0.72f, 0.74f, 0.12f, 0.45f);
        },
        [Globe] = p =>
        {
            p.Ring(0.5f, 0.5f, 0.35f, 0.43f, 0, 360);
            // Two meridians: arcs of wider circles through the poles, and the axis between them.
            p.Ring(0.9f, 0.5f, 0.545f, 0.615f, 134, 226);
            // The mirror image of the arc above: radii centred on 0.58 around x = 0.1 put its
            // middle at x = 0.68, and 46 degrees either way brings its ends back to about x = 0.5,
            // near the poles.
            p.Ring(0.1f, 0.5f, 0.545f, 0.615f, -46, 46);
            p.Line(0.5f, 0.1f, 0.5f, 0.9f, 0.07f);
            p.Line(0.1f, 0.5f, 0.9f, 0.5f, 0.07f);
            p.Line(0.2f, 0.3f, 0.8f, 0.3f, 0.06f);
            p.Line(0.2f, 0.7f, 0.8f, 0.7f, 0.06f);
        },
        [Key] = p =>
        {
            p.Ring(0.28f, 0.5f, 0.09f, 0.2f, 0, 360);
            // The shaft starts at x = 0.46, inside the bow's outer edge at 0.28 + 0.2 = 0.48, so
            // the two connect.
            p.Line(0.46f, 0.5f, 0.9f, 0.5f, 0.11f, square: true);
            p.Line(0.72f, 0.52f, 0.72f, 0.68f, 0.09f, square: true);
            p.Line(0.86f, 0.52f, 0.86f, 0.72f, 0.09f, square: true);
        },
        [Chest] = p =>
        {
            p.RoundedRect(0.1f, 0.2f, 0.8f, 0.3f, 0.12f);
            p.RoundedRect(0.1f, 0.46f, 0.8f, 0.38f, 0.04f);
            // The dark seam hides where the lid (ending at y = 0.5) and the box (starting at 0.46)
            // overlap; the latch comes last because it crosses the seam.
            p.RoundedRect(0.1f, 0.44f, 0.8f, 0.06f, 0.01f, 0.7f);
            p.RoundedRect(0.42f, 0.38f, 0.16f, 0.2f, 0.03f, 0.75f);
        },
        // The chest with its lid thrown back and its dark inside showing.
        [ChestOpen] = p =>
        {
            p.RoundedRect(0.12f, 0.1f, 0.76f, 0.22f, 0.1f, 0.85f);
            p.RoundedRect(0.1f, 0.34f, 0.8f, 0.16f, 0.03f, 0.45f);
            // The box front is drawn over the lower part of the dark inside, leaving y = 0.34 to
            // 0.46 of it visible.
            p.RoundedRect(0.1f, 0.46f, 0.8f, 0.38f, 0.04f);
            p.RoundedRect(0.1f, 0.46f, 0.8f, 0.06f, 0.01f, 0.7f);
            p.RoundedRect(0.42f, 0.5f, 0.16f, 0.16f, 0.03f, 0.75f);
        },
        // "What is this?": a round tag with an "i" cut out, unlike a padlock's or a bulb's outline.
        [Info] = p =>
        {
            p.Circle(0.5f, 0.5f, 0.44f);
            p.Circle(0.5f, 0.28f, 0.08f, 0.3f);
            p.RoundedRect(0.43f, 0.42f, 0.14f, 0.34f, 0.04f, 0.3f);
        },
        // The Christmas pass's token: a box under a lid, a ribbon down the middle and a bow on top.
        [Gift] = p =>
        {
            p.RoundedRect(0.16f, 0.44f, 0.68f, 0.44f, 0.04f);
            p.RoundedRect(0.1f, 0.3f, 0.8f, 0.16f, 0.03f);
            // The ribbon spans the lid and the box, from y = 0.3 to 0.88, so it has to follow
            // both.
            p.RoundedRect(0.44f, 0.3f, 0.12f, 0.58f, 0.01f, 0.7f);
            p.Circle(0.38f, 0.22f, 0.09f);
            p.Circle(0.62f, 0.22f, 0.09f);
        },
        // Christmas event: three crossing bars with small tips.
        [Snowflake] = p =>
        {
            for (var i = 0; i < 3; i++)
            {
                // Steps of 60 degrees are enough: each bar passes through the centre and makes two
                // opposite arms, so three bars give six.
                var a = i * MathF.PI / 3;
                var (dx, dy) = (MathF.Cos(a) * 0.42f, MathF.Sin(a) * 0.42f);
                p.Line(0.5f - dx, 0.5f - dy, 0.5f + dx, 0.5f + dy, 0.09f);
            }
            p.Circle(0.5f, 0.5f, 0.1f);
        },
        [Clock] = p =>
        {
            p.Ring(0.5f, 0.52f, 0.3f, 0.4f, 0, 360);
            // The button's lower edge at y = 0.14 overlaps the rim, whose top is at 0.52 - 0.4 =
            // 0.12.
            p.RoundedRect(0.42f, 0.04f, 0.16f, 0.1f, 0.03f);
            p.Line(0.5f, 0.52f, 0.5f, 0.32f, 0.09f);
            p.Line(0.5f, 0.52f, 0.66f, 0.6f, 0.09f);
        },
        [FingerUp] = p => DrawHand(p, 0),
        [FingerDown] = p => DrawHand(p, 0.06f),
        // The traffic-puzzle mode's currency: a cut gem, crown over pavilion.
        [Diamond] = p =>
        {
            // The pavilion's flat top at y = 0.38 is the base line of the crown; the three crown
            // triangles meet at its middle, (0.5, 0.38), and fill a trapezium without gaps.
            p.Triangle(0.08f, 0.38f, 0.92f, 0.38f, 0.5f, 0.9f);
            p.Triangle(0.08f, 0.38f, 0.28f, 0.14f, 0.5f, 0.38f);
            p.Triangle(0.28f, 0.14f, 0.72f, 0.14f, 0.5f, 0.38f);
            p.Triangle(0.72f, 0.14f, 0.92f, 0.38f, 0.5f, 0.38f);
        },
    };

    /// <summary>
    /// A view of the table's keys rather than a copy; callers should not rely on its order.
    /// </summary>
    public static IReadOnlyCollection<string> Names => Shapes.Keys;

    /// <summary>Registers every icon of the game; safe to call again (the shapes are the same).</summary>
    public static void Register()
    {
        foreach (var (name, shape) in Shapes)
        {
            // A name already in the registry is skipped, so the first registration wins and a
            // second call changes nothing.
            if (!IconRegistry.Exists(name)) IconRegistry.Register(name, shape);
        }
    }

    /// <summary>A hand pointing up with its index finger, outlined darker; <paramref name="press"/> bends the finger that far in.</summary>
    private static void DrawHand(IconPen p, float press)
    {
        const float rim = 0.035f;
        for (var pass = 0; pass < 2; pass++)
        {
            // The first pass draws every part grown by the rim in a dark shade, and the second
            // covers them at true size. Drawing all the dark parts first leaves an outline around
            // the whole hand instead of borders between its parts.
            var (e, shade) = pass == 0 ? (rim, 0.45f) : (0f, 1f);
            // Growing by e on each side shifts the corner by -e, the size by 2e and the radius by
            // e. The press also shortens this finger, so its lower end stays at y = 0.56, inside
            // the palm.
            p.RoundedRect(0.24f - e, 0.04f + press - e, 0.16f + 2 * e, 0.52f - press + 2 * e, 0.08f + e, shade);
            // The other fingers move down by half the press and keep their length; their lower
            // ends slide further into the palm, which hides them.
            p.RoundedRect(0.4f - e, 0.34f + press / 2 - e, 0.15f + 2 * e, 0.26f + 2 * e, 0.075f + e, shade);
            p.RoundedRect(0.55f - e, 0.38f + press / 2 - e, 0.14f + 2 * e, 0.24f + 2 * e, 0.07f + e, shade);
            p.RoundedRect(0.69f - e, 0.44f + press / 2 - e, 0.12f + 2 * e, 0.2f + 2 * e, 0.06f + e, shade);
            p.RoundedRect(0.24f - e, 0.48f - e, 0.57f + 2 * e, 0.42f + 2 * e, 0.16f + e, shade);
            p.Line(0.28f, 0.7f, 0.1f, 0.52f, 0.14f + 2 * e, shade: shade);
        }
    }

    private static void DrawStar(IconPen p)
    {
        // A small fixed-size buffer on the stack, so drawing allocates no array.
        Span<Vector2> points = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Points alternate outer and inner radius, the first straight up.
            var angle = (-90 + 36 * i) * MathF.PI / 180;
            var radius = i % 2 == 0 ? 0.48f : 0.2f;
            points[i] = new Vector2(0.5f + MathF.Cos(angle) * radius, 0.53f + MathF.Sin(angle) * radius);
        }
        for (var i = 0; i < 10; i++)
        {
            var a = points[i];
            // The modulo closes the outline by joining point 9 to point 0. The star is concave, so
            // it is filled as a fan of triangles from its centre.
            var b = points[(i + 1) % 10];
            p.Triangle(0.5f, 0.53f, a.X, a.Y, b.X, b.Y);
        }
    }

    private static void DrawArrow(IconPen p, float degrees)
    {
        // Positive angles turn clockwise because y points down: at 90 degrees the tip (0.88, 0.5)
        // moves to (0.5, 0.88), an arrow pointing down.
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180, new Vector2(0.5f));
        Vector2 T(float x, float y) => Vector2.Transform(new Vector2(x, y), turn);
        var tail = T(0.14f, 0.5f);
        // The shaft ends at x = 0.56 before rotation, inside the head that begins at 0.46, so no
        // seam shows between them.
        var neck = T(0.56f, 0.5f);
        p.Line(tail.X, tail.Y, neck.X, neck.Y, 0.16f);
        var top = T(0.46f, 0.18f);
        var tip = T(0.88f, 0.5f);
        var bottom = T(0.46f, 0.82f);
        p.Triangle(top.X, top.Y, tip.X, tip.Y, bottom.X, bottom.Y);
    }

    /// <summary>Twelve rays from the centre: the glow behind a prize.</summary>
    private static void DrawBurst(IconPen p)
    {
        const int rays = 12;
        for (var i = 0; i < rays; i++)
        {
            var a = i * MathF.PI * 2 / rays;
            // Each ray is 0.22 radians wide, about 12.6 degrees, and rays start 30 degrees apart,
            // so gaps of about 17.4 degrees remain.
            var (left, right) = (a - 0.11f, a + 0.11f);
            p.Triangle(0.5f, 0.5f, 0.5f + MathF.Cos(left) * 0.5f, 0.5f + MathF.Sin(left) * 0.5f, 0.5f + MathF.Cos(right) * 0.5f, 0.5f + MathF.Sin(right) * 0.5f);
        }
    }

    private static void DrawGear(IconPen p)
    {
        const int teeth = 8;
        p.Ring(0.5f, 0.5f, 0.14f, 0.34f, 0, 360);
        for (var i = 0; i < teeth; i++)
        {
            var angle = i * MathF.PI * 2 / teeth;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            // Teeth start at radius 0.3, inside the ring's outer radius of 0.34, to join it
            // without a gap, and end at 0.46 to stay within the unit square.
            var from = new Vector2(0.5f) + direction * 0.3f;
            var to = new Vector2(0.5f) + direction * 0.46f;
            p.Line(from.X, from.Y, to.X, to.Y, 0.15f, square: true);
        }
    }
}
