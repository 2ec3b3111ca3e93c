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

    /// <summary>
    /// Draws a mesh fitted into its rectangle with the pivot as origin, its z dropped, in the graphic's colour. Its
    /// output mesh is rebuilt when marked (a new mesh or aspect rule, "Set native size") or when the rectangle changed.
    /// </summary>
    public sealed class MeshImage : Graphic
    {
        private static readonly Logger Logger = Log.For(typeof(MeshImage).FullName!);
        private static readonly ImageTexture DefaultWhiteTexture = WhiteTexture();

        private Mesh? _mesh;
        private ITexture? _texture;
        private bool _preserveAspect;

        private readonly List<Vertex> _vertices = [];
        private readonly List<int> _triangles = [];
        private bool _verticesDirty = true;
        private Vector2 _builtSize;
        private Vector2 _builtPivot;

        /// <summary>One vertex of the output mesh: position relative to the pivot, 8-bit colour, texture coordinate (u, v, 0, 0).</summary>
        public readonly record struct Vertex(Vector3 Position, (byte R, byte G, byte B, byte A) Color, Vector4 Uv);

        public Mesh? Mesh
        {
            get => _mesh;
            set
            {
                if (ReferenceEquals(_mesh, value)) return;
                _mesh = value;
                SetVerticesDirty();
            }
        }

        public ITexture? Texture
        {
            get => _texture;
            set
            {
                if (ReferenceEquals(_texture, value)) return;
                _texture = value;
                SetMaterialDirty();
            }
        }

        public bool PreserveAspect
        {
            get => _preserveAspect;
            set
            {
                if (_preserveAspect == value) return;
                _preserveAspect = value;
                SetVerticesDirty();
            }
        }

        /// <summary>The texture it draws with: its own, or a plain white one when it has none.</summary>
        public ITexture MainTexture => _texture ?? DefaultWhiteTexture;

        /// <summary>Whether the material waits for a rebuild; the painters draw flat colours, so a texture change only marks it.</summary>
        public bool MaterialDirty { get; private set; } = true;

        /// <summary>The output mesh of the last rebuild.</summary>
        public IReadOnlyList<Vertex> Vertices => _vertices;

        public IReadOnlyList<int> Triangles => _triangles;

        public void SetVerticesDirty() => _verticesDirty = true;

        public void SetMaterialDirty() => MaterialDirty = true;

        public void SetAllDirty()
        {
            SetVerticesDirty();
            SetMaterialDirty();
        }

        /// <summary>"Set native size": the rectangle takes the mesh bounds' size at one anchor point.</summary>
        public void SetNativeSize()
        {
            if (_mesh is null) return;
            RectTransform.AnchorMax = RectTransform.AnchorMin;
            var (min, max) = _mesh.Bounds;
            RectTransform.SizeDelta = new Vector2(max.X - min.X, max.Y - min.Y);
            SetAllDirty();
        }

        /// <summary>Rebuilds the output mesh for a rectangle of <paramref name="rectSize"/> (its units) and <paramref name="pivot"/>.</summary>
        public void RebuildMesh(Vector2 rectSize, Vector2 pivot)
        {
            _verticesDirty = false;
            _builtSize = rectSize;
            _builtPivot = pivot;
            _vertices.Clear();
            _triangles.Clear();
            if (_mesh is null) return;
            var uvs = _mesh.Uvs;
            var haveUvs = uvs.Count >= _mesh.Vertices.Count;
            if (!haveUvs) Logger.Error("Uvs and verts are not of the same lenght on MeshImage");
            var (min, max) = _mesh.Bounds;
            var size = new Vector2(max.X - min.X, max.Y - min.Y);
            var drawn = ScaleCalculator.GetConditionallyPreservedAspectRatioSize(rectSize, size, _preserveAspect);
            var color = Color.ToBytes();
            for (var i = 0; i < _mesh.Vertices.Count; i++)
            {
                var v = _mesh.Vertices[i];
                var uv = haveUvs ? uvs[i] : Vector2.Zero;
                var position = new Vector3(drawn.X * ((v.X - min.X).Divide(size.X) - pivot.X), drawn.Y * ((v.Y - min.Y).Divide(size.Y) - pivot.Y), 0);
                _vertices.Add(new Vertex(position, color, new Vector4(uv.X, uv.Y, 0, 0)));
            }
            var indices = _mesh.Indices;
            for (var i = 0; i + 2 < indices.Count; i += 3) _triangles.AddRange([indices[i], indices[i + 1], indices[i + 2]]);
        }

        protected override void Draw(UiDrawContext context, RectF screenRect, float pixelsPerUnit, float groupAlpha)
        {
            var pivot = RectTransform.Pivot;
            var size = screenRect.Size / pixelsPerUnit;
            if (_verticesDirty || size != _builtSize || pivot != _builtPivot) RebuildMesh(size, pivot);
            MaterialDirty = false;
            if (_triangles.Count == 0) return;
            var origin = screenRect.PointAt(pivot);
            var color = Shade(Color, groupAlpha);
            for (var i = 0; i + 2 < _triangles.Count; i += 3)
            {
                context.Triangle(ToPainter(context, origin, _vertices[_triangles[i]], pixelsPerUnit), ToPainter(context, origin, _vertices[_triangles[i + 1]], pixelsPerUnit),
                    ToPainter(context, origin, _vertices[_triangles[i + 2]], pixelsPerUnit), color);
            }
        }

        private static Vector2 ToPainter(UiDrawContext context, Vector2 origin, Vertex vertex, float pixelsPerUnit)
        {
            var screen = origin + new Vector2(vertex.Position.X, vertex.Position.Y) * pixelsPerUnit;
            return new Vector2(screen.X, context.ScreenHeight - screen.Y);
        }

        private static ImageTexture WhiteTexture()
        {
            var texture = new ImageTexture("White", 1, 1);
            texture.SetPixel(0, 0, Platform.UI.Color.White);
            return texture;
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
