using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Places corners exactly as the lit shader does and shades nothing: the sun's depth map needs only depth,
/// and lighting each caster's corners there was work thrown away.
/// </summary>
public sealed class DepthShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(1.0);
        }
        """;

    public DepthShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }
    public Material Material;

    public void Dispose() => Raylib.UnloadShader(Shader);
}
