namespace Handful.Engine.Rendering.Gpu;

/// <summary>
/// The one lit shader family (GLSL 330). Lighting is done in world space: a wrapped directional
/// key light with a soft shadow-map lookup, a cool fill, a sky/ground hemisphere ambient, a
/// smoothness-driven highlight and a faint rim, which together give the soft pastel toy look.
/// Unlit draws (particles, lines, billboards, blob shadows, screens) get a program of their own
/// built from the same source: software GL runs both sides of a branch, so an unlit switch inside
/// the lit program still paid for all the lighting on every particle pixel.
/// </summary>
internal static class ShaderSources
{
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 u_viewProjection;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 u_lightVP;
        uniform vec4 u_uvTransform;
        out vec3 v_world;
        out vec3 v_normal;
        out vec2 v_uv;
        out vec4 v_color;
        #ifdef SHADOW_MAP
        out vec4 v_light;
        #endif
        out float v_localY;
        void main()
        {
            vec4 w = matModel * vec4(vertexPosition, 1.0);
            v_world = w.xyz;
            v_normal = mat3(matNormal) * vertexNormal;
            v_uv = vertexTexCoord * u_uvTransform.xy + u_uvTransform.zw;
            v_color = vertexColor;
        #ifdef SHADOW_MAP
            v_light = u_lightVP * w;
        #endif
            v_localY = vertexPosition.y;
            gl_Position = u_viewProjection * w;
        }
        """;

    /// <summary>
    /// The lit vertex program for instanced draws of one shared mesh: placement and surface values
    /// come per instance from attributes 6..14, so many props cost one draw. The instance colour is
    /// folded into the vertex colour and the emission is flat: software GL sets up every
    /// interpolated value for every triangle, and on the main thread.
    /// </summary>
    public const string LitVertexInstanced = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        layout(location = 6) in vec4 i_model0;
        layout(location = 7) in vec4 i_model1;
        layout(location = 8) in vec4 i_model2;
        layout(location = 9) in vec4 i_model3;
        layout(location = 10) in vec3 i_normal0;
        layout(location = 11) in vec3 i_normal1;
        layout(location = 12) in vec3 i_normal2;
        layout(location = 13) in vec4 i_color;
        layout(location = 14) in vec4 i_emission;
        uniform mat4 u_viewProjection;
        uniform mat4 u_lightVP;
        out vec3 v_world;
        out vec3 v_normal;
        out vec2 v_uv;
        out vec4 v_color;
        #ifdef SHADOW_MAP
        out vec4 v_light;
        #endif
        out float v_localY;
        flat out vec4 v_instEmission;
        void main()
        {
            vec4 w = mat4(i_model0, i_model1, i_model2, i_model3) * vec4(vertexPosition, 1.0);
            v_world = w.xyz;
            v_normal = mat3(i_normal0, i_normal1, i_normal2) * vertexNormal;
            v_uv = vertexTexCoord;
            v_color = vertexColor * i_color;
        #ifdef SHADOW_MAP
            v_light = u_lightVP * w;
        #endif
            v_localY = vertexPosition.y;
            v_instEmission = i_emission;
            gl_Position = u_viewProjection * w;
        }
        """;

    /// <summary>Batched props never carry a texture (see <see cref="InstancedDraws.Batchable"/>).</summary>
    public static string LitFragmentInstanced => Define(Define(LitFragmentSource, "INSTANCED"), "UNTEXTURED");

    /// <summary>
    /// The lit fragment program; with <paramref name="cutout"/> it can discard (fill levels, clear texels), which costs software GL its early depth test, so solid surfaces use the plain one.
    /// The plain one is only given untextured surfaces, so it skips the texture fetch (of Raylib's white texel), one of the dearest steps per pixel on software GL.
    /// </summary>
    public static string LitFragment(bool cutout) => cutout ? Define(LitFragmentSource, "CUTOUT") : Define(LitFragmentSource, "UNTEXTURED");

    /// <summary>Colour times texture plus emission, with the cutout's discards: particles, lines, billboards, blob shadows.</summary>
    public static string UnlitFragment => Define(Define(LitFragmentSource, "CUTOUT"), "UNLIT");

    /// <summary>
    /// The same program with a switch defined. "SHADOW_MAP" adds the light-space position and the map
    /// lookup; without it the vertex stage does a quarter less work, which on software GL (vertices
    /// on one thread) is most of what a frame of props costs.
    /// </summary>
    public static string Define(string source, string name) => source.Replace("#version 330", "#version 330\n#define " + name);

    /// <summary>
    /// The light a surface point gets, shared by the per-pixel programs and the per-vertex matte one,
    /// so a surface reads the same whichever of them draws it. <c>shade</c> is the key light's share
    /// that reaches the point (1 outside shadow).
    /// </summary>
    private const string LightingSource = """
        uniform vec3 u_keyDir;
        uniform vec3 u_keyColor;
        uniform vec3 u_fillDir;
        uniform vec3 u_fillColor;
        uniform vec3 u_sky;
        uniform vec3 u_ground;
        uniform vec3 u_camPos;

        vec3 litColor(vec3 base, vec3 n, vec3 world, float shade, float smoothness, vec3 emission)
        {
            vec3 l = -u_keyDir;
            float ndl = dot(n, l);
            float wrapped = clamp((ndl + 0.3) / 1.3, 0.0, 1.0);
            vec3 light = u_keyColor * (0.72 * wrapped * shade);
            light += u_fillColor * (0.6 * clamp((dot(n, -u_fillDir) + 0.4) / 1.4, 0.0, 1.0));
            light += mix(u_ground, u_sky, n.y * 0.5 + 0.5);

            vec3 v = normalize(u_camPos - world);
            vec3 h = normalize(l + v);
            float gloss = mix(6.0, 160.0, smoothness * smoothness);
            float highlight = pow(max(dot(n, h), 0.0), gloss) * (0.08 + 0.7 * smoothness) * shade * step(0.0, ndl);
            float edge = 1.0 - max(dot(n, v), 0.0);
            float rim = edge * edge * edge * 0.10;

            vec3 c = base * light + u_keyColor * highlight + u_sky * rim + emission;
            // A soft shoulder on the brightest channel, scaling all three, keeps bright pastels
            // from burning out to white and keeps their hue.
            float peak = max(c.r, max(c.g, c.b));
            if (peak > 0.8)
            {
                float over = peak - 0.8;
                c *= (0.8 + over / (1.0 + over * 5.0)) / peak;
            }

            return c;
        }
        """;

