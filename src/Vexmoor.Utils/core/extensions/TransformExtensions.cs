/*
 * Changes engine transforms through their world properties (Position, Rotation, EulerAngles) or
 * through the local ones, which the names containing Local use; scale is handled only as local
 * scale. The Vector2 position setters and the XY resets forward to the float setters, so the
 * mapping of components lies there. Child access comes as a finished list or as a lazy sequence,
 * and both turn a child into the requested type through the same helper, which throws when nothing
 * fits. No state is kept between calls, so code that moves or destroys children while walking the
 * lazy sequence must reckon with shifting indices.
 */
using System.Collections;
using System.Numerics;
using Platform.Scene;

namespace Vexmoor.Utils.Extensions;

/// <summary>
/// Single components of a transform's position, rotation and scale, resets, sibling moves, 2D point conversions,
/// child lists and child destruction. Each setter reads the current value, replaces the named components and writes
/// the whole value back.
/// </summary>
public static class TransformExtensions
{
    /// <summary>
    /// The offset is added to the current index and handed on without a range check here: at index
    /// 2 an offset of -1 asks for index 1, while at index 0 it asks for -1.
    /// </summary>
    public static void SetAsSiblingRelative(this Transform transform, int indexOffset) =>
        transform.SetSiblingIndex(transform.SiblingIndex + indexOffset);

    public static void SetAsNextSibling(this Transform transform) => transform.SetAsSiblingRelative(1);

    public static void SetAsPreviousSibling(this Transform transform) => transform.SetAsSiblingRelative(-1);

    /// <summary>
    /// Mixes spaces: position and rotation are reset in world space, but scale only locally. Under
    /// a parent scaled by 2 the object therefore still appears at double size, and under a moved
    /// parent its local position ends up non-zero.
    /// </summary>
    public static void Reset(this Transform transform)
    {
        transform.PositionReset();
        transform.RotationReset();
        transform.LocalScaleReset();
    }

    public static void PositionReset(this Transform transform) => transform.Position = Vector3.Zero;

    public static void RotationReset(this Transform transform) => transform.Rotation = Quaternion.Identity;

    public static void LocalScaleReset(this Transform transform) => transform.LocalScale = Vector3.One;

    /// <summary>
    /// Goes through the two-component setter so that the world Z, often used for depth order, keeps
    /// its value.
    /// </summary>
    public static void PositionXYReset(this Transform transform) => transform.SetPositionXY(0, 0);

    /// <summary>
    /// Puts the transform exactly onto its parent, with all three values local, unlike Reset, which
    /// goes to the world origin.
    /// </summary>
    public static void LocalReset(this Transform transform)
    {
        transform.LocalPositionReset();
        transform.LocalRotationReset();
        transform.LocalScaleReset();
    }

    public static void LocalPositionReset(this Transform transform) => transform.LocalPosition = Vector3.Zero;

    public static void LocalRotationReset(this Transform transform) => transform.LocalRotation = Quaternion.Identity;

    public static void LocalPositionXYReset(this Transform transform) => transform.SetLocalPositionXY(0, 0);

    /// <summary>The local point (x, y, 0) in world space, its x and y.</summary>
    public static Vector2 TransformPoint(this Transform transform, Vector2 position)
    {
        // The Vector3 argument selects the transform's own method, not this extension. The world Z
        // is computed and then dropped, so a transform tilted about X or Y loses depth here.
        var world = transform.TransformPoint(new Vector3(position, 0));
        return new Vector2(world.X, world.Y);
    }

    /// <summary>The world point (x, y, 0) in local space, its x and y.</summary>
    public static Vector2 InverseTransformPoint(this Transform transform, Vector2 position)
    {
        // The point is taken at world Z 0, whatever the transform's own depth. For an unrotated,
        // unscaled transform at (0, 0, 5), the point (1, 2) becomes local (1, 2, -5), and the -5
        // is dropped.
        var local = transform.InverseTransformPoint(new Vector3(position, 0));
        return new Vector2(local.X, local.Y);
    }

    public static void SetPositionX(this Transform transform, float x) => transform.Position = transform.Position with { X = x };

