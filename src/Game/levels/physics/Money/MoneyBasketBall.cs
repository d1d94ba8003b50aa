using System.Globalization;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.UI;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Physics.Money;

/// <summary>
/// A ball shot for a prize: it must drop cleanly through the mouth first, then the prize volume it
/// falls into pays the number its parent is named by. Touching anything but the rim or the hand
/// in between means it has to pass the mouth again.
/// </summary>
public sealed class MoneyBasketBall : Component
{
    public bool isOneCol;
    public bool isTwoCol;
    public Text? money;
    public Complete? complete;

    protected override void OnTriggerEnter(Collider other)
    {
        string name = other.GameObject.Name;
        if (!isOneCol)
        {
            isOneCol = name == GameNames.HoopUpperVolume;
            return;
        }

        if (isTwoCol || name != GameNames.HoopLowerVolume)
        {
            return;
        }

        // A scoring volume whose parent is not named by a number pays nothing rather than crash
        // the level mid-shot; it does not score either.
        string? prize = other.Transform.Parent?.GameObject.Name;
        if (!int.TryParse(prize, NumberStyles.Integer, CultureInfo.InvariantCulture, out int paid))
        {
            return;
        }

        if (money != null)
        {
            money.Value = "+" + prize;
        }

        if (complete != null)
        {
            complete.completeAddNumber = paid;
        }

        isTwoCol = true;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        string tag = collision.GameObject.Tag;
        if (tag != GameNames.RingTag && tag != GameNames.HandTag)
        {
            isOneCol = false;
        }
    }

    protected override void OnUpdate()
    {
        if (isOneCol && isTwoCol)
        {
            MainCamera.INSTANCE?.Win(0f);
        }
    }
}
