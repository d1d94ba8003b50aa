using System.Numerics;
using Raylib_cs;
using CoreColor = Handful.Engine.Core.Color;

namespace Handful.Engine.Rendering.Gpu;

/// <summary>
/// One program of the lit family with its uniform locations. Draws go straight to the mesh's
/// vertex array with only the uniforms that changed: on software GL the per-draw bookkeeping of
/// Raylib's DrawMesh (five matrices, every material map) was a large part of the frame.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    public Shader Shader;
    private readonly int mvp, model, normal, texture0, texture1;
    private readonly int color, emission, smoothness, fill, uvTransform;
    private readonly int viewProjectionLoc;
    private readonly int keyDir, keyColor, fillDir, fillColor, sky, ground, camPos, shadow, lightVP;

    public LitShader(string vertex, string fragment)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        mvp = Loc("mvp");
        model = Loc("matModel");
        normal = Loc("matNormal");
        texture0 = Loc("texture0");
        texture1 = Loc("texture1");
        color = Loc("u_color");
        emission = Loc("u_emission");
        smoothness = Loc("u_smoothness");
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
        viewProjectionLoc = Loc("u_viewProjection");
    }

    /// <summary>World to clip for this pass (row-vector convention); the program must be bound.</summary>
    public void SetViewProjection(in Matrix4x4 viewProjection)
    {
        if (viewProjectionLoc >= 0)
        {
            Rlgl.SetUniformMatrix(viewProjectionLoc, Matrix4x4.Transpose(viewProjection));
        }
    }

    public bool IsValid => Shader.Id != 0 && Shader.Id != Rlgl.GetShaderIdDefault();

    private int Loc(string name) => Raylib.GetShaderLocation(Shader, name);

    /// <summary>Makes this the bound program and points its samplers at units 0 (surface) and 1 (shadow map).</summary>
    public void Use()
    {
        Rlgl.EnableShader(Shader.Id);
        Int(texture0, 0);
        Int(texture1, 1);
    }

    /// <summary>Per-camera values; binds the program.</summary>
    public void SetFrame(in FrameLighting f)
    {
        Use();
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
            Rlgl.SetUniformMatrix(lightVP, Matrix4x4.Transpose(f.LightViewProjection));
        }
    }

    /// <summary>Per-surface values; the program must be bound.</summary>
    public void SetSurface(Material m, Vector2 fillCut)
    {
        Vec4(color, m.Color.ToVector4());
        var e = m.EmissionColor;
        Vec3(emission, new Vector3(e.R, e.G, e.B));
        Float(smoothness, Math.Clamp(m.Smoothness, 0f, 1f));
        Vec2(fill, fillCut);
        Vec4(uvTransform, new Vector4(m.MainTextureScale, m.MainTextureOffset.X, m.MainTextureOffset.Y));
    }

    public void SetFill(Vector2 fillCut) => Vec2(fill, fillCut);

    /// <summary>
    /// Draws a mesh placed by <paramref name="world"/> (row-vector convention, like the engine's
    /// transforms) through <paramref name="viewProjection"/> (world to clip, same convention).
    /// </summary>
    public void Draw(GpuMesh mesh, in Matrix4x4 world, in Matrix4x4 viewProjection, int start, int count)
    {
        if (count <= 0)
        {
            return;
        }

        // GL reads column vectors: each row-vector matrix goes up transposed. The view-projection
        // is set once per pass (SetViewProjection); a program that still asks for mvp gets it.
        if (mvp >= 0)
        {
            Rlgl.SetUniformMatrix(mvp, Matrix4x4.Transpose(world * viewProjection));
        }

        if (model >= 0)
        {
            Rlgl.SetUniformMatrix(model, Matrix4x4.Transpose(world));
        }

        if (normal >= 0)
        {
            // The normal matrix is the inverse transpose; transposed for upload, that is the plain inverse.
            Matrix4x4.Invert(world, out var inverse);
            Rlgl.SetUniformMatrix(normal, inverse);
        }

        if (!Rlgl.EnableVertexArray(mesh.Native.VaoId))
        {
            return;
        }

        // A range is in indices; a mesh sent without indices has one vertex per index.
        int available = mesh.Native.Indices != null ? mesh.Native.TriangleCount * 3 : mesh.Native.VertexCount;
        count = Math.Min(count, available - start);
        if (count <= 0)
        {
            return;
        }

        if (mesh.Native.Indices != null)
        {
            Rlgl.DrawVertexArrayElements(start, count, null);
        }
        else
        {
            Rlgl.DrawVertexArray(start, count);
        }
    }

    public static Vector3 Rgb(CoreColor c, float k = 1f) => new(c.R * k, c.G * k, c.B * k);

    private static void Int(int loc, int v)
    {
        if (loc >= 0)
        {
            Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Int, 1);
        }
    }

    private static void Float(int loc, float v)
    {
        if (loc >= 0)
        {
            Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Float, 1);
        }
    }

    private static void Vec2(int loc, Vector2 v)
    {
        if (loc >= 0)
        {
            Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec2, 1);
        }
    }

    private static void Vec3(int loc, Vector3 v)
    {
        if (loc >= 0)
        {
            Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec3, 1);
        }
    }

    private static void Vec4(int loc, Vector4 v)
    {
        if (loc >= 0)
        {
            Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec4, 1);
        }
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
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