    public static void SetPositionY(this Transform transform, float y) => transform.Position = transform.Position with { Y = y };

    public static void SetPositionZ(this Transform transform, float z) => transform.Position = transform.Position with { Z = z };

    public static void SetPositionXY(this Transform transform, float x, float y) => transform.Position = transform.Position with { X = x, Y = y };

    /// <summary>
    /// One assignment covers both components, so the transform never passes through a state with
    /// only X moved.
    /// </summary>
    public static void SetPositionXZ(this Transform transform, float x, float z) => transform.Position = transform.Position with { X = x, Z = z };

    public static void SetPositionYZ(this Transform transform, float y, float z) => transform.Position = transform.Position with { Y = y, Z = z };

    public static void SetPositionXY(this Transform transform, Vector2 position) => transform.SetPositionXY(position.X, position.Y);

    /// <summary>
    /// The vector's Y is written to the world Z: (3, 4) sets X to 3 and Z to 4 and keeps the
    /// height.
    /// </summary>
    public static void SetPositionXZ(this Transform transform, Vector2 position) => transform.SetPositionXZ(position.X, position.Y);

    /// <summary>
    /// The components shift by one place: the vector's X becomes the world Y and its Y the world Z.
    /// </summary>
    public static void SetPositionYZ(this Transform transform, Vector2 position) => transform.SetPositionYZ(position.X, position.Y);

    public static void SetLocalPositionX(this Transform transform, float x) => transform.LocalPosition = transform.LocalPosition with { X = x };

    public static void SetLocalPositionY(this Transform transform, float y) => transform.LocalPosition = transform.LocalPosition with { Y = y };

    public static void SetLocalPositionZ(this Transform transform, float z) => transform.LocalPosition = transform.LocalPosition with { Z = z };

    public static void SetLocalPositionXY(this Transform transform, float x, float y) =>
        transform.LocalPosition = transform.LocalPosition with { X = x, Y = y };

    public static void SetLocalPositionXZ(this Transform transform, float x, float z) =>
        transform.LocalPosition = transform.LocalPosition with { X = x, Z = z };

    public static void SetLocalPositionYZ(this Transform transform, float y, float z) =>
        transform.LocalPosition = transform.LocalPosition with { Y = y, Z = z };

    public static void SetLocalPositionXY(this Transform transform, Vector2 position) => transform.SetLocalPositionXY(position.X, position.Y);

    /// <summary>
    /// Works on the Euler angles as the transform reports them, so the other two angles written
    /// back are those of that reading, not necessarily the ones last assigned.
    /// </summary>
    public static void SetRotationX(this Transform transform, float angleDegrees) => transform.EulerAngles = transform.EulerAngles with { X = angleDegrees };

    public static void SetRotationY(this Transform transform, float angleDegrees) => transform.EulerAngles = transform.EulerAngles with { Y = angleDegrees };

    public static void SetRotationZ(this Transform transform, float angleDegrees) => transform.EulerAngles = transform.EulerAngles with { Z = angleDegrees };

    public static void SetLocalRotationX(this Transform transform, float angleDegrees) =>
        transform.LocalEulerAngles = transform.LocalEulerAngles with { X = angleDegrees };

    public static void SetLocalRotationY(this Transform transform, float angleDegrees) =>
        transform.LocalEulerAngles = transform.LocalEulerAngles with { Y = angleDegrees };

    public static void SetLocalRotationZ(this Transform transform, float angleDegrees) =>
        transform.LocalEulerAngles = transform.LocalEulerAngles with { Z = angleDegrees };

    public static void SetLocalScaleX(this Transform transform, float x) => transform.LocalScale = transform.LocalScale with { X = x };

    public static void SetLocalScaleY(this Transform transform, float y) => transform.LocalScale = transform.LocalScale with { Y = y };

    public static void SetLocalScaleZ(this Transform transform, float z) => transform.LocalScale = transform.LocalScale with { Z = z };

    public static void SetLocalScaleXY(this Transform transform, Vector2 xy) => transform.LocalScale = transform.LocalScale with { X = xy.X, Y = xy.Y };

