/*
 * Builds triangles for images and soft shadows and appends them to the caller's mesh. BuildImage
 * picks a shape by image type, while BuildShadow joins a solid core to a transparent outer edge.
 * Both work in the element's own space and pass points through Mapping, which gives the screen
 * position, texture coordinate and colour. Rounded shapes come from Outline, which fills
 * per-thread scratch arrays that the next shape on that thread overwrites.
 */
using System.Numerics;
using Lacquer.Engine.Maths;

namespace Lacquer.Engine.Ui;

/// <summary>
/// Turns images and their shadows into triangles on the screen, so every host draws the same shapes: plain,
/// rounded, nine-sliced, filled horizontally, vertically or radially.
/// </summary>
public static class UiGeometry
{
    private const int MaxCornerSegments = 12;
    /// <summary>
    /// Each thread lazily gets its own buffers, so nothing may rely on their contents after a
    /// build. A shadow needs two because its inner and outer outlines are read together.
    /// </summary>
    [ThreadStatic] private static Vector2[]? _outline;
    [ThreadStatic] private static Vector2[]? _outer;

    /// <summary>Appends the triangles of the image as laid out last.</summary>
    public static void BuildImage(Image image, UiMesh mesh)
    {
        var rect = image.RectTransform;
        var r = rect.Rect;
        // Mapping divides by the width and height, so an empty rectangle has to stop here.
        if (r.Width <= 0f || r.Height <= 0f) return;
        var color = image.DrawColor.ToColor32();
        var uvRect = image.Sprite?.UvRect ?? new UiRect(0f, 0f, 1f, 1f);
        var map = new Mapping(rect, r, uvRect, color);
        switch (image.Type)
        {
            // A sliced image without a sprite or borders falls through to the default case and is
            // drawn as a plain or rounded rectangle.
            case ImageType.Sliced when image.Sprite != null && image.Sprite.Border != Vector4.Zero:
                AddSliced(image, map, mesh);
                break;
            case ImageType.Filled when image.FillMethod == FillMethod.Radial360:
                AddRadial(image, r, map, mesh);
                break;
            case ImageType.Filled:
                // Only the shape is cut down; the mapping still covers the full rectangle, so a
                // partial fill crops the picture instead of squeezing it.
                AddRounded(FilledPart(image, r), image.CornerRadius, map, mesh);
                break;
            default:
                AddRounded(r, image.CornerRadius, map, mesh);
                break;
        }
    }

