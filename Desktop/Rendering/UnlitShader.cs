using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Shapes that ignore the sun and the fog (glows, markers, sky props): their colour as it is. A program of
/// their own, so the lit program carries no branch for them (a software rasteriser pays for both sides).
/// </summary>
public sealed class UnlitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec4 colDiffuse;
        out vec4 tint;
        void main()
        {
            // Merged meshes carry their shapes' colours per corner (white elsewhere).
            tint = colDiffuse * vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec4 tint;
        out vec4 finalColor;
        void main() { finalColor = tint; }
        """;

    public UnlitShader() => Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);

    public Shader Shader { get; }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
