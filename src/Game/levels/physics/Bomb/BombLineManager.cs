using System.Collections;
using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Flow;
using Handful.Game.Services;

namespace Handful.Game.Levels.Physics.Bomb;

/// <summary>
/// The time bomb: it counts down on its display and goes off at zero. In numbered-wire mode it
/// watches which of the three wires are cut and goes off when one is cut out of the order 0, 1, 2;
/// in chained-wire mode the wires themselves decide and call it.
/// </summary>
public sealed class BombLineManager : Component
{
    public const float DefusedDelay = 1f;
    public const float ExplodedDelay = 3f;
    public const float ExplosionAfter = 1f;

    public static readonly Color EndColor = new(1f, 0f, 0f);

    /// <summary>The display's whole seconds, made once so the countdown writes no new text each frame.</summary>
    private static readonly string[] Seconds = Enumerable.Range(0, 100).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    public bool isNew;
    public GameObject? bomb;
    public GameObject? exp;
    public float countNumber = 30f;
    public Text? text;
    public CutTrigger[] cutTriggers = Array.Empty<CutTrigger>();
    public Image? endImage;
    public bool[] cutBools = Array.Empty<bool>();
    public bool isEnd;

    protected override void OnStart()
    {
        if (isNew)
        {
            return;
        }

        cutBools = new bool[3];
        foreach (var trigger in cutTriggers)
        {
            if (trigger != null)
            {
                trigger.lineManager = this;
            }
        }
    }

    protected override void OnUpdate()
    {
        // The clock waits for play: counted from the scene's load, the start panel would eat the
        // player's time and could set the bomb off before the first touch.
        bool playing = UIController.INSTANCE is not { } ui || ui.currentState == UIController.UIState.GameState;
        if (countNumber > 0f)
        {
            if (!isEnd && playing)
            {
                countNumber -= Time.DeltaTime;
            }
        }
        else if (!isEnd && playing)
        {
            BombBoom();
        }

        ShowCount();
        if (!isNew)
        {
            OldCount();
        }
    }

    /// <summary>
    /// The display reads 0 from the frame the count passes zero: the explosion follows a frame
    /// later, and a display that read "-1" in between would be plainly wrong.
    /// </summary>
    private void ShowCount()
    {
        if (text == null)
        {
            return;
        }

        int whole = Math.Max(0, (int)MathF.Floor(countNumber));
        text.Value = whole < Seconds.Length ? Seconds[whole] : whole.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void CutLine(int a)
    {
        if (a >= 0 && a < cutBools.Length)
        {
            cutBools[a] = true;
        }
    }

    public void OldCount()
    {
        if (isEnd || cutBools.Length < 3)
        {
            return;
        }

        bool c0 = cutBools[0], c1 = cutBools[1], c2 = cutBools[2];
        if (c0 && c1 && c2)
        {
            BombUnlock();
        }
        else if (c1 && !c0)
        {
            BombBoom();
        }
        else if (c2 && (!c0 || !c1))
        {
            BombBoom();
        }
    }

    public void BombBoom()
    {
        if (!isEnd)
        {
            Haptics.HeavyImpact();
            Haptics.Failure();
        }

        isEnd = true;
        countNumber = 0f;
        if (endImage != null)
        {
            endImage.GameObject.SetActive(true);
            endImage.Color = EndColor;
        }

        MainCamera.INSTANCE?.Lose(ExplodedDelay);
        StartSequence(ExplodeIE());
        Log.Info("Boom");
    }

    public void BombUnlock()
    {
        isEnd = true;
        Log.Info("Win");
        MainCamera.INSTANCE?.Win(DefusedDelay);
    }

    private IEnumerator ExplodeIE()
    {
        yield return Wait.Seconds(ExplosionAfter);
        bomb?.SetActive(false);
        exp?.SetActive(true);
    }
}
