using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Flow;
using Handful.Game.Services;

namespace Handful.Game.Levels.Physics.Balls;

/// <summary>
/// A basketball that scores by dropping through a hoop: first through the volume just inside the
/// rim, then through the one under it. Anything but the rim or the hand touched in between (the
/// board, the floor) makes it pass the upper volume again, so a ball bounced back out cannot score.
/// </summary>
public sealed class Basketball : Component
{
    public MainCamera? mainCamera;
    public bool isOneCol;
    public bool isTwoCol;
    public bool isEnd;

    protected override void OnTriggerEnter(Collider other)
    {
        string name = other.GameObject.Name;
        if (name == GameNames.HoopUpperVolume)
        {
            isOneCol = true;
        }
        else if (name == GameNames.HoopLowerVolume && isOneCol)
        {
            isTwoCol = true;
            if (!isEnd)
            {
                isEnd = true;
                Haptics.StopAll();
                Haptics.Success();
            }
        }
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
            mainCamera?.Win(0f);
        }
    }
}
