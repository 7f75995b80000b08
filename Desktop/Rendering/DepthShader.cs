using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Places corners exactly as the lit shader does and shades nothing: the sun's depth map needs only depth,
/// and lighting each caster's corners there was work thrown away. Drawn instanced: each caster's matrix
/// comes per instance (see <see cref="CasterGroups"/>).
/// </summary>
public sealed unsafe class DepthShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        // Past Raylib's own attribute slots, so meshes shared with the lit pass keep their inputs there.
        layout(location = 8) in mat4 instanceTransform;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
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
        // Raylib's instanced draw feeds the matrices to the attribute at the model matrix's slot.
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = InstanceLocation;
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    private const int InstanceLocation = 8;

    public Shader Shader { get; }
    public Material Material;

    public void Dispose() => Raylib.UnloadShader(Shader);
}
