using Handful.Engine.Core;
using Handful.Game.Levels.Physics.Paint;

namespace Handful.Game.Scenes.Grooming;

/// <summary>What a beard-dye queue hands its play-throughs: the brush head "Cube", the chair, and each man's beard, bare and dyed.</summary>
public sealed record BeardDyeHandles(Transform Tip, Transform Chair, IReadOnlyList<DyedBeard> Beards);

public sealed record DyedBeard(GameObject Root, GameObject Bare, DyeBreadNoPaint Dyed);
