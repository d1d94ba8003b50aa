using Handful.Engine.Core;

namespace Handful.Engine.UI;

/// <summary>Small helpers for building UI trees in code.</summary>
public static class UIObjects
{
    /// <summary>The object's rect transform, added with defaults if it has none yet.</summary>
    public static RectTransform RectOf(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();

    public static RectTransform RectTransform(this GameObject go) => RectOf(go);

    public static RectTransform RectTransform(this Component c) => RectOf(c.GameObject);

    /// <summary>A new canvas object with its rect transform.</summary>
    public static Canvas CreateCanvas(string name, int sortOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A new UI object under a parent with a component added.</summary>
    public static T Create<T>(string name, Transform parent) where T : Component, new()
    {
        var rect = UI.RectTransform.Create(name, parent);
        return rect.GameObject.AddComponent<T>();
    }
}
