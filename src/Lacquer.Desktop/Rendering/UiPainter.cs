using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Ui;
using Raylib_cs;
using Image = Lacquer.Engine.Ui.Image;

namespace Lacquer.Desktop.Rendering;

/// <summary>
/// Draws every canvas over the 3D view in the UI system's order: shadows, images (shapes from
/// <see cref="UiGeometry"/>) and texts (cached glyph quads), clipped by masks. Positions are the layout's screen
/// pixels, y up, so the canvas scale is already in them.
/// </summary>
internal sealed class UiPainter
{
    private readonly TextureCache _textures;
    private readonly TextQuads _texts;
    private readonly UiMesh _mesh = new();
    private UiRect _clip;
    private bool _clipped;
    private uint _batchTexture;

    public UiPainter(TextureCache textures, DesktopFont font)
    {
        _textures = textures;
        Font = font;
        _texts = new TextQuads(font);
    }

    public DesktopFont Font { get; }

    /// <summary>Texts whose glyphs were worked out again (a steady screen rebuilds none).</summary>
    public int TextRebuilds => _texts.Rebuilds;

    public void Draw(GameWorld world, int width, int height)
    {
        var ui = world.GetSystem<UiSystem>();
        if (ui == null) return;
        if (!ReferenceEquals(ui.FontMetrics, Font)) ui.FontMetrics = Font;
        Rlgl.DrawRenderBatchActive();
        // Screen pixels with y up, as the layout gives them; the depth range leaves the batch's depth well inside.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(Matrix4x4.CreateOrthographicOffCenter(0, width, 0, height, -10, 10)));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        _clipped = false;
        _batchTexture = 0;
        var canvases = ui.Canvases;
        for (int c = 0; c < canvases.Count; c++)
        {
            var items = canvases[c].DrawItems;
            for (int i = 0; i < items.Count; i++) DrawItem(items[i]);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.EnableBackfaceCulling();
        LibraryView.Restore(width, height);
    }

    private void DrawItem(RectTransform rect)
    {
        var graphic = rect.Graphic;
        if (graphic == null || !graphic.IsActiveAndEnabled) return;
        SetClip(rect.ClipRect);
        if (graphic is Image image)
        {
            if (rect.Shadow != null)
            {
                _mesh.Clear();
                UiGeometry.BuildShadow(image, rect.Shadow, _mesh);
                Emit(_mesh.Vertices, Rlgl.GetTextureIdDefault());
            }
            _mesh.Clear();
            UiGeometry.BuildImage(image, _mesh);
            var texture = image.Sprite?.Texture;
            Emit(_mesh.Vertices, texture == null ? Rlgl.GetTextureIdDefault() : _textures.Get(texture).Id);
        }
        else if (graphic is Text text)
        {
            DrawText(text, rect);
        }
    }

    private void DrawText(Text text, RectTransform rect)
    {
        var quads = _texts.Get(text);
        if (quads.Length == 0) return;
        var color = text.DrawColor.ToColor32();
        if (color.A == 0) return;
        BeginTriangles(Font.TextureId);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        foreach (var q in quads)
        {
            Rlgl.CheckRenderBatchLimit(6);
            var a = rect.LocalToScreen(q.Min);
            var b = rect.LocalToScreen(new Vector2(q.Min.X, q.Max.Y));
            var c = rect.LocalToScreen(q.Max);
            var d = rect.LocalToScreen(new Vector2(q.Max.X, q.Min.Y));
            Corner(a, q.UvMin.X, q.UvMax.Y);
            Corner(c, q.UvMax.X, q.UvMin.Y);
            Corner(b, q.UvMin.X, q.UvMin.Y);
            Corner(a, q.UvMin.X, q.UvMax.Y);
            Corner(d, q.UvMax.X, q.UvMax.Y);
            Corner(c, q.UvMax.X, q.UvMin.Y);
        }
        Rlgl.End();
    }

    private static void Corner(Vector2 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private void Emit(ReadOnlySpan<UiVertex> vertices, uint texture)
    {
        if (vertices.Length == 0) return;
        BeginTriangles(texture);
        for (int i = 0; i + 2 < vertices.Length; i += 3)
        {
            Rlgl.CheckRenderBatchLimit(3);
            Vertex(vertices[i]);
            Vertex(vertices[i + 1]);
            Vertex(vertices[i + 2]);
        }
        Rlgl.End();
    }

    /// <summary>
    /// Starts triangles with a texture. The library's batch mis-aligns triangle draws that switch texture inside one
    /// batch, so a texture change sends the batch first; runs of one texture (solid shapes) still share a draw call.
    /// </summary>
    private void BeginTriangles(uint texture)
    {
        if (texture != _batchTexture)
        {
            Rlgl.DrawRenderBatchActive();
            _batchTexture = texture;
        }
        // Begin resets the draw's texture when the mode changes, so the texture is set after it.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture);
    }

    private static void Vertex(in UiVertex v)
    {
        Rlgl.Color4ub(v.Color.R, v.Color.G, v.Color.B, v.Color.A);
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex2f(v.Position.X, v.Position.Y);
    }

    /// <summary>Masks clip with the GL scissor (bottom-left origin, like the layout's screen rectangles).</summary>
    private void SetClip(UiRect clip)
    {
        bool clipped = clip != UiRect.Infinite;
        if (clipped == _clipped && (!clipped || clip == _clip)) return;
        Rlgl.DrawRenderBatchActive();
        _batchTexture = 0;
        if (clipped)
        {
            Rlgl.EnableScissorTest();
            int x = (int)MathF.Floor(clip.X), y = (int)MathF.Floor(clip.Y);
            Rlgl.Scissor(x, y, Math.Max(0, (int)MathF.Ceiling(clip.XMax) - x), Math.Max(0, (int)MathF.Ceiling(clip.YMax) - y));
        }
        else Rlgl.DisableScissorTest();
        _clip = clip;
        _clipped = clipped;
    }
}
