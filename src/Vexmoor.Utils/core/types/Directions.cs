using System.Numerics;
using Platform.Mathematics;
using Vexmoor.Utils.Maths.Constants;

namespace Vexmoor.Utils.Enums.Utils
{
    /// <summary>The declared values of enumeration <typeparamref name="T"/>, their count and a random pick, kept per type.</summary>
    public abstract class EnumInfo<T> where T : struct, Enum
    {
        // Not reproducible by design; pass a seeded generator to Random(random) where a run must repeat.
#pragma warning disable RS0030
        private static readonly Random _defaultRandom = new();
#pragma warning restore RS0030
        private static int _length = -1;
        private static T[]? _values;

        protected EnumInfo()
        {
        }

        /// <summary>Every declared value in ascending order; the same array on every call (treat it as read-only).</summary>
        public static T[] Values => _values ??= Enum.GetValues<T>();

        public static int Length => _length >= 0 ? _length : _length = Values.Length;

        public static T Random(Random random) => Values[random.Next(0, Length)];

        public static T Random() => Random(_defaultRandom);
    }
}

namespace Vexmoor.Utils.Directions
{
    using Vexmoor.Utils.Enums.Utils;

    /// <summary>Quarter turns clockwise from up.</summary>
    public enum CardinalDirection
    {
        Up = 0,
        Right = 1,
        Down = 2,
        Left = 3,
    }

    /// <summary>Eighth turns clockwise from up.</summary>
    public enum OrdinalDirection
    {
        Up = 0,
        UpRight = 1,
        Right = 2,
        DownRight = 3,
        Down = 4,
        DownLeft = 5,
        Left = 6,
        UpLeft = 7,
    }

    public enum HorizontalDirection
    {
        Left = 0,
        Right = 1,
    }

    public enum VerticalDirection
    {
        Up = 0,
        Down = 1,
    }

    public enum Orientation2
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public sealed class CardinalDirectionInfo : EnumInfo<CardinalDirection>;

    public sealed class HorizontalDirectionInfo : EnumInfo<HorizontalDirection>;

    /// <summary>Its values are the four cardinal directions, as it has always been.</summary>
    public sealed class OrdinalDirectionInfo : EnumInfo<CardinalDirection>;

    public sealed class Orientation2Info : EnumInfo<Orientation2>;

    public sealed class VerticalDirectionInfo : EnumInfo<VerticalDirection>;

    /// <summary>Conversions of the four compass directions (x to the right, y up).</summary>
    public static class CardinalDirectionExtensions
    {
        private const float DegreesToRadians = 0.017453292f;
        private static Vector2Int[]? _directionVectors;

        /// <summary>The vectors of the four directions in declaration order; the same array on every call.</summary>
        public static Vector2Int[] DirectionVectors =>
            _directionVectors ??= Array.ConvertAll(EnumInfo<CardinalDirection>.Values, d => d.ToVector2Int());

        public static OrdinalDirection ToOrdinalDirection(this CardinalDirection direction) => (OrdinalDirection)((int)direction * 2);

        /// <summary>The vertical direction wins at exactly 45 degrees; a vector shorter than 0.00001 gives up.</summary>
        public static CardinalDirection ToCardinalDirection(this Vector2 vector)
        {
            var length = MathF.Sqrt(vector.X * vector.X + vector.Y * vector.Y);
            var normal = length > 0.00001f ? vector / length : Vector2.Zero;
            var limit = MathsConstants.DotProduct45Degrees;
            if (normal.Y >= limit) return CardinalDirection.Up;
            if (normal.Y <= -limit) return CardinalDirection.Down;
            if (normal.X >= limit) return CardinalDirection.Right;
            return normal.X > -limit ? CardinalDirection.Up : CardinalDirection.Left;
        }

