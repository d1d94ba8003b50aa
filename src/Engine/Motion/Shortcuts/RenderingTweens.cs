using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Engine.Motion;

/// <summary>
/// Tweens of materials, lights and cameras, through their public setters. A material is not a
/// scene object: its tweens have it as target and live until they finish or are killed; link one
/// to an object with SetLink to have it die with the object.
/// </summary>
public static class RenderingTweens
{
    /// <summary>The main colour.</summary>
    public static Tween ColorTo(this Material m, Color end, float duration) =>
        Tweens.To(() => m.Color, c => m.Color = c, end, duration).SetTarget(m);

    /// <summary>A named colour property ("_EmissionColor" ...).</summary>
    public static Tween ColorTo(this Material m, string property, Color end, float duration) =>
        Tweens.To(() => m.GetColor(property), c => m.SetColor(property, c), end, duration).SetTarget(m);

    /// <summary>The main colour's alpha.</summary>
    public static Tween FadeTo(this Material m, float alpha, float duration) =>
        Tweens.To(() => m.Color.A, a => m.Color = m.Color with { A = a }, alpha, duration).SetTarget(m);

    /// <summary>A named float property ("Fill" ...).</summary>
    public static Tween FloatTo(this Material m, string property, float end, float duration) =>
        Tweens.To(() => m.GetFloat(property), v => m.SetFloat(property, v), end, duration).SetTarget(m);

    public static Tween ColorTo(this Light light, Color end, float duration) =>
        Tweens.To(() => light.Color, c => light.Color = c, end, duration).SetTarget(light);

    public static Tween IntensityTo(this Light light, float end, float duration) =>
        Tweens.To(() => light.Intensity, v => light.Intensity = v, end, duration).SetTarget(light);

    /// <summary>A blend-shape weight (0 to 100) of a skinned mesh.</summary>
    public static Tween BlendShapeTo(this SkinnedMeshRenderer skin, int index, float weight, float duration) =>
        Tweens.To(() => skin.GetBlendShapeWeight(index), v => skin.SetBlendShapeWeight(index, v), weight, duration).SetTarget(skin);

    public static Tween FieldOfViewTo(this Camera camera, float end, float duration) =>
        Tweens.To(() => camera.FieldOfView, v => camera.FieldOfView = v, end, duration).SetTarget(camera);
}
