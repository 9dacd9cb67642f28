using System.Numerics;

namespace Gorvant.Framework.Input;

/// <summary>What a touch notification tells of its finger: where it is in pixels from the bottom left, its run of quick taps, and whether its press began over the interface.</summary>
public readonly record struct Finger(Vector2 screen_position, int tap_count, bool started_over_gui);
