namespace Railvault.Engine.Animation;

/// <summary>A call made each time that a playing clip passes a moment, its very start included.</summary>
/// <param name="Time">Seconds from the clip's start.</param>
/// <param name="Name">Tells apart the events of one moment: a clip takes each name once there.</param>
/// <param name="Handler">Gets the state that passed the moment, and the argument.</param>
/// <param name="Argument">Handed to the handler.</param>
public sealed record ClipEvent(float Time, string Name, Action<ClipState, int> Handler, int Argument = 0);
