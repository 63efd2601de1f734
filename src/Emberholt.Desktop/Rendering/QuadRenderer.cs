/*
 * Gathers quads as vertices in an array, and uploads and draws them whenever the texture changes,
 * the array is full or the list ends. The constructor makes the graphics buffers, so it needs an
 * open window. Draw chooses one shader for the whole list, Add fills the array and Flush empties
 * it. They share the fill level in used, which is zero again when Draw returns.
 */
using Emberholt.Engine;
using Emberholt.Engine.Graphics;
using Raylib_cs;

namespace Emberholt.Desktop.Rendering;

/// <summary>Draws a draw list, one call for each run of quads that share an atlas page.</summary>
internal sealed unsafe class QuadRenderer : IDisposable
{
    // As many as 16-bit indexes reach.
    private const int BatchQuads = 16384;

    private readonly TextureAtlas atlas = new();
    private readonly QuadShader dayShader = QuadShader.ForDay();
    private readonly QuadShader nightShader = QuadShader.ForNight();
    /// <summary>
    /// Four corners a quad make 65536 vertices, so the last index is 65535, the highest a ushort
    /// holds.
    /// </summary>
    private readonly Vertex[] vertices = new Vertex[BatchQuads * 4];
    private readonly uint vertexArray, vertexBuffer, indexBuffer;
    /// <summary>
    /// Counts vertices, not quads.
    /// </summary>
    private int used;

    public QuadRenderer()
    {
        vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        vertexBuffer = Rlgl.LoadVertexBuffer(null, vertices.Length * sizeof(Vertex), true);
        // These four calls must match the fields of Vertex and the locations in QuadShader. Screen
        // and Texel go together as one group of four floats, 16 bytes long.
        Describe(0, 4, Rlgl.FLOAT, offset: 0);
        Describe(1, 4, Rlgl.UNSIGNED_BYTE, offset: 16);
        Describe(2, 4, Rlgl.UNSIGNED_BYTE, offset: 20);
        Describe(3, 1, Rlgl.FLOAT, offset: 24);

        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        var indexes = new ushort[BatchQuads * corners.Length];
        for (var i = 0; i < indexes.Length; i++)
        {
            // The second quad shows the pattern: i = 6 to 11 gives 4, 5, 6, 4, 6, 7, two triangles
            // over vertices 4 to 7.
            indexes[i] = (ushort)(i / corners.Length * 4 + corners[i % corners.Length]);
        }

        fixed (ushort* first = indexes)
        {
            // Loaded while the vertex array is enabled, which then remembers this index buffer for
            // every later draw.
            indexBuffer = Rlgl.LoadVertexBufferElement(first, indexes.Length * sizeof(ushort), false);
        }

        Rlgl.DisableVertexArray();
    }

    public void Draw(DrawList list, Vector2 screenSize)
    {
        Raylib.ClearBackground(new Color(list.Background.R, list.Background.G, list.Background.B));
        // Lets a quad show whichever way its corners wind, as when it is mirrored.
        Rlgl.DisableBackfaceCulling();
        var shader = list.Light.Ambient == Rgba.White ? dayShader : nightShader;
        shader.Use(screenSize, list.Light);
        Rlgl.EnableVertexArray(vertexArray);

        Picture? picture = null;
        var place = atlas.White;
        foreach (ref readonly var quad in list.Quads)
        {
            // The waiting vertices belong to the previous quad's texture, so it is kept for Flush
            // before place moves on.
            var texture = place.Texture;
            if (quad.Picture != picture)
            {
                picture = quad.Picture;
                place = picture is null ? atlas.White : atlas.PlaceOf(picture);
            }

            // The array's length is a multiple of four, so a check for equality before each quad
            // is enough.
            if (place.Texture != texture || used == vertices.Length)
            {
                Flush(texture);
            }

            Add(quad, quad.A, place.Origin);
            Add(quad, quad.B, place.Origin);
            Add(quad, quad.C, place.Origin);
            Add(quad, quad.D, place.Origin);
        }

        Flush(place.Texture);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
        Rlgl.UnloadVertexArray(vertexArray);
        dayShader.Dispose();
        nightShader.Dispose();
        atlas.Dispose();
    }

    private static void Describe(uint attribute, int size, int type, int offset)
    {
        // Byte attributes are normalised, so 255 reaches the shader as 1.0.
        Rlgl.SetVertexAttribute(attribute, size, type, type == Rlgl.UNSIGNED_BYTE, sizeof(Vertex), offset);
        Rlgl.EnableVertexAttribute(attribute);
    }

    /// <summary>
    /// Turns atlas pixels into a fraction of the page: a corner halfway across it gets 0.5.
    /// </summary>
    private void Add(in Quad quad, Corner corner, Vector2 origin) => vertices[used++] =
        new Vertex(corner.Screen, (origin + corner.Source) / TextureAtlas.PageSide, quad.Color, quad.Flash, quad.Lit ? 1 : 0);

    private void Flush(uint texture)
    {
        if (used == 0)
        {
            return;
        }

        fixed (Vertex* first = vertices)
        {
            Rlgl.UpdateVertexBuffer(vertexBuffer, first, used * sizeof(Vertex), 0);
        }

        Rlgl.EnableTexture(texture);
        // Eight vertices are two quads, hence 12 indexes. Null means to start at the beginning of
        // the bound index buffer.
        Rlgl.DrawVertexArrayElements(0, used / 4 * 6, null);
        used = 0;
    }

    private readonly record struct Vertex(Vector2 Screen, Vector2 Texel, Rgba Color, Rgba Flash, float Lit);
}
