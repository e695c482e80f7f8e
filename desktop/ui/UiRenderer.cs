/*
 * Paints the UI into a draw list each frame and sends it to OpenGL through raylib's low-level
 * layer. Draw flushes what raylib has queued, uploads the changed atlas rows and then the
 * vertices, draws the batches from that one buffer, and puts blending and culling back. A batch
 * without a texture samples the atlas, whose single channel serves as opacity. The constructor,
 * Draw and Dispose all need the OpenGL context current.
 */
using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Kaltmere.Desktop;

/// <summary>Draws the UI over the finished picture: one buffer upload, and one call for each change of texture.</summary>
internal sealed unsafe class UiRenderer : IDisposable
{
    /// <summary>
    /// Positions are in the units of Screen.Size and map to OpenGL's −1 to 1: on a screen 800 wide,
    /// x = 400 gives 0.
    /// </summary>
    private const string VertexShader = """
        #version 330
        layout(location = 0) in vec2 position;
        layout(location = 1) in vec2 uvIn;
        layout(location = 2) in vec4 colourIn;
        uniform vec2 screen;
        out vec2 uv;
        out vec4 colour;
        void main()
        {
            uv = uvIn;
            colour = clamp(colourIn, 0.0, 1.0);
            gl_Position = vec4(position / screen * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    /// <summary>
    /// For the atlas, the red channel becomes the alpha of a white texel, so the vertex colour
    /// shows through the shape. The result is multiplied by its alpha, which the blend mode set in
    /// Draw relies on; changing one without the other would darken or brighten soft edges.
    /// </summary>
    private const string FragmentShader = """
        #version 330
        in vec2 uv;
        in vec4 colour;
        uniform sampler2D picture;
        uniform float isAtlas;
        out vec4 result;
        void main()
        {
            vec4 texel = texture(picture, uv);
            vec4 straight = colour * mix(texel, vec4(1.0, 1.0, 1.0, texel.r), isAtlas);
            result = vec4(straight.rgb * straight.a, straight.a);
        }
        """;

    private static readonly int Stride = Unsafe.SizeOf<UiVertex>();

    private readonly UiFrame _frame = new();
    private readonly Func<Texture, uint> _textureId;
    private readonly Shader _shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
    private readonly uint _vertexArray = Rlgl.LoadVertexArray();
    private readonly uint _atlas = Rlgl.LoadTexture(
        null,
        UiAtlas.Side,
        UiAtlas.Side,
        PixelFormat.UncompressedGrayscale,
        1
    );
    private readonly int _screenUniform;
    private readonly int _isAtlasUniform;
    /// <summary>
    /// Zero until the first upload; _capacity counts vertices, not bytes.
    /// </summary>
    private uint _buffer;
    private int _capacity;

    public UiRenderer(Func<Texture, uint> textureId)
    {
        _textureId = textureId;
        _screenUniform = Raylib.GetShaderLocation(_shader, "screen");
        _isAtlasUniform = Raylib.GetShaderLocation(_shader, "isAtlas");
        Raylib.SetTextureFilter(new Texture2D { Id = _atlas, Mipmaps = 1 }, TextureFilter.Bilinear);
    }

    public int DrawCalls => _frame.DrawList.Batches.Length;

    public void Draw()
    {
        _frame.Paint();
        UiDrawList list = _frame.DrawList;
        // This leaves before UploadAtlas, so changed atlas rows are not taken on a frame with
        // nothing to draw.
        if (list.Vertices.IsEmpty)
            return;

        // Anything raylib still has queued must be drawn before the state changes below, or it
        // would land over the UI and with the wrong blending.
        Rlgl.DrawRenderBatchActive();
        UploadAtlas(list.Atlas);
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        // The vertex array must be bound before UploadVertices, which may record a new buffer and
        // its layout in it.
        Rlgl.EnableVertexArray(_vertexArray);
        UploadVertices(list.Vertices);
        DrawBatches(list.Batches);

        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
    }

    public void Dispose()
    {
        // The buffer is still 0 if nothing was ever drawn, and OpenGL ignores deleting 0.
        Rlgl.UnloadVertexBuffer(_buffer);
        Rlgl.UnloadVertexArray(_vertexArray);
        Rlgl.UnloadTexture(_atlas);
        Raylib.UnloadShader(_shader);
    }

    private void DrawBatches(ReadOnlySpan<UiBatch> batches)
    {
        Rlgl.EnableShader(_shader.Id);
        Vector2 screen = Screen.Size;
        Rlgl.SetUniform(_screenUniform, &screen, (int)ShaderUniformDataType.Vec2, 1);
        Rlgl.ActiveTextureSlot(0);
        foreach (UiBatch batch in batches)
        {
            float isAtlas = batch.Texture is null ? 1 : 0;
            Rlgl.SetUniform(_isAtlasUniform, &isAtlas, (int)ShaderUniformDataType.Float, 1);
            Rlgl.EnableTexture(batch.Texture is null ? _atlas : _textureId(batch.Texture));
            Rlgl.DrawVertexArray(batch.First, batch.Count);
        }
        Rlgl.DisableTexture();
    }

    private void UploadAtlas(UiAtlas atlas)
    {
        (int first, int count) = atlas.TakeChangedRows();
        if (count == 0)
            return;
        // Whole rows are sent at one byte a pixel, so the data is contiguous and starts at first *
        // Side.
        fixed (byte* rows = &atlas.Pixels[first * UiAtlas.Side])
            Rlgl.UpdateTexture(_atlas, 0, first, UiAtlas.Side, count, PixelFormat.UncompressedGrayscale, rows);
    }

    private void UploadVertices(ReadOnlySpan<UiVertex> vertices)
    {
        if (vertices.Length > _capacity)
        {
            // Doubling keeps reallocation rare: 600 vertices make room for 1200, and the next
            // growth comes only above that.
            _capacity = 2 * vertices.Length;
            Rlgl.UnloadVertexBuffer(_buffer);
            _buffer = Rlgl.LoadVertexBuffer(null, _capacity * Stride, true);
            // A vertex array remembers the buffer that was bound when each attribute was set, so a
            // new buffer needs all three described again.
            Describe(attribute: 0, floats: 2, offset: 0);
            Describe(attribute: 1, floats: 2, offset: 2);
            Describe(attribute: 2, floats: 4, offset: 4);
        }
        fixed (UiVertex* data = vertices)
            Rlgl.UpdateVertexBuffer(_buffer, data, vertices.Length * Stride, 0);

        static void Describe(uint attribute, int floats, int offset)
        {
            // Offsets are given in floats, so 0, 2 and 4 become bytes 0, 8 and 16. They must match
            // the field order of UiVertex and the locations in the vertex shader.
            Rlgl.SetVertexAttribute(attribute, floats, Rlgl.FLOAT, false, Stride, offset * sizeof(float));
            Rlgl.EnableVertexAttribute(attribute);
        }
    }
}
