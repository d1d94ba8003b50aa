using Raylib_cs;

namespace Handful.Engine.UI;

/// <summary>
/// Large opaque solid shapes (panels, backdrops) drawn with blending off and without the texture
/// fetch of Raylib's shape texel. Both give the same pixels for an opaque colour, and on software GL
/// each costs time on every pixel of a panel that covers most of the view. Small shapes stay in
/// Raylib's batch: breaking it costs more than they save.
/// </summary>
internal sealed class OpaqueFill : IDisposable
{
    /// <summary>Area in view pixels from which a shape is drawn this way.</summary>
    public const float MinArea = 40_000f;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor * colDiffuse;
        }
        """;

    private Shader shader;
    private bool loaded;

    public void Begin()
    {
        if (!loaded)
        {
            loaded = true;
            shader = Raylib.LoadShaderFromMemory(null, Fragment);
        }

        // What is batched so far is blended; it must be drawn before blending goes off.
        Rlgl.DrawRenderBatchActive();
        if (Usable)
        {
            Raylib.BeginShaderMode(shader);
        }

        Rlgl.DisableColorBlend();
    }

    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        if (Usable)
        {
            Raylib.EndShaderMode();
        }
    }

    private bool Usable => shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault();

    public void Dispose()
    {
        if (Usable)
        {
            Raylib.UnloadShader(shader);
        }

        shader = default;
        loaded = false;
    }
}
