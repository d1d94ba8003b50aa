using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Core;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Character.Moles;

/// <summary>The score of a whack-a-mole level: a label of the moles still to hit, and the win at the last.</summary>
public sealed class MoleCount : Component
{
    public static MoleCount? INSTANCE;

    public int MaxCount = 3;
    public int currentCount;
    public Text? label;

    private int shown = int.MinValue;

    /// <summary>Moles still to hit, as the label shows it.</summary>
    public int Left => Math.Max(0, Math.Min(MaxCount - currentCount, MaxCount + 1));

    public static string LabelFor(int left) => "WHACK\n" + left + "\nMOLE";

    protected override void OnCreate()
    {
        INSTANCE = this;
        InstanceReset.OnEnd(Context, static game =>
        {
            if (INSTANCE?.Context == game)
            {
                INSTANCE = null;
            }
        });
        label = GetComponent<Text>();
    }

    protected override void OnDestroyed()
    {
        if (INSTANCE == this)
        {
            INSTANCE = null;
        }
    }

    protected override void OnUpdate()
    {
        // The text is only remade when the number changes, not every frame.
        int left = Left;
        if (label != null && left != shown)
        {
            shown = left;
            label.Value = LabelFor(left);
        }

        if (currentCount >= MaxCount)
        {
            MainCamera.INSTANCE?.Win();
        }
    }
}
