namespace Handful.Engine.Rendering.Gpu;

/// <summary>The three lit programs (plain, cutout, instanced), built with or without the shadow-map lookup, the unlit one and the per-vertex matte one.</summary>
internal sealed class ProgramSet : IDisposable
{
    private ProgramSet(LitShader lit, LitShader cutout, LitShader instanced, LitShader unlit, LitShader matte)
    {
        Matte = matte;
        Lit = lit;
        Cutout = cutout;
        Instanced = instanced;
        Unlit = unlit;
    }

    public LitShader Lit { get; }

    public LitShader Cutout { get; }

    public LitShader Instanced { get; }

    /// <summary>Unlit materials; it takes no shadow, so both sets build the same one.</summary>
    public LitShader Unlit { get; }

    /// <summary>Matte surfaces lit per vertex; it takes no shadow map, so a set with the map draws them with <see cref="Lit"/>.</summary>
    public LitShader Matte { get; }

    public bool IsValid => Lit.IsValid && Cutout.IsValid && Instanced.IsValid && Unlit.IsValid && Matte.IsValid;

    public static ProgramSet Compile(bool shadowMap)
    {
        string V(string source) => shadowMap ? ShaderSources.Define(source, "SHADOW_MAP") : source;
        return new ProgramSet(
            new LitShader(V(ShaderSources.LitVertex), V(ShaderSources.LitFragment(cutout: false))),
            new LitShader(V(ShaderSources.LitVertex), V(ShaderSources.LitFragment(cutout: true))),
            new LitShader(V(ShaderSources.LitVertexInstanced), V(ShaderSources.LitFragmentInstanced)),
            new LitShader(ShaderSources.LitVertex, ShaderSources.UnlitFragment),
            new LitShader(ShaderSources.MatteVertex, ShaderSources.MatteFragment));
    }

    public void Dispose()
    {
        Lit.Dispose();
        Cutout.Dispose();
        Instanced.Dispose();
        Unlit.Dispose();
        Matte.Dispose();
    }
}
