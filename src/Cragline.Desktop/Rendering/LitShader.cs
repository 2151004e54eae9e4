using System.Numerics;
using Raylib_cs;

namespace Cragline.Desktop.Rendering;

/// <summary>
/// The game's lit shader: a directional sun plus ambient light on per-vertex colour times the
/// material tint (and its texture, where it has one), an emissive glow, and exponential distance
/// fog, all lit at the vertices. Two programs: one for plain surfaces, one that also samples a
/// texture, so plain surfaces (most of the land) never pay for a texture fetch.
/// The material that draws with it frees the plain program; <see cref="UnloadTextured"/> frees the other.
/// </summary>
internal sealed class LitShader
{
    // Everything is worked out at the corners: the meshes are low-poly with a normal per face, so the
    // light is the same at every pixel of a face anyway, and fog changes little across one. A plain
    // surface hands the pixels one finished colour; a textured one a multiply and an add (the fog).
    // Fewer values per corner also means less work setting up every triangle on a software driver.
    private const string VertexSource = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform vec3 viewPosition;
        uniform float emission;
        uniform float unlit;
        uniform float twoSided;
        uniform float exposure;
        #ifdef TEXTURED
        uniform vec4 texTransform;
        out vec4 shade;
        out vec3 haze;
        out vec2 texCoord;
        #else
        out vec4 shade;
        #endif
        void main()
        {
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
            vec3 light = lit + vec3(emission);
            float fog = clamp(1.0 - exp(-fogDensity * length(toView)), 0.0, 1.0);
            vec4 base = vertexColor * colDiffuse;
            #ifdef TEXTURED
            // Scale in xy, offset in zw.
            texCoord = vertexTexCoord * texTransform.xy + texTransform.zw;
            shade = vec4(base.rgb * light * (1.0 - fog), base.a);
            haze = fogColor * fog;
            #else
            shade = vec4(mix(base.rgb * light, fogColor, fog), base.a);
            #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #ifdef TEXTURED
        in vec4 shade;
        in vec3 haze;
        in vec2 texCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 t = texture(texture0, texCoord);
            finalColor = vec4(shade.rgb * t.rgb + haze, shade.a * t.a);
        }
        #else
        in vec4 shade;
        out vec4 finalColor;
        void main()
        {
            finalColor = shade;
        }
        #endif
        """;

    private readonly Program _plain;
    private readonly Program _textured;

    public LitShader()
    {
        _plain = new Program(textured: false);
        try
        {
            _textured = new Program(textured: true);
        }
        catch
        {
            Raylib.UnloadShader(_plain.Shader);
            throw;
        }
    }

    /// <summary>The program for plain surfaces (what a material starts with).</summary>
    public Shader Plain => _plain.Shader;

    /// <summary>The program to draw a surface with; only changed values go to the GPU.</summary>
    public Shader Use(bool textured, float emission, bool unlit, bool twoSided, Vector2 texScale, Vector2 texOffset)
    {
        var program = textured ? _textured : _plain;
        program.SetSurface(emission, unlit, twoSided);
        if (textured) program.SetTexTransform(new Vector4(texScale, texOffset.X, texOffset.Y));
        return program.Shader;
    }

    /// <summary>Scene-wide values, once per frame; directions and positions in render space.</summary>
    public void SetScene(Vector3 sunDirection, Vector3 sunColor, Vector3 ambient, Vector3 fogColor, float fogDensity, Vector3 viewPosition)
    {
        _plain.SetScene(sunDirection, sunColor, ambient, fogColor, fogDensity, viewPosition);
        _textured.SetScene(sunDirection, sunColor, ambient, fogColor, fogDensity, viewPosition);
    }

    /// <summary>Frees the program no material holds (the plain one goes with the material).</summary>
    public void UnloadTextured() => Raylib.UnloadShader(_textured.Shader);

    /// <summary>
    /// Scales light so a face turned full to the sun shows its own colour: sun plus ambient above
    /// 1 would wash the bright sand and sky-lit tops out to white.
    /// </summary>
    internal static float Exposure(Vector3 sunColor, Vector3 ambient)
    {
        var peak = sunColor + ambient;
        return 1f / MathF.Max(1f, MathF.Max(peak.X, MathF.Max(peak.Y, peak.Z)));
    }

    private sealed class Program
    {
        private float _lastEmission = float.NaN, _lastUnlit = float.NaN, _lastTwoSided = float.NaN;
        private Vector4 _lastTexTransform = new(float.NaN);
        private readonly int _sunDirection, _sunColor, _ambient, _fogColor, _fogDensity, _viewPosition, _emission, _unlit, _twoSided, _exposure;
        private readonly int _texTransform;

        public Program(bool textured)
        {
            string defines = "#version 330\n" + (textured ? "#define TEXTURED\n" : "");
            Shader = Raylib.LoadShaderFromMemory(defines + VertexSource, defines + FragmentSource);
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
            _texTransform = textured ? Raylib.GetShaderLocation(Shader, "texTransform") : -1;
        }

        public Shader Shader { get; }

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

        public void SetTexTransform(Vector4 transform)
        {
            if (transform == _lastTexTransform) return;
            _lastTexTransform = transform;
            Raylib.SetShaderValue(Shader, _texTransform, transform, ShaderUniformDataType.Vec4);
        }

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
}
