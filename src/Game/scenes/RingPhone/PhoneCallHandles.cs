using Handful.Engine.Core;

namespace Handful.Game.Scenes.RingPhone;

/// <summary>What the ringing-phone scene hands its play-through: the phone, its seat in his hand, and the spot at his ear.</summary>
public sealed record PhoneCallHandles(Transform Phone, Transform PhoneSeat, Transform Ear);
