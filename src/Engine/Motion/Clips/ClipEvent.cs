namespace Handful.Engine.Motion;

/// <summary>
/// A call at a time of a clip: the named operation on the first component of the playing
/// object that has it, with no argument or one int, float or string.
/// </summary>
public sealed record ClipEvent(float Time, string Operation, object? Argument = null);
