/*
 * Places child rectangles in a line along one axis. A layout's Refresh collects its children,
 * gives the static calculator their sizes, spacing, margins and alignment, and writes the returned
 * centres to the children's anchored positions. The horizontal and vertical alignments are first
 * mapped to a shared one, so both axes use the same arithmetic. Setting a layout property moves
 * nothing by itself: the change shows at the next Refresh, which AddAndRefresh also runs.
 */
using System.Numerics;
using Platform.Scene;
using Platform.UI;

namespace Vexmoor.Utils.Layout.Manual
{
    public enum ManualLayoutAlignment
    {
        Center = 0,
        LeftOrDown = 1,
        RightOrUp = 2,
    }

    public enum ManualLayoutHorizontalAlignment
    {
        Center = 0,
        Left = 1,
        Right = 2,
    }

    /// <summary>
    /// The numbers do not line up with ManualLayoutAlignment: Up is 1 here, while 1 there is
    /// LeftOrDown. A cast would swap up and down, so convert with the extension methods.
    /// </summary>
    public enum ManualLayoutVerticalAlignment
    {
        Center = 0,
        Up = 1,
        Down = 2,
    }

    public readonly record struct LayoutCalculationRequestData(float StartingPosition, IReadOnlyList<float> ElementsSizes, float DistanceBetweenElements,
        float Margins, ManualLayoutAlignment Alignment);

    /// <summary>
    /// Positions holds one centre per element, in the order of the sizes given; TotalSize includes
    /// both margins.
    /// </summary>
    public readonly record struct LayoutCalculationResultData(IReadOnlyList<float> Positions, float TotalSize);

    /// <summary>Centres of elements of given sizes along one axis, spaced edge to edge, with margins at both ends.</summary>
    public static class ManualLayoutWithItemSizeCalculator
    {
        public static LayoutCalculationResultData Calculate(LayoutCalculationRequestData requestData) =>
            requestData.Alignment == ManualLayoutAlignment.Center ? CalculateCenterLayoutAlignment(requestData) : CalculateLeftRightLayoutAlignment(requestData);

        /// <summary>
        /// RightOrUp walks in the negative direction, so the first element lies nearest the start
        /// and later ones get ever lower coordinates.
        /// </summary>
        public static LayoutCalculationResultData CalculateLeftRightLayoutAlignment(LayoutCalculationRequestData requestData) =>
            CalculateFromStartPosition(requestData, requestData.StartingPosition, requestData.Alignment == ManualLayoutAlignment.RightOrUp ? -1 : 1);

        /// <summary>
        /// Starts half the total length before the starting position and walks forward. Sizes 10
        /// and 20 with distance 5 and margins 2 total 39, so from 0 the walk starts at -19.5 and
        /// the centres are -12.5 and 7.5.
        /// </summary>
        public static LayoutCalculationResultData CalculateCenterLayoutAlignment(LayoutCalculationRequestData requestData)
        {
            var count = requestData.ElementsSizes.Count;
            // Math.Max keeps an empty list from counting a gap of -1; its total is just the two
            // margins. This sum must agree with the walk in CalculateFromStartPosition, or the
            // line is no longer centred.
            var total = 2 * requestData.Margins + requestData.DistanceBetweenElements * Math.Max(count - 1, 0) + requestData.ElementsSizes.Sum();
            return CalculateFromStartPosition(requestData, requestData.StartingPosition - total / 2, 1);
        }

        /// <summary>
        /// Direction must be 1 or -1, since it multiplies each step. From 0 with sizes 10 and 20,
        /// distance 5 and margins 2, direction 1 gives centres 7 and 27, direction -1 gives -7 and
        /// -27, and both total 39.
        /// </summary>
        public static LayoutCalculationResultData CalculateFromStartPosition(LayoutCalculationRequestData requestData, float startPosition, int direction)
        {
            var cursor = startPosition + requestData.Margins * direction;
            var positions = new float[requestData.ElementsSizes.Count];
            for (var i = 0; i < positions.Length; i++)
            {
                var half = requestData.ElementsSizes[i] * 0.5f * direction;
                // Half the size before and half after storing makes the stored value the centre
                // and leaves the cursor on the element's far edge.
                cursor += half;
                positions[i] = cursor;
                cursor += half;
                // Gaps lie only between elements; one after the last would inflate the total.
                if (i < positions.Length - 1) cursor += requestData.DistanceBetweenElements * direction;
            }
            return new(positions, MathF.Abs(cursor + requestData.Margins * direction - startPosition));
        }
    }

    public interface IManualLayoutElement
    {
        float Size { get; }
    }

    /// <summary>The width a horizontal layout reserves for the child that carries it.</summary>
    public sealed class ManualHorizontalLayoutElement : SceneComponent, IManualLayoutElement
    {
        private float _size = 50f;

        public float Size { get => _size; set => _size = Math.Max(0f, value); }
    }

    public interface IManualLayout
    {
        void Refresh();
        void AddAndRefresh(RectTransform? rectTransform);
    }

