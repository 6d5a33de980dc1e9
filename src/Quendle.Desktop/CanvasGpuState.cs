using Raylib_cs;

namespace Quendle.Desktop;

/// <summary>
/// The drawing state the painter keeps on the GPU between draws: its two shaders, the blend and
/// whether blending is on. Each change is made only when it differs from the state in force, since
/// most of them end the batch of draws waiting.
/// </summary>
internal sealed class CanvasGpuState
{
    private Shader _shader;
    private Shader _copy;
    private BlendMode _blend;
    private bool _blending;

    // The texture times the vertex colour: what the drawing library's own shader computes when its
    // diffuse colour is left white, as the game leaves it, without that multiply, which costs a
    // software renderer about a tenth of each pixel it fills.
    private const string TintedTexture = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = texture(texture0, fragTexCoord) * fragColor; }
        """;

    // The texture alone, for an opaque picture copied one texel to one pixel.
    private const string CopiedTexture = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = texture(texture0, fragTexCoord); }
        """;

    /// <summary>Builds the shaders; call on the drawing thread once the window is open.</summary>
    public CanvasGpuState()
    {
        _shader = LoadShader(TintedTexture);
        _copy = _shader.Id != 0 ? LoadShader(CopiedTexture) : default;
    }

    /// <summary>Whether an opaque picture can be copied texel for pixel with a shader of its own.</summary>
    public bool CanCopy => _copy.Id != 0;

    /// <summary>Starts a drawing list: premultiplied blending, with the text blend set up, under the painter's shader.</summary>
    public void Begin()
    {
        // Straight-alpha colour, with the canvas's alpha kept at one.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        _blend = BlendMode.AlphaPremultiply;
        _blending = true;
        Raylib.BeginBlendMode(_blend);
        if (_shader.Id != 0)
        {
            Raylib.BeginShaderMode(_shader);
        }
    }

    /// <summary>Ends a drawing list, leaving blending on and the library's own shader and blend in force.</summary>
    public void End()
    {
        UseBlending(true);
        if (_shader.Id != 0)
        {
            Raylib.EndShaderMode();
        }

        Raylib.EndBlendMode();
    }

    /// <summary>Draws from now on with the blend given, or, for what covers all behind it, with no blending at all.</summary>
    public void Use(BlendMode mode, bool blending = true)
    {
        UseBlending(blending);
        if (_blend != mode)
        {
            _blend = mode;
            Raylib.BeginBlendMode(mode);
        }
    }

    /// <summary>Draws from now on with the copying shader; only where <see cref="CanCopy"/>.</summary>
    public void BeginCopy() => Raylib.BeginShaderMode(_copy);

    /// <summary>Goes back from the copying shader to the painter's own.</summary>
    public void EndCopy() => Raylib.BeginShaderMode(_shader);

    /// <summary>Samples the texture so for the draws from now on; those waiting in the batch keep theirs.</summary>
    public static void Sample(GpuTexture entry, TextureSampling sampling)
    {
        if (entry.Sampling != sampling)
        {
            Rlgl.DrawRenderBatchActive();
            entry.UseSampling(sampling);
        }
    }

    /// <summary>Unloads the shaders.</summary>
    public void Release()
    {
        foreach (Shader shader in (ReadOnlySpan<Shader>)[_shader, _copy])
        {
            if (shader.Id != 0)
            {
                Raylib.UnloadShader(shader);
            }
        }

        _shader = default;
        _copy = default;
    }

    // The shader for everything the painter draws, on OpenGL 3.3 and later; elsewhere, or if it
    // does not build, none, and the library's own draws the same pixels.
    private static Shader LoadShader(string fragment)
    {
        if (Rlgl.GetVersion() is not (GlVersion.OpenGl33 or GlVersion.OpenGl43))
        {
            return default;
        }

        Shader shader = Raylib.LoadShaderFromMemory(null, fragment);
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            return default;
        }

        return shader;
    }

    // Opaque pictures are written over what is behind them without reading it back, which is most
    // of the cost of a full-window backdrop in a software renderer.
    private void UseBlending(bool on)
    {
        if (_blending != on)
        {
            Rlgl.DrawRenderBatchActive();
            if (on)
            {
                Rlgl.EnableColorBlend();
            }
            else
            {
                Rlgl.DisableColorBlend();
            }

            _blending = on;
        }
    }
}
