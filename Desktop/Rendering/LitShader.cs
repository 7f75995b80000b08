/*
 * Lights the scene's shapes with a vertex and fragment shader pair and feeds that pair its
 * uniforms. The constructor compiles the shader and looks up the uniform locations that the
 * setters write through. Each frame SceneRenderer calls SetScene for sun, ambient, fog and eye,
 * then SetShadows for the sun's depth map, before it draws the lit shapes. After those it calls
 * UnbindShadows and SetShadows(null), so see-through shapes drawn with this shader no longer
 * sample the map. Uniform values stay in the GL program until written again, so a setter that is
 * skipped leaves the previous frame's values in force.
 */
using System.Numerics;
using Raylib_cs;
using EngineColor = Engine.Rendering.Color;

namespace Desktop.Rendering;

/// <summary>Directional sun, sky/ground ambient, a soft highlight and exponential fog for the scene's lit shapes (unlit ones: <see cref="UnlitShader"/>).</summary>
public sealed class LitShader : IDisposable
{
    // Light is worked out per corner (the shapes are flat-faced boxes and round primitives lit by one sun, so
    // the faces come out the same); only the sun's shadow and the fog are looked up per pixel.
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 lightVP;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        out vec3 fragPosition;
        out vec3 shadowCoord;
        out vec3 shaded;
        out vec3 sunlit;
        out float shadowBias;
        out vec4 tint;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            // The sun's projection is orthographic, so its coordinates interpolate exactly across a face.
            shadowCoord = (lightVP * world).xyz * 0.5 + 0.5;
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            vec3 toLight = normalize(-lightDir);
            vec3 toEye = normalize(viewPos - world.xyz);
            // Merged meshes carry their shapes' colours per corner (white elsewhere).
            tint = colDiffuse * vertexColor;
            vec3 base = tint.rgb;
            float facing = dot(n, toLight);
            float diffuse = max(facing, 0.0);
            // Sky light from above, darker bounce from below, so faces away from the sun keep their shape.
            vec3 amb = ambient * mix(0.55, 1.2, n.y * 0.5 + 0.5);
            float highlight = pow(max(dot(n, normalize(toLight + toEye)), 0.0), 28.0) * 0.18 * step(0.001, diffuse);
            float rim = pow(1.0 - max(dot(n, toEye), 0.0), 3.0) * 0.12;
            shaded = base * amb + ambient * rim;
            sunlit = base * lightColor * diffuse * 0.9 + lightColor * highlight;
            shadowBias = max(0.0016 * (1.0 - facing), 0.0005);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Only the sun's share is multiplied by the shadow; ambient and rim light stay, so shadowed
    /// faces are not black. Pixels whose sun share is practically zero skip the map lookup. The
    /// shadow fades over the last quarter of the reach: at 0.875 of it, smoothstep gives 0.5 and a
    /// full shadow takes away only half the sunlight. Fog is exponential: density 0.01 at 100 units
    /// keeps exp(-1), about 37% of the lit colour, and the rest is fogColor.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec3 shadowCoord;
        in vec3 shaded;
        in vec3 sunlit;
        in float shadowBias;
        in vec4 tint;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform vec3 viewPos;
        uniform sampler2DShadow shadowMap;
        uniform float shadowOn;
        uniform vec3 shadowCenter;
        uniform float shadowReach;
        out vec4 finalColor;

        // 0 = in the sun's shadow, 1 = lit; the map compares and blends its four nearest texels, and the
        // shadow fades out at the edge of the map.
        float sunlight()
        {
            vec3 c = shadowCoord;
            if (c.x <= 0.0 || c.x >= 1.0 || c.y <= 0.0 || c.y >= 1.0 || c.z >= 1.0) return 1.0;
            float lit = texture(shadowMap, vec3(c.xy, c.z - shadowBias));
            float edge = length(fragPosition.xz - shadowCenter.xz) / shadowReach;
            return mix(lit, 1.0, smoothstep(0.75, 1.0, edge));
        }

