using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Game.Levels.Physics.Paint;

/// <summary>The bare toast (or beard) waiting for the tool: the tool's tip touching it puts the finished dye in its place.</summary>
public sealed class DyeWinCount : Component
{
    /// <summary>The tool tip's object name.</summary>
    public const string TipName = "Cube";

    public GameObject? breadNoPaint;

    protected override void OnCreate() => breadNoPaint?.SetActive(false);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name != TipName)
        {
            return;
        }

        breadNoPaint?.SetActive(true);
        GameObject.SetActive(false);
    }
}
