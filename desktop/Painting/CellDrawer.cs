using System.Numerics;
using Raylib_cs;

namespace Varnholt.Desktop.Painting;

/// <summary>Draws recorded triangles straight from a vertex buffer with a pass-through shader: one call
/// per atlas cell instead of a call per vertex through the immediate-mode batch.</summary>
internal sealed unsafe class CellDrawer : IDisposable
{
    private const int GlFloat = 0x1406, GlUnsignedByte = 0x1401;
    private const int Capacity = 1 << 20; // vertices per upload; larger cells go in several draws

    private const string VertexShader = """
        #version 330
        layout(location = 0) in vec2 vertexPosition;
        layout(location = 3) in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 0.0, 1.0);
        }
        """;

    private const string FragmentShader = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    private readonly Shader _shader;
    private readonly int _mvp;
    private readonly uint _vao, _vbo;

    public CellDrawer()
    {
        _shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        _mvp = Raylib.GetShaderLocation(_shader, "mvp");
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        _vbo = Rlgl.LoadVertexBuffer(null, Capacity * sizeof(PaintVertex), true);
        Rlgl.SetVertexAttribute(0, 2, GlFloat, false, sizeof(PaintVertex), 0);
        Rlgl.EnableVertexAttribute(0);
        Rlgl.SetVertexAttribute(3, 4, GlUnsignedByte, true, sizeof(PaintVertex), 8);
        Rlgl.EnableVertexAttribute(3);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Draws the triangles into the bound render target, whose size is given in pixels (y down, as
    /// raylib's own drawing into a render texture).</summary>
    public void Draw(PaintVertex[] vertices, int count, int width, int height)
    {
        if (count <= 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableShader(_shader.Id);
        Rlgl.SetUniformMatrix(_mvp, Ortho(width, height));
        Rlgl.EnableVertexArray(_vao);
        fixed (PaintVertex* p = vertices)
        {
            for (int start = 0; start < count; start += Capacity)
            {
                int n = Math.Min(Capacity, count - start);
                Rlgl.UpdateVertexBuffer(_vbo, p + start, n * sizeof(PaintVertex), 0);
                Rlgl.DrawVertexArray(0, n);
            }
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    /// <summary>raylib's orthographic projection for a render texture (left 0, right w, top 0, bottom h),
    /// laid out the way raylib's matrix type is stored.</summary>
    private static Matrix4x4 Ortho(float w, float h)
    {
        var m = new Matrix4x4
        {
            M11 = 2f / w, M14 = -1f,
            M22 = -2f / h, M24 = 1f,
            M33 = -1f, M44 = 1f,
        };
        return m;
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_vao);
        Rlgl.UnloadVertexBuffer(_vbo);
        Raylib.UnloadShader(_shader);
    }
}
