using Handful.Engine.UI;
using Handful.Game.Levels.Character.Rescue;

namespace Handful.Game.Scenes.Rescue;

/// <summary>What an arm-wrestling scene hands its play-throughs: the button panel, its button and the match.</summary>
public sealed record WrestlingHandles(ArmCanvas Panel, Button Button, ArmWrestling Match, WrestleStrain Strain);
