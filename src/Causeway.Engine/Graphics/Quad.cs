namespace Causeway.Engine.Graphics;

/// <summary>A corner as the GPU takes it: viewport pixels (y down), premultiplied RGBA, and a place in the texture.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector2 Position, uint Color, Vector2 Uv)
{
    internal Vertex Transformed(in Matrix3x2 transform) =>
        this with
        {
            Position = Vector2.Transform(Position, transform),
        };

    internal Vertex Moved(Vector2 by) => this with { Position = Position + by };

    internal Vertex Tinted(uint tint)
    {
        var product = 0u;
        for (var shift = 0; shift < 32; shift += 8)
            product |= (Color >> shift & 255) * (tint >> shift & 255) / 255 << shift;
        return this with { Color = product };
    }
}

/// <summary>Four corners, drawn as the triangles A-B-C and A-C-D, whichever way they wind.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Quad(Vertex A, Vertex B, Vertex C, Vertex D)
{
    /// <summary>An area (y up) taken to the viewport by a transform, showing a part of a texture (y down).</summary>
    public static Quad Of(Rect area, Rect uv, in Matrix3x2 toViewport, uint color)
    {
        var bottomLeft = Vector2.Transform(area.Min, toViewport);
        var across = new Vector2(toViewport.M11, toViewport.M12) * area.Width;
        var up = new Vector2(toViewport.M21, toViewport.M22) * area.Height;
        return Of(bottomLeft + up, bottomLeft + up + across, bottomLeft + across, bottomLeft, uv, color);
    }

    public static Quad Of(
        Vector2 topLeft,
        Vector2 topRight,
        Vector2 bottomRight,
        Vector2 bottomLeft,
        Rect uv,
        uint color
    ) =>
        new(
            new Vertex(topLeft, color, uv.Min),
            new Vertex(topRight, color, new Vector2(uv.Max.X, uv.Y)),
            new Vertex(bottomRight, color, uv.Max),
            new Vertex(bottomLeft, color, new Vector2(uv.X, uv.Max.Y))
        );

    public Quad Transformed(in Matrix3x2 transform) =>
        new(A.Transformed(transform), B.Transformed(transform), C.Transformed(transform), D.Transformed(transform));

    /// <summary>Moves the corners by an offset: what a translation does, for less work.</summary>
    public Quad Moved(Vector2 by) => new(A.Moved(by), B.Moved(by), C.Moved(by), D.Moved(by));

    /// <summary>Multiplies the corners' colours by a packed one.</summary>
    public Quad Tinted(uint tint) =>
        tint == uint.MaxValue ? this : new(A.Tinted(tint), B.Tinted(tint), C.Tinted(tint), D.Tinted(tint));

    public bool Touches(Rect area)
    {
        var min = Vector2.Min(Vector2.Min(A.Position, B.Position), Vector2.Min(C.Position, D.Position));
        var max = Vector2.Max(Vector2.Max(A.Position, B.Position), Vector2.Max(C.Position, D.Position));
        return area.Overlaps(new Rect(min, max - min));
    }
}