    /// <summary>
    /// The second component of the vector is the Z scale; the Y scale is kept.
    /// </summary>
    public static void SetLocalScaleXZ(this Transform transform, Vector2 xz) => transform.LocalScale = transform.LocalScale with { X = xz.X, Z = xz.Y };

    /// <summary>
    /// The step is along the world axes, regardless of the transform's rotation, and adds 0 to Z.
    /// </summary>
    public static void AddPositionXY(this Transform transform, Vector2 toAdd) => transform.Position += new Vector3(toAdd, 0);

    /// <summary>
    /// The children as <typeparamref name="T"/>: the transform itself, or a transform kind such as the rectangle
    /// transform. The child count is read again at every step; a child that is not a T raises an invalid-cast error.
    /// </summary>
    public static List<T> GetChildren<T>(this Transform transform) where T : class
    {
        // The list is a snapshot of references, so the caller may reparent or destroy children
        // while looping over it.
        var children = new List<T>();
        for (var index = 0; index < transform.ChildCount; index++) children.Add(As<T>(transform.GetChild(index)));
        return children;
    }

    /// <summary>The children one per step, reading the child count again each step (changes meanwhile are seen).</summary>
    public static IEnumerable<T> GetChildrenEnumerable<T>(this Transform transform) where T : class => new ChildSequence<T>(transform);

    /// <summary>Detaches every child, last first, keeping its world placement, and destroys it.</summary>
    public static void DestroyChildren(this Transform transform)
    {
        // Going from the last index down keeps the remaining indices valid, because each detached
        // child leaves the list. With three children, going upwards would remove index 0, move the
        // second child into its place and then skip it.
        for (var index = transform.ChildCount - 1; index >= 0; index--) transform.GetChild(index).SceneObject.RemoveParentAndDestroyGameObject();
    }

    /// <summary>Destroys every child at once, last first, without detaching it first.</summary>
    public static void DestroyImmediateChildren(this Transform transform)
    {
        // Counting down matters here too: a child that disappears at once only shifts the indices
        // above it, and those are already done.
        for (var index = transform.ChildCount - 1; index >= 0; index--) transform.GetChild(index).SceneObject.DestroyGameObjectImmediate();
    }

    /// <summary>
    /// Tries the child transform itself first, then a component of type T on its scene object.
    /// Asking for Transform thus gives the child directly, while asking for another component type
    /// looks it up on the object. If both give null, the exception names the child and the type.
    /// </summary>
    private static T As<T>(Transform child) where T : class =>
        child as T ?? child.SceneObject.GetComponent<T>() ??
        throw new InvalidCastException($"Child '{child.SceneObject.Name}' is not a {typeof(T).Name}.");

    /// <summary>
    /// Holds only the transform and no children, so a sequence can be created early and still show
    /// the children present when it is enumerated.
    /// </summary>
    private sealed class ChildSequence<T>(Transform transform) : IEnumerable<T> where T : class
    {
        /// <summary>
        /// Every call gives a new enumerator with its own index, so repeated or nested loops over
        /// one sequence don't disturb each other.
        /// </summary>
        public IEnumerator<T> GetEnumerator() => new Enumerator(transform);

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        private sealed class Enumerator(Transform transform) : IEnumerator<T>
        {
            /// <summary>
            /// Starts before the first child, since MoveNext increments before it reads.
            /// </summary>
            private int _index = -1;

            /// <summary>
            /// Null until the first successful MoveNext; after the end it still holds the last
            /// child.
            /// </summary>
            public T Current { get; private set; } = null!;

            object IEnumerator.Current => Current;

            public bool MoveNext()
            {
                // The live count is compared at each step, so children appended during the loop
                // are visited. Removing the current child shifts the later ones down: after
                // removing index 0 of three, the next step reads index 1, which was the third
                // child.
                if (++_index >= transform.ChildCount) return false;
                // The conversion happens here, so a child that doesn't fit raises its error in the
                // middle of the loop, after earlier children have been handed out.
                Current = As<T>(transform.GetChild(_index));
                return true;
            }

            /// <summary>
            /// Starting over takes a new enumerator from the sequence; foreach never calls this.
            /// </summary>
            public void Reset() => throw new NotSupportedException();

            public void Dispose()
            {
            }
        }
    }
}