    /// <summary>Lays its child rectangles out in one line when asked to, not every frame.</summary>
    public abstract class ManualLayout : SceneComponent, IManualLayout
    {
        public float DistanceBetweenElements { get; set; } = 100f;

        public bool IgnoreDisabledChilds { get; set; }

        public abstract void Refresh();

        /// <summary>
        /// A null rectangle is ignored without a refresh. The child is made last sibling before
        /// Refresh so that it is laid out at the end of the line.
        /// </summary>
        public void AddAndRefresh(RectTransform? rectTransform)
        {
            if (rectTransform is null) return;
            rectTransform.Transform.SetParent(Transform, worldPositionStays: false);
            rectTransform.Transform.SetAsLastSibling();
            Refresh();
        }

        /// <summary>
        /// Children without a RectTransform are dropped and take no space. ActiveSelf looks at the
        /// child's own switch, so an inactive parent does not empty the list.
        /// </summary>
        protected List<RectTransform> LaidOutChildren() =>
            Transform.Children
                .Where(child => !IgnoreDisabledChilds || child.SceneObject.ActiveSelf)
                .Select(child => child.SceneObject.GetComponent<RectTransform>())
                .OfType<RectTransform>()
                .ToList();
    }

    public sealed class ManualHorizontalLayout : ManualLayout
    {
        public ManualLayoutHorizontalAlignment Alignment { get; set; }

        public float Margins { get; set; }

        /// <summary>
        /// Stays 0 until the first Refresh and is renewed only there.
        /// </summary>
        public float TotalSize { get; private set; }

        public override void Refresh()
        {
            var children = LaidOutChildren();
            // A child without a ManualHorizontalLayoutElement counts as width 0 but still gets a
            // position and its gaps.
            var sizes = children.ConvertAll(c => c.SceneObject.GetComponent<ManualHorizontalLayoutElement>()?.Size ?? 0f);
            var result = ManualLayoutWithItemSizeCalculator.Calculate(new(0, sizes, DistanceBetweenElements, Margins, Alignment.ToGenericLayoutAlignment()));
            for (var i = 0; i < children.Count; i++) children[i].AnchoredPosition = new Vector2(result.Positions[i], 0);
            TotalSize = result.TotalSize;
        }
    }

    public sealed class ManualVerticalLayout : ManualLayout
    {
        public ManualLayoutVerticalAlignment Alignment { get; set; }

        public override void Refresh()
        {
            var children = LaidOutChildren();
            // The sizes stay zero, so DistanceBetweenElements separates centres, not edges. Three
            // children at distance 100 get Y 0, -100, -200 for Up and -100, 0, 100 for Center.
            var sizes = new float[children.Count];
            var result = ManualLayoutWithItemSizeCalculator.Calculate(new(0, sizes, DistanceBetweenElements, 0, Alignment.ToGenericLayoutAlignment()));
            for (var i = 0; i < children.Count; i++) children[i].AnchoredPosition = new Vector2(0, result.Positions[i]);
        }
    }

    public static class ManualLayoutHorizontalAlignmentExtensions
    {
        public static ManualLayoutAlignment ToGenericLayoutAlignment(this ManualLayoutHorizontalAlignment alignment) => alignment switch
        {
            ManualLayoutHorizontalAlignment.Left => ManualLayoutAlignment.LeftOrDown,
            ManualLayoutHorizontalAlignment.Right => ManualLayoutAlignment.RightOrUp,
            _ => ManualLayoutAlignment.Center,
        };
    }

    public static class ManualLayoutVerticalAlignmentExtensions
    {
        /// <summary>
        /// Up becomes RightOrUp, whose negative direction puts the first child at the top and the
        /// rest below it.
        /// </summary>
        public static ManualLayoutAlignment ToGenericLayoutAlignment(this ManualLayoutVerticalAlignment alignment) => alignment switch
        {
            ManualLayoutVerticalAlignment.Up => ManualLayoutAlignment.RightOrUp,
            ManualLayoutVerticalAlignment.Down => ManualLayoutAlignment.LeftOrDown,
            _ => ManualLayoutAlignment.Center,
        };
    }

    public static class ManualLayoutAlignmentExtensions
    {
        public static ManualLayoutHorizontalAlignment ToHorizontal(this ManualLayoutAlignment alignment) => alignment switch
        {
            ManualLayoutAlignment.LeftOrDown => ManualLayoutHorizontalAlignment.Left,
            ManualLayoutAlignment.RightOrUp => ManualLayoutHorizontalAlignment.Right,
            _ => ManualLayoutHorizontalAlignment.Center,
        };

        /// <summary>
        /// Reverses the vertical mapping above; an undefined value becomes Center.
        /// </summary>
        public static ManualLayoutVerticalAlignment ToVertical(this ManualLayoutAlignment alignment) => alignment switch
        {
            ManualLayoutAlignment.LeftOrDown => ManualLayoutVerticalAlignment.Down,
            ManualLayoutAlignment.RightOrUp => ManualLayoutVerticalAlignment.Up,
            _ => ManualLayoutVerticalAlignment.Center,
        };
    }
}