        /// <summary>The direction of a straight grid step; the zero vector and diagonals give up.</summary>
        public static CardinalDirection ToCardinalDirection(this Vector2Int vector) => (Math.Sign(vector.x), Math.Sign(vector.y)) switch
        {
            (0, -1) => CardinalDirection.Down,
            (1, 0) => CardinalDirection.Right,
            (-1, 0) => CardinalDirection.Left,
            _ => CardinalDirection.Up,
        };

        /// <summary>Degrees counter-clockwise from the x axis.</summary>
        public static int ToEuler(this CardinalDirection direction) => direction switch
        {
            CardinalDirection.Up => 90,
            CardinalDirection.Right => 0,
            CardinalDirection.Down => 270,
            CardinalDirection.Left => 180,
            _ => throw new NotImplementedException(nameof(CardinalDirection)),
        };

        public static Vector3 ToEulerX(this CardinalDirection direction) => new(direction.ToEuler(), 0, 0);
        public static Vector3 ToEulerY(this CardinalDirection direction) => new(0, direction.ToEuler(), 0);
        public static Vector3 ToEulerZ(this CardinalDirection direction) => new(0, 0, direction.ToEuler());

        public static Quaternion ToQuaternionX(this CardinalDirection direction) =>
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, direction.ToEuler() * DegreesToRadians);

        public static Quaternion ToQuaternionY(this CardinalDirection direction) =>
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, direction.ToEuler() * DegreesToRadians);

        public static Quaternion ToQuaternionZ(this CardinalDirection direction) =>
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, direction.ToEuler() * DegreesToRadians);

        /// <summary>
        /// Turns clockwise by <paramref name="iterations"/> quarter turns. A negative sum is not wrapped (it is no
        /// direction): callers keep direction + iterations at 0 or above.
        /// </summary>
        public static CardinalDirection Rotate(this CardinalDirection direction, int iterations) =>
            (CardinalDirection)(((int)direction + iterations) % 4);

        public static CardinalDirection Flip(this CardinalDirection direction) => (CardinalDirection)(((int)direction + 2) % 4);

        public static Vector2Int ToVector2Int(this CardinalDirection direction) => direction switch
        {
            CardinalDirection.Up => new Vector2Int(0, 1),
            CardinalDirection.Right => new Vector2Int(1, 0),
            CardinalDirection.Down => new Vector2Int(0, -1),
            CardinalDirection.Left => new Vector2Int(-1, 0),
            _ => throw new NotImplementedException(nameof(CardinalDirection)),
        };
    }

    public static class HorizontalDirectionExtensions
    {
        public static float ToFloat(this HorizontalDirection direction) => direction == HorizontalDirection.Left ? -1f : 1f;
    }

    /// <summary>Conversions of the eight compass directions.</summary>
    public static class OrdinalDirectionExtensions
    {
        private static Vector2Int[]? _directionVectors;

        /// <summary>The four cardinal vectors (not the eight ordinal ones), in their own kept array.</summary>
        public static Vector2Int[] DirectionVectors =>
            _directionVectors ??= Array.ConvertAll(EnumInfo<CardinalDirection>.Values, d => d.ToVector2Int());

        public static CardinalDirection ToCardinalDirection(this OrdinalDirection direction) => (CardinalDirection)((int)direction / 2);

        public static Vector2Int ToVector2Int(this OrdinalDirection direction) => direction switch
        {
            OrdinalDirection.Up => new Vector2Int(0, 1),
            OrdinalDirection.UpRight => new Vector2Int(1, 1),
            OrdinalDirection.Right => new Vector2Int(1, 0),
            OrdinalDirection.DownRight => new Vector2Int(1, -1),
            OrdinalDirection.Down => new Vector2Int(0, -1),
            OrdinalDirection.DownLeft => new Vector2Int(-1, -1),
            OrdinalDirection.Left => new Vector2Int(-1, 0),
            OrdinalDirection.UpLeft => new Vector2Int(-1, 1),
            _ => throw new NotImplementedException(nameof(OrdinalDirection)),
        };
    }
}
