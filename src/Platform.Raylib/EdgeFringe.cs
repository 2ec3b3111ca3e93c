namespace Platform.Raylib;

/// <summary>Where <see cref="SmoothShapes"/> fades a shape's edge.</summary>
internal enum EdgeFringe
{
    /// <summary>Over a pixel centred on the edge: the closest to the share of each pixel the shape covers.</summary>
    Centred,

    /// <summary>Over half a pixel outside the edge, from half the opacity: shapes that meet edge to edge show no seam.</summary>
    Outside,
}
