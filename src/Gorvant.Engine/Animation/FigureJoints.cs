namespace Gorvant.Engine;

/// <summary>
/// The slash paths, below a figure's root, of the joints that the gait clips move. A figure
/// faces +z with its legs hanging down -y from the hips and its joints unturned at rest: the
/// clips set the joints' local rotations, while their positions and sizes stay as built.
/// </summary>
public sealed record FigureJoints
{
    public string Hips { get; init; } = "Hips";
    public string Spine { get; init; } = "Hips/Spine";
    public string Head { get; init; } = "Hips/Spine/Head";
    public string LeftArm { get; init; } = "Hips/Spine/LeftArm";
    public string LeftForearm { get; init; } = "Hips/Spine/LeftArm/LeftForearm";
    public string RightArm { get; init; } = "Hips/Spine/RightArm";
    public string RightForearm { get; init; } = "Hips/Spine/RightArm/RightForearm";
    public string LeftLeg { get; init; } = "Hips/LeftLeg";
    public string LeftShin { get; init; } = "Hips/LeftLeg/LeftShin";
    public string RightLeg { get; init; } = "Hips/RightLeg";
    public string RightShin { get; init; } = "Hips/RightLeg/RightShin";

    public static FigureJoints Standard { get; } = new();
}