    /// <summary>Appends a soft shadow under the image: its shape shifted by the offset, fading out over the softness.</summary>
    public static void BuildShadow(Image image, DropShadow shadow, UiMesh mesh)
    {
        var rect = image.RectTransform;
        var r = rect.Rect;
        if (r.Width <= 0f || r.Height <= 0f) return;
        var shape = image.Type == ImageType.Filled && image.FillMethod != FillMethod.Radial360 ? FilledPart(image, r) : r;
        shape = new UiRect(shape.X + shadow.Offset.X, shape.Y + shadow.Offset.Y, shape.Width, shape.Height);
        // The fade straddles the shape's edge: softness 8 gives a core inset by 4 and an outer
        // edge grown by 4.
        float half = MathF.Max(0f, shadow.Softness) * 0.5f;
        var core = shadow.Color with { A = shadow.Color.A * rect.Alpha * image.Color.A };
        var map = new Mapping(rect, r, new UiRect(0f, 0f, 1f, 1f), core.ToColor32());
        float radius = MathF.Min(image.CornerRadius, MathF.Min(shape.Width, shape.Height) * 0.5f);
        // The inset stops at half the shorter side; going further would push the core's origin
        // past the shape's centre.
        var inner = Inset(shape, MathF.Min(half, MathF.Min(shape.Width, shape.Height) * 0.5f));
        var outer = Inset(shape, -half);
        // Both outlines use the segment count of the larger radius, so they have equally many
        // points and point i of one faces point i of the other.
        int segments = Segments(radius + half, rect);
        int n = Outline(inner, MathF.Max(0f, radius - half), segments, ref _outline);
        Outline(outer, radius + half, segments, ref _outer);
        AddFan(inner.Center, _outline!, n, map, mesh);
        // Keeps the core's colour and drops only its alpha, so the ring fades without changing
        // hue.
        var clear = map with { Color = core.WithAlpha(0f).ToColor32() };
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            var a = map.Vertex(_outline![i]);
            var b = map.Vertex(_outline[j]);
            var c = clear.Vertex(_outer![i]);
            var d = clear.Vertex(_outer[j]);
            mesh.AddTriangle(a, c, d);
            mesh.AddTriangle(a, d, b);
        }
    }

    /// <summary>The part of the rectangle a horizontal or vertical fill shows.</summary>
    private static UiRect FilledPart(Image image, UiRect r)
    {
        // Origin 1 anchors the fill at the top or right, other values at the bottom or left. For x
        // = 0, width 200 and amount 0.25, origin 1 gives x = 150 and width 50.
        float f = image.FillAmount;
        if (image.FillMethod == FillMethod.Vertical)
            return image.FillOrigin == 1 ? new UiRect(r.X, r.YMax - r.Height * f, r.Width, r.Height * f) : r with { Height = r.Height * f };
        return image.FillOrigin == 1 ? new UiRect(r.XMax - r.Width * f, r.Y, r.Width * f, r.Height) : r with { Width = r.Width * f };
    }

    private static void AddRounded(UiRect r, float radius, in Mapping map, UiMesh mesh)
    {
        // A fill amount of 0 arrives here as a rectangle without width or height.
        if (r.Width <= 0f || r.Height <= 0f) return;
        // Arcs on one side may meet but not overlap: a 40 by 100 rectangle limits a radius of 30
        // to 20.
        radius = MathF.Min(radius, MathF.Min(r.Width, r.Height) * 0.5f);
        if (radius <= 0f)
        {
            AddQuad(r, map, mesh);
            return;
        }
        int n = Outline(r, radius, Segments(radius, map.Rect), ref _outline);
        AddFan(r.Center, _outline!, n, map, mesh);
    }

    private static void AddQuad(UiRect r, in Mapping map, UiMesh mesh)
    {
        // The corners run clockwise with y up, whereas the fans follow a counter-clockwise
        // outline, so the mesh has no single winding.
        var a = map.Vertex(r.Min);
        var b = map.Vertex(new Vector2(r.X, r.YMax));
        var c = map.Vertex(r.Max);
        var d = map.Vertex(new Vector2(r.XMax, r.Y));
        mesh.AddTriangle(a, b, c);
        mesh.AddTriangle(a, c, d);
    }

    private static void AddSliced(Image image, in Mapping map, UiMesh mesh)
    {
        var sprite = image.Sprite!;
        var r = map.Local;
        // A 10-pixel border at slice scale 1 is 10 units wide at 100 pixels per unit and 5 at 200.
        float unitsPerPixel = image.SliceScale * 100f / MathF.Max(1e-3f, sprite.PixelsPerUnit);
        var border = sprite.Border * unitsPerPixel;
        // Borders wider than the rectangle shrink together so the corners still meet.
        float sx = border.X + border.Z > r.Width ? r.Width / (border.X + border.Z) : 1f;
        // Borders of 30 and 30 in a height of 40 are scaled by 2/3 to 20 each, leaving no middle
        // row.
        float sy = border.Y + border.W > r.Height ? r.Height / (border.Y + border.W) : 1f;
        Span<float> xs = stackalloc float[] { r.X, r.X + border.X * sx, r.XMax - border.Z * sx, r.XMax };
        Span<float> ys = stackalloc float[] { r.Y, r.Y + border.Y * sy, r.YMax - border.W * sy, r.YMax };
        var uv = sprite.UvRect;
        var size = new Vector2(MathF.Max(1f, sprite.PixelSize.X), MathF.Max(1f, sprite.PixelSize.Y));
        // Texture cuts use the unscaled border as a share of the picture, so 10 of 100 pixels is
        // 0.1 of the region. Shrunken borders therefore squeeze their texture rather than crop it.
        Span<float> us = stackalloc float[] { uv.X, uv.X + uv.Width * sprite.Border.X / size.X, uv.XMax - uv.Width * sprite.Border.Z / size.X, uv.XMax };
        Span<float> vs = stackalloc float[] { uv.Y, uv.Y + uv.Height * sprite.Border.Y / size.Y, uv.YMax - uv.Height * sprite.Border.W / size.Y, uv.YMax };
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 3; x++)
            {
                // Skips cells that a zero border or shrunken borders have left without area.
                if (xs[x + 1] <= xs[x] || ys[y + 1] <= ys[y]) continue;
                var a = map.Vertex(new Vector2(xs[x], ys[y]), new Vector2(us[x], vs[y]));
                var b = map.Vertex(new Vector2(xs[x], ys[y + 1]), new Vector2(us[x], vs[y + 1]));
                var c = map.Vertex(new Vector2(xs[x + 1], ys[y + 1]), new Vector2(us[x + 1], vs[y + 1]));
                var d = map.Vertex(new Vector2(xs[x + 1], ys[y]), new Vector2(us[x + 1], vs[y]));
                mesh.AddTriangle(a, b, c);
                mesh.AddTriangle(a, c, d);
            }
    }

    private static void AddRadial(Image image, UiRect r, in Mapping map, UiMesh mesh)
    {
        float sweep = image.FillAmount * MathF.Tau;
        if (sweep <= 0f) return;
        // Angles are counter-clockwise from the right with y up: origin 1 starts at the right, 2
        // at the top, 3 at the left, anything else at the bottom.
        float start = image.FillOrigin switch { 1 => 0f, 2 => MathF.PI * 0.5f, 3 => MathF.PI, _ => -MathF.PI * 0.5f };
        float direction = image.FillClockwise ? -1f : 1f;
        var center = r.Center;
        // Room for the start point, up to four corners and the end point.
        Span<Vector2> points = stackalloc Vector2[6];
        Span<float> along = stackalloc float[4];
        Span<Vector2> corners = stackalloc Vector2[] { r.Max, new(r.X, r.YMax), r.Min, new(r.XMax, r.Y) };
        int count = 0;
        points[count++] = Boundary(r, start);
        // Corners inside the sweep, in sweep order.
        int cornerCount = 0;
        Span<int> order = stackalloc int[4];
        for (int i = 0; i < 4; i++)
        {
            var d = corners[i] - center;
            float angle = MathF.Atan2(d.Y, d.X);
            // How far the sweep travels before reaching this corner. In a square, a
            // counter-clockwise quarter from the bottom covers 90 degrees; the bottom-right corner
            // lies at 45 and is kept, the top-right at 135 and is not.
            float rel = Wrap((angle - start) * direction);
            if (rel >= sweep) continue;
            int k = cornerCount++;
            // Insertion sort by distance along the sweep; the fan would fold over itself if
            // corners came out of order.
            while (k > 0 && along[k - 1] > rel) { along[k] = along[k - 1]; order[k] = order[k - 1]; k--; }
            along[k] = rel;
            order[k] = i;
        }
        for (int i = 0; i < cornerCount; i++) points[count++] = corners[order[i]];
        points[count++] = Boundary(r, start + direction * sweep);
        var c = map.Vertex(center);
        for (int i = 0; i + 1 < count; i++) mesh.AddTriangle(c, map.Vertex(points[i]), map.Vertex(points[i + 1]));
    }

    private static float Wrap(float angle)
    {
        // The remainder keeps the sign of the angle, so -45 degrees stays negative and needs a
        // full turn added to become 315.
        angle %= MathF.Tau;
        return angle < 0f ? angle + MathF.Tau : angle;
    }

    /// <summary>Where the ray from the rectangle's centre at <paramref name="angle"/> leaves it.</summary>
    private static Vector2 Boundary(UiRect r, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        // Distance along the ray to a vertical side, and below to a horizontal one; the nearer is
        // the exit. A ray parallel to a side never meets it, hence the huge value. For 200 by 100
        // at 45 degrees the horizontal side wins, 50 right and 50 up from the centre.
        float tx = MathF.Abs(d.X) > 1e-6f ? r.Width * 0.5f / MathF.Abs(d.X) : float.MaxValue;
        float ty = MathF.Abs(d.Y) > 1e-6f ? r.Height * 0.5f / MathF.Abs(d.Y) : float.MaxValue;
        return r.Center + d * MathF.Min(tx, ty);
    }

    /// <summary>
    /// A negative amount grows the rectangle; sizes stop at zero.
    /// </summary>
    private static UiRect Inset(UiRect r, float by) => new(r.X + by, r.Y + by, MathF.Max(0f, r.Width - 2f * by), MathF.Max(0f, r.Height - 2f * by));

    /// <summary>
    /// More segments for arcs that are larger on screen: radius 20 at scale 1.5 gives 10, and
    /// anything over 33 on screen reaches the cap of 12.
    /// </summary>
    private static int Segments(float radius, RectTransform rect) =>
        Math.Clamp((int)MathF.Ceiling(radius * rect.ScreenScale / 3f), 2, MaxCornerSegments);

    /// <summary>The outline of a rounded rectangle, counter-clockwise from the bottom-right corner's arc.</summary>
    private static int Outline(UiRect r, float radius, int segments, ref Vector2[]? points)
    {
        int n = 4 * (segments + 1);
        // Allocated once at the largest size, 52 points, so it can hold leftovers beyond n;
        // callers read only the returned count.
        if (points == null || points.Length < n) points = new Vector2[4 * (MaxCornerSegments + 1)];
        radius = MathF.Max(0f, MathF.Min(radius, MathF.Min(r.Width, r.Height) * 0.5f));
        Span<Vector2> centers = stackalloc Vector2[]
        {
            new(r.XMax - radius, r.Y + radius), new(r.XMax - radius, r.YMax - radius),
            new(r.X + radius, r.YMax - radius), new(r.X + radius, r.Y + radius),
        };
        int k = 0;
        for (int corner = 0; corner < 4; corner++)
            for (int s = 0; s <= segments; s++)
            {
                // Each corner covers a quarter turn with both ends included, starting at -90
                // degrees for the bottom-right. With radius 0 its points coincide at the corner.
                float angle = -MathF.PI * 0.5f + corner * MathF.PI * 0.5f + s * MathF.PI * 0.5f / segments;
                points[k++] = centers[corner] + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
            }
        return n;
    }

    /// <summary>
    /// A fan from the centre covers the shape without overlap because a rounded rectangle is
    /// convex; the modulo closes the loop.
    /// </summary>
    private static void AddFan(Vector2 center, Vector2[] outline, int n, in Mapping map, UiMesh mesh)
    {
        var c = map.Vertex(center);
        for (int i = 0; i < n; i++) mesh.AddTriangle(c, map.Vertex(outline[i]), map.Vertex(outline[(i + 1) % n]));
    }

    /// <summary>From the element's own space to the screen, with texture coordinates spread over the whole rectangle.</summary>
    private readonly record struct Mapping(RectTransform Rect, UiRect Local, UiRect Uv, Color32 Color)
    {
        public UiVertex Vertex(Vector2 local)
        {
            var n = new Vector2((local.X - Local.X) / Local.Width, (local.Y - Local.Y) / Local.Height);
            return new UiVertex(Rect.LocalToScreen(local), Uv.PointAt(n), Color);
        }

        /// <summary>
        /// Takes explicit texture coordinates, which nine-slicing needs because its texture is not
        /// spread evenly over the rectangle.
        /// </summary>
        public UiVertex Vertex(Vector2 local, Vector2 uv) => new(Rect.LocalToScreen(local), uv, Color);
    }
}
