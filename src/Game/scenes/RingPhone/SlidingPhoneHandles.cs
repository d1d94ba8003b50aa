using Handful.Engine.Core;
using Handful.Game.Levels.Character.Rings;

namespace Handful.Game.Scenes.RingPhone;

/// <summary>What the sliding-phone scene hands its play-through: the answer key and the fingertip that presses it.</summary>
public sealed record SlidingPhoneHandles(ClickPhone Key, Transform FingerTip);
