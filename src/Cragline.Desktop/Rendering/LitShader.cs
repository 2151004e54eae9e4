using System.Numerics;
using Raylib_cs;

namespace Cragline.Desktop.Rendering;

/// <summary>
/// The game's one lit shader: a directional sun plus ambient light on per-vertex colour times the
/// material tint (and its texture, where it has one), an emissive glow, and exponential distance
/// fog, all lit at the vertices.
/// The material that draws with it owns it and frees it.
/// </summary>
internal sealed class LitShader
{
    // Everything is worked out at the corners: the meshes are low-poly with a normal per face, so the
    // light is the same at every pixel of a face anyway, and fog changes little across one. The pixel
    // work that is left (two multiplies and a mix) is what a software renderer pays per pixel.
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform float fogDensity;
        uniform vec3 viewPosition;
        uniform float emission;
        uniform float unlit;
        uniform float twoSided;
        uniform float exposure;
        out vec4 tint;
        out vec3 light;
        out float fog;
        out vec2 texCoord;
        void main()
        {
            texCoord = vertexTexCoord;
            vec3 worldPos = (matModel * vec4(vertexPosition, 1.0)).xyz;
            vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            vec3 toView = viewPosition - worldPos;
            // A mesh drawn from both sides: light the side we are looking at.
            if (twoSided > 0.5 && dot(n, toView) < 0.0) n = -n;
            vec3 lit = vec3(1.0);
            if (unlit < 0.5)
            {
                float sun = max(dot(n, -sunDirection), 0.0);
                // Faces turned to the sky catch a little more ambient than those facing the ground.
                float sky = 0.8 + 0.2 * n.y;
                lit = (ambientColor * sky + sunColor * sun) * exposure;
            }
            light = lit + vec3(emission);
            fog = clamp(1.0 - exp(-fogDensity * length(toView)), 0.0, 1.0);
            tint = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec4 tint;
        in vec3 light;
        in float fog;
        in vec2 texCoord;
        uniform sampler2D texture0;
        uniform float textured;
        uniform vec4 texTransform;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 base = tint * colDiffuse;
            // Only textured surfaces sample; scale in xy, offset in zw.
            if (textured > 0.5) base *= texture(texture0, texCoord * texTransform.xy + texTransform.zw);
            finalColor = vec4(mix(base.rgb * light, fogColor, fog), base.a);
        }
        """;

    private float _lastEmission = float.NaN, _lastUnlit = float.NaN, _lastTwoSided = float.NaN, _lastTextured = float.NaN;
    private Vector4 _lastTexTransform = new(float.NaN);
    private readonly int _sunDirection, _sunColor, _ambient, _fogColor, _fogDensity, _viewPosition, _emission, _unlit, _twoSided, _exposure;
    private readonly int _textured, _texTransform;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(Shader) || Shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The lit shader did not compile (GLSL 330 is needed).");
        _sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        _sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        _ambient = Raylib.GetShaderLocation(Shader, "ambientColor");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogDensity = Raylib.GetShaderLocation(Shader, "fogDensity");
        _viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        _emission = Raylib.GetShaderLocation(Shader, "emission");
        _unlit = Raylib.GetShaderLocation(Shader, "unlit");
        _twoSided = Raylib.GetShaderLocation(Shader, "twoSided");
        _exposure = Raylib.GetShaderLocation(Shader, "exposure");
        _textured = Raylib.GetShaderLocation(Shader, "textured");
        _texTransform = Raylib.GetShaderLocation(Shader, "texTransform");
    }

    public Shader Shader { get; }

    /// <summary>Scene-wide values, once per frame; directions and positions in render space.</summary>
    public void SetScene(Vector3 sunDirection, Vector3 sunColor, Vector3 ambient, Vector3 fogColor, float fogDensity, Vector3 viewPosition)
    {
        Raylib.SetShaderValue(Shader, _sunDirection, Vector3.Normalize(sunDirection), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sunColor, sunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambient, ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogColor, fogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogDensity, Math.Max(0f, fogDensity), ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _viewPosition, viewPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _exposure, Exposure(sunColor, ambient), ShaderUniformDataType.Float);
    }

    /// <summary>
    /// Scales light so a face turned full to the sun shows its own colour: sun plus ambient above
    /// 1 would wash the bright sand and sky-lit tops out to white.
    /// </summary>
    internal static float Exposure(Vector3 sunColor, Vector3 ambient)
    {
        var peak = sunColor + ambient;
        return 1f / MathF.Max(1f, MathF.Max(peak.X, MathF.Max(peak.Y, peak.Z)));
    }

    /// <summary>Whether this draw samples its texture, and the texture's scale and offset; only changes go to the GPU.</summary>
    public void SetTexture(bool textured, Vector2 scale, Vector2 offset)
    {
        float t = textured ? 1f : 0f;
        if (t != _lastTextured)
        {
            _lastTextured = t;
            Raylib.SetShaderValue(Shader, _textured, t, ShaderUniformDataType.Float);
        }
        if (!textured) return;
        var transform = new Vector4(scale, offset.X, offset.Y);
        if (transform == _lastTexTransform) return;
        _lastTexTransform = transform;
        Raylib.SetShaderValue(Shader, _texTransform, transform, ShaderUniformDataType.Vec4);
    }

    /// <summary>Per-draw values; only changes go to the GPU, most props share one surface.</summary>
    public void SetSurface(float emission, bool unlit, bool twoSided)
    {
        if (emission != _lastEmission)
        {
            _lastEmission = emission;
            Raylib.SetShaderValue(Shader, _emission, emission, ShaderUniformDataType.Float);
        }
        float u = unlit ? 1f : 0f, t = twoSided ? 1f : 0f;
        if (u != _lastUnlit)
        {
            _lastUnlit = u;
            Raylib.SetShaderValue(Shader, _unlit, u, ShaderUniformDataType.Float);
        }
        if (t != _lastTwoSided)
        {
            _lastTwoSided = t;
            Raylib.SetShaderValue(Shader, _twoSided, t, ShaderUniformDataType.Float);
        }
    }
}
