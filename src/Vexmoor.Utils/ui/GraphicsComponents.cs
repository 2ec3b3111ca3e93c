using System.Numerics;
using Platform.Core;
using Platform.Logging;
using Platform.Scene;
using Platform.UI;
using Platform.World;
using Vexmoor.Utils.Calculators;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Serialization;

namespace Vexmoor.Utils.Ui
{
    public sealed class Vector2RectangleCorners
    {
        public Vector2 UpperLeft;
        public Vector2 UpperRight;
        public Vector2 LowerLeft;
        public Vector2 LowerRight;

        public Vector2 Get(RectangleCorner rectangleCorner) => rectangleCorner switch
        {
            RectangleCorner.UpperLeft => UpperLeft,
            RectangleCorner.UpperRight => UpperRight,
            RectangleCorner.LowerLeft => LowerLeft,
            RectangleCorner.LowerRight => LowerRight,
            _ => throw new ArgumentOutOfRangeException(nameof(rectangleCorner), rectangleCorner, null),
        };

        /// <summary>Moves the quad's corners (lower left, upper left, upper right, lower right) by the offsets.</summary>
        public void Apply(Span<Vector2> quad)
        {
            quad[0] += LowerLeft;
            quad[1] += UpperLeft;
            quad[2] += UpperRight;
            quad[3] += LowerRight;
        }
    }

    /// <summary>Deforms the image on the same object by moving its corners.</summary>
    public sealed class DeformedMeshEffect : SceneComponent, IQuadModifier
    {
        public Vector2RectangleCorners Offsets = new();

        public void ModifyQuad(Span<Vector2> corners) => Offsets.Apply(corners);
    }

    /// <summary>An image that deforms itself by moving its corners, as a <see cref="DeformedMeshEffect"/> beside an image does.</summary>
    [Obsolete("Use a regular Image with a DeformedMeshEffect")]
    public sealed class DeformedImage : Image, IQuadModifier
    {
        public Vector2RectangleCorners Offsets = new();

        public void ModifyQuad(Span<Vector2> corners) => Offsets.Apply(corners);
    }

    /// <summary>Draws a mesh fitted into its rectangle with the pivot as origin, its z dropped, in the graphic's colour.</summary>
    public sealed class MeshImage : Graphic
    {
        private static readonly Logger Logger = Log.For(typeof(MeshImage).FullName!);

        private Mesh? _mesh;
        private string? _texture;
        private bool _preserveAspect;
        private bool _loggedUvs;

        public Mesh? Mesh { get => _mesh; set => _mesh = value; }

        /// <summary>The texture's name; the painters draw flat colours, so it is kept as data.</summary>
        public string? Texture { get => _texture; set => _texture = value; }

        public bool PreserveAspect { get => _preserveAspect; set => _preserveAspect = value; }

        /// <summary>"Set native size": the rectangle takes the mesh bounds' size at one anchor point.</summary>
        public void SetNativeSize()
        {
            if (_mesh is null) return;
            RectTransform.AnchorMax = RectTransform.AnchorMin;
            var (min, max) = _mesh.Bounds;
            RectTransform.SizeDelta = new Vector2(max.X - min.X, max.Y - min.Y);
        }

        /// <summary>The output vertices in the rectangle's units relative to its pivot (y up).</summary>
        public IReadOnlyList<Vector2> BuildVertices(Vector2 rectSize, Vector2 pivot)
        {
            if (_mesh is null) return [];
            if (_mesh.Uvs.Count < _mesh.Vertices.Count && !_loggedUvs)
            {
                _loggedUvs = true;
                Logger.Error("Uvs and verts are not of the same lenght on MeshImage");
            }
            var (min, max) = _mesh.Bounds;
            var size = new Vector2(max.X - min.X, max.Y - min.Y);
            var drawn = ScaleCalculator.GetConditionallyPreservedAspectRatioSize(rectSize, size, _preserveAspect);
            var output = new Vector2[_mesh.Vertices.Count];
            for (var i = 0; i < output.Length; i++)
            {
                var v = _mesh.Vertices[i];
                output[i] = new Vector2(drawn.X * ((v.X - min.X).Divide(size.X) - pivot.X), drawn.Y * ((v.Y - min.Y).Divide(size.Y) - pivot.Y));
            }
            return output;
        }

        protected override void Draw(UiDrawContext context, RectF screenRect, float pixelsPerUnit, float groupAlpha)
        {
            if (_mesh is null) return;
            var pivot = RectTransform.Pivot;
            var vertices = BuildVertices(screenRect.Size / pixelsPerUnit, pivot);
            var origin = screenRect.PointAt(pivot);
            var color = Shade(Color, groupAlpha);
            var indices = _mesh.Indices;
            for (var i = 0; i + 2 < indices.Count; i += 3)
            {
                context.Triangle(ToPainter(context, origin, vertices[indices[i]], pixelsPerUnit), ToPainter(context, origin, vertices[indices[i + 1]], pixelsPerUnit),
                    ToPainter(context, origin, vertices[indices[i + 2]], pixelsPerUnit), color);
            }
        }

        private static Vector2 ToPainter(UiDrawContext context, Vector2 origin, Vector2 local, float pixelsPerUnit)
        {
            var screen = origin + local * pixelsPerUnit;
            return new Vector2(screen.X, context.ScreenHeight - screen.Y);
        }
    }

    /// <summary>Writes the time left to a fixed end date into its label when enabled and then every frame.</summary>
    public sealed class EndDateRemainingTimeDisplay : SceneComponent, IFrameUpdatable
    {
        public SerializableDateTime EndDateTime;
        public Label? Text;

        protected override void OnActivated() => Refresh();

        void IFrameUpdatable.FrameUpdate(FrameTime time) => Refresh();

        /// <summary>The time left, never below zero, as its most relevant pair ("1d 03h", "00m 00s").</summary>
        public static string RemainingText(SerializableDateTime end, DateTime now)
        {
            var date = new DateTime(end.Year, end.Month, end.Day, end.Hour, end.Minute, end.Second, end.DateTimeKind);
            var remaining = date - now;
            return (remaining < TimeSpan.Zero ? TimeSpan.Zero : remaining).ToStringWithMostRelevantPairDHMS();
        }

        public void Refresh()
        {
            if (Text is null) return;
            Text.Text = RemainingText(EndDateTime, DateTimeExtensions.GetCurrentDateTimeByKind(EndDateTime.DateTimeKind));
        }
    }
}
