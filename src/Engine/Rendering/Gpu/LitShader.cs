using System.Numerics;
using Raylib_cs;
using CoreColor = Handful.Engine.Core.Color;

namespace Handful.Engine.Rendering.Gpu;

/// <summary>The lit program with its uniform locations, and the Raylib material that carries it into DrawMesh.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    public Shader Shader;
    public Raylib_cs.Material Material;
    private readonly int color, emission, smoothness, unlit, fill, uvTransform;
    private readonly int keyDir, keyColor, fillDir, fillColor, sky, ground, camPos, shadow, lightVP;

    public LitShader(string vertex, string fragment)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
        color = Loc("u_color");
        emission = Loc("u_emission");
        smoothness = Loc("u_smoothness");
        unlit = Loc("u_unlit");
        fill = Loc("u_fill");
        uvTransform = Loc("u_uvTransform");
        keyDir = Loc("u_keyDir");
        keyColor = Loc("u_keyColor");
        fillDir = Loc("u_fillDir");
        fillColor = Loc("u_fillColor");
        sky = Loc("u_sky");
        ground = Loc("u_ground");
        camPos = Loc("u_camPos");
        shadow = Loc("u_shadow");
        lightVP = Loc("u_lightVP");
    }

    public bool IsValid => Shader.Id != 0 && Shader.Id != Rlgl.GetShaderIdDefault();

    private int Loc(string name) => Raylib.GetShaderLocation(Shader, name);

    public void SetTexture(uint id) => Material.Maps[0].Texture = new Texture2D { Id = id, Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public void SetShadowTexture(uint id) => Material.Maps[1].Texture = new Texture2D { Id = id, Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };

    public void SetFrame(in FrameLighting f)
    {
        Vec3(keyDir, f.KeyDirection);
        Vec3(keyColor, f.KeyColor);
        Vec3(fillDir, f.FillDirection);
        Vec3(fillColor, f.FillColor);
        Vec3(sky, f.Sky);
        Vec3(ground, f.Ground);
        Vec3(camPos, f.CameraPosition);
        Vec3(shadow, f.Shadow);
        if (lightVP >= 0)
        {
            Raylib.SetShaderValueMatrix(Shader, lightVP, Matrix4x4.Transpose(f.LightViewProjection));
        }
    }

    public void SetSurface(Material m, Vector2 fillCut)
    {
        Vec4(color, m.Color.ToVector4());
        var e = m.EmissionColor;
        Vec3(emission, new Vector3(e.R, e.G, e.B));
        Float(smoothness, Math.Clamp(m.Smoothness, 0f, 1f));
        Float(unlit, m.Unlit ? 1f : 0f);
        Vec2(fill, fillCut);
        Vec4(uvTransform, new Vector4(m.MainTextureScale, m.MainTextureOffset.X, m.MainTextureOffset.Y));
    }

    public void SetFill(Vector2 fillCut) => Vec2(fill, fillCut);

    private void Float(int loc, float v)
    {
        if (loc >= 0)
        {
            Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Float);
        }
    }

    private void Vec2(int loc, Vector2 v)
    {
        if (loc >= 0)
        {
            Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec2);
        }
    }

    private void Vec3(int loc, Vector3 v)
    {
        if (loc >= 0)
        {
            Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec3);
        }
    }

    private void Vec4(int loc, Vector4 v)
    {
        if (loc >= 0)
        {
            Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec4);
        }
    }

    public static Vector3 Rgb(CoreColor c, float k = 1f) => new(c.R * k, c.G * k, c.B * k);

    public void Dispose()
    {
        // The material's shader is ours; give the material the default one before unloading it.
        Material.Maps[0].Texture = default;
        Material.Maps[1].Texture = default;
        Raylib.UnloadShader(Shader);
        Material.Shader = default;
    }
}

/// <summary>Per-camera lighting values the lit program reads.</summary>
internal struct FrameLighting
{
    public Vector3 KeyDirection, KeyColor, FillDirection, FillColor, Sky, Ground, CameraPosition;

    /// <summary>X: shadows on, Y: strength, Z: one texel of the shadow map in UV.</summary>
    public Vector3 Shadow;

    /// <summary>World to the shadow map's clip space (row-vector convention).</summary>
    public Matrix4x4 LightViewProjection;
}
