using Handful.Engine.Core;

namespace Handful.Game.Services;

internal static class SceneMarks
{
    /// <summary>Shows or hides an on/off mark, if the scene has it.</summary>
    public static void Show(GameObject? mark, bool active)
    {
        if (mark.Alive())
        {
            mark!.SetActive(active);
        }
    }
}