        void main()
        {
            vec3 sun = sunlit;
            if (shadowOn > 0.5 && dot(sun, sun) > 1e-6) sun *= sunlight();
            vec3 lit = shaded + sun;
            float fog = clamp(exp(-fogDensity * length(viewPos - fragPosition)), 0.0, 1.0);
            finalColor = vec4(mix(fogColor, lit, fog), tint.a);
        }
        """;

    private readonly int _lightDir, _lightColor, _ambient, _fogColor, _fogDensity, _viewPos;
    private readonly int _lightVP, _shadowMap, _shadowOn, _shadowCenter, _shadowReach;
    /// <summary>
    /// The texture unit shared by SetShadows and UnbindShadows; it is kept apart from unit 0, which
    /// ordinary texture binds use.
    /// </summary>
    private const int ShadowSlot = 10;

    public LitShader()
    {
        // Needs an open window, since compiling requires a GL context. Raylib finds mvp, matModel,
        // matNormal, colDiffuse and the vertex attributes by their default names, so only the
        // uniforms it doesn't know are looked up below. Each string must match the GLSL name
        // exactly: an unmatched one yields -1, and writes to that location are silently ignored.
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        _lightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambient = Raylib.GetShaderLocation(Shader, "ambient");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogDensity = Raylib.GetShaderLocation(Shader, "fogDensity");
        _viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        _lightVP = Raylib.GetShaderLocation(Shader, "lightVP");
        _shadowMap = Raylib.GetShaderLocation(Shader, "shadowMap");
        _shadowOn = Raylib.GetShaderLocation(Shader, "shadowOn");
        _shadowCenter = Raylib.GetShaderLocation(Shader, "shadowCenter");
        _shadowReach = Raylib.GetShaderLocation(Shader, "shadowReach");
    }

    /// <summary>Binds the sun's depth map for the lit pass (null turns shadows off).</summary>
    public void SetShadows(ShadowMap map)
    {
        bool on = map != null && map.IsValid;
        // Written before the early return, so a null or invalid map clears the 1 left by an
        // earlier call. The other shadow uniforms may then stay stale, because the shader reads
        // them only when this one is above 0.5.
        Raylib.SetShaderValue(Shader, _shadowOn, on ? 1f : 0f, ShaderUniformDataType.Float);
        if (!on) return;
        // Passed without the transpose that SceneRenderer.DrawOne applies to world matrices, so
        // the map has to supply it in Raylib's column-vector layout already.
        Raylib.SetShaderValueMatrix(Shader, _lightVP, map.LightViewProjection);
        Raylib.SetShaderValue(Shader, _shadowCenter, map.Center, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _shadowReach, ShadowMap.Reach, ShaderUniformDataType.Float);
        Rlgl.ActiveTextureSlot(ShadowSlot);
        Rlgl.EnableTexture(map.DepthTexture);
        // A sampler uniform takes the number of the texture unit, not the texture's id.
        Raylib.SetShaderValue(Shader, _shadowMap, ShadowSlot, ShaderUniformDataType.Int);
        // Back to unit 0, or later texture binds would land on the shadow unit and replace the
        // map.
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>
    /// Leaves shadowOn untouched, so a caller that goes on drawing with this shader must also call
    /// SetShadows(null).
    /// </summary>
    public static void UnbindShadows()
    {
        Rlgl.ActiveTextureSlot(ShadowSlot);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
    }

    public Shader Shader { get; }
    public bool IsValid => Raylib.IsShaderValid(Shader);

    /// <param name="fogScale">The quality's share of the scene's fog (thicker fog ends the view sooner).</param>
    public void SetScene(Engine.Rendering.RenderSettings render, Vector3 viewPosition, float fogScale = 1f)
    {
        // Normalizing a zero vector gives NaN, which would spoil all the lighting; directions
        // shorter than 0.0001 (squared 1e-8) therefore become straight down. SceneRenderer applies
        // the same threshold and fallback for the shadow map, so light and shadows agree.
        var dir = render.LightDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(render.LightDirection) : -Vector3.UnitY;
        Raylib.SetShaderValue(Shader, _lightDir, dir, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightColor, Rgb(render.LightColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambient, Rgb(render.Ambient), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogColor, Rgb(render.FogColor), ShaderUniformDataType.Vec3);
        // SceneRenderer derives its far limit from this same product, so change both together. A
        // density of 0.01 at scale 1.8 becomes 0.018.
        Raylib.SetShaderValue(Shader, _fogDensity, render.FogDensity * fogScale, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _viewPos, viewPosition, ShaderUniformDataType.Vec3);
    }

    /// <summary>
    /// Maps 0–255 channels to 0–1 and drops alpha: (255, 128, 0) becomes about (1, 0.502, 0).
    /// </summary>
    public static Vector3 Rgb(EngineColor c) => new(c.R / 255f, c.G / 255f, c.B / 255f);

    /// <summary>
    /// SceneRenderer's lit material holds a copy of this shader handle, so nothing may be drawn
    /// with that material afterwards.
    /// </summary>
    public void Dispose() => Raylib.UnloadShader(Shader);
}