    private static readonly string LitFragmentSource = """
        #version 330
        in vec3 v_world;
        in vec3 v_normal;
        in vec2 v_uv;
        in vec4 v_color;
        #ifdef SHADOW_MAP
        in vec4 v_light;
        #endif
        in float v_localY;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform vec4 u_color;
        uniform vec3 u_emission;
        uniform float u_smoothness;
        #ifdef INSTANCED
        flat in vec4 v_instEmission;
        #define SURFACE_COLOR vec4(1.0)
        #define SURFACE_EMISSION v_instEmission.rgb
        #define SURFACE_SMOOTHNESS v_instEmission.a
        #else
        #define SURFACE_COLOR u_color
        #define SURFACE_EMISSION u_emission
        #define SURFACE_SMOOTHNESS u_smoothness
        #endif
        uniform vec2 u_fill;
        uniform vec3 u_shadow;
        out vec4 finalColor;
        """ + LightingSource + """

        float shadowLight(vec3 n, vec3 l)
        {
        #ifndef SHADOW_MAP
            return 1.0;
        #else
            if (u_shadow.x < 0.5) return 1.0;
            vec3 p = v_light.xyz / v_light.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float bias = 0.0015 + 0.004 * (1.0 - abs(dot(n, l)));
            // Five taps (centre and diagonals) soften the edge at half the cost of a 3 x 3 kernel.
            float z = p.z - bias;
            float s = u_shadow.z;
            float lit = step(z, texture(texture1, p.xy).r) * 2.0;
            lit += step(z, texture(texture1, p.xy + vec2(-s, -s)).r);
            lit += step(z, texture(texture1, p.xy + vec2(s, -s)).r);
            lit += step(z, texture(texture1, p.xy + vec2(-s, s)).r);
            lit += step(z, texture(texture1, p.xy + vec2(s, s)).r);
            return mix(1.0 - u_shadow.y, 1.0, lit / 6.0);
        #endif
        }

        void main()
        {
        #ifdef CUTOUT
            if (u_fill.x > 0.5 && v_localY > u_fill.y) discard;
        #endif
        #ifdef UNTEXTURED
            vec4 base = SURFACE_COLOR * v_color;
        #else
            vec4 base = SURFACE_COLOR * v_color * texture(texture0, vec2(v_uv.x, 1.0 - v_uv.y));
        #endif
        #ifdef CUTOUT
            if (base.a < 0.003) discard;
        #endif
        #ifdef UNLIT
            finalColor = vec4(base.rgb + SURFACE_EMISSION, base.a);
        #else
            vec3 n = normalize(v_normal);
            // The view flips Z (the world is left-handed), so the game's front faces are GL's back faces.
            if (gl_FrontFacing)
            {
                // Inside of a cut liquid reads as its flat surface; other two-sided surfaces just turn round.
                n = u_fill.x > 0.5 ? vec3(0.0, 1.0, 0.0) : -n;
            }

            // Faces turned away from the light are dark already; the map only shades lit faces,
            // which also hides acne on the far sides.
            float shade = mix(1.0, shadowLight(n, -u_keyDir), clamp(dot(n, -u_keyDir) * 6.0, 0.0, 1.0));
            finalColor = vec4(litColor(base.rgb, n, v_world, shade, SURFACE_SMOOTHNESS, SURFACE_EMISSION), base.a);
        #endif
        }
        """;

    /// <summary>
    /// Matte surfaces lit per vertex (floors, backdrops: one-sided, untextured, no shadow map): the
    /// same light as the per-pixel programs, worked out at the vertices and blended across each
    /// triangle. Over a large matte surface the light changes slowly, so a fine enough mesh reads
    /// the same, while each pixel costs no more than a flat colour.
    /// </summary>
    public static readonly string MatteVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 u_viewProjection;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 u_color;
        uniform vec3 u_emission;
        uniform float u_smoothness;
        out vec4 v_color;
        """ + LightingSource + """

        void main()
        {
            vec4 w = matModel * vec4(vertexPosition, 1.0);
            vec3 n = normalize(mat3(matNormal) * vertexNormal);
            vec4 base = u_color * vertexColor;
            v_color = vec4(litColor(base.rgb, n, w.xyz, 1.0, u_smoothness, u_emission), base.a);
            gl_Position = u_viewProjection * w;
        }
        """;

    public const string MatteFragment = """
        #version 330
        in vec4 v_color;
        out vec4 finalColor;
        void main()
        {
            finalColor = v_color;
        }
        """;

    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 u_viewProjection;
        uniform mat4 matModel;
        out float v_localY;
        void main()
        {
            v_localY = vertexPosition.y;
            gl_Position = u_viewProjection * (matModel * vec4(vertexPosition, 1.0));
        }
        """;

    public const string DepthFragment = """
        #version 330
        in float v_localY;
        uniform vec2 u_fill;
        out vec4 finalColor;
        void main()
        {
            if (u_fill.x > 0.5 && v_localY > u_fill.y) discard;
            finalColor = vec4(1.0);
        }
        """;
}
