using System.Numerics;

namespace Gorvant.Engine;

/// <summary>
/// A perspective camera at its object's pose. The field of view is vertical, in degrees.
/// Screen points are pixels from the bottom left of the window.
/// </summary>
public sealed class Camera : Component
{
    public float FieldOfView = 60;
    public float Near = 0.3f;
    public float Far = 1000;

    /// <summary>
    /// The textures the host keeps of this camera's picture, as flags: <see cref="DepthTextureFlag"/>
    /// asks for the picture's depth, which the host's effects may read.
    /// </summary>
    public int DepthTextureMode;

    public const int DepthTextureFlag = 1;

    /// <summary>Whether the host may smooth this camera's edges by multisampling, where its window has samples.</summary>
    public bool AllowMsaa = true;

    public float Aspect(int width, int height) => height > 0 ? (float)width / height : 1;

    public Matrix4x4 ViewMatrix()
    {
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        return Matrix4x4.CreateLookToLeftHanded(position, Vector3.Transform(Vector3.UnitZ, rotation), Vector3.Transform(Vector3.UnitY, rotation));
    }

    public Matrix4x4 ProjectionMatrix(int width, int height) =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * Angles.DegToRad, Aspect(width, height), Near, Far);

    public CameraView View(int width, int height) => new()
    {
        View = ViewMatrix(),
        Projection = ProjectionMatrix(width, height),
        Position = Transform.Position,
        Forward = Transform.Forward,
        FieldOfView = FieldOfView,
        Near = Near,
        Far = Far,
        DepthTexture = (DepthTextureMode & DepthTextureFlag) != 0,
        Multisampling = AllowMsaa,
    };

    /// <summary>The ray from the camera through a screen point.</summary>
    public Ray ScreenPointToRay(Vector2 screen, int width, int height)
    {
        float ndcX = width > 0 ? screen.X / width * 2 - 1 : 0;
        float ndcY = height > 0 ? screen.Y / height * 2 - 1 : 0;
        float tan = MathF.Tan(FieldOfView * Angles.DegToRad * 0.5f);
        var local = new Vector3(ndcX * tan * Aspect(width, height), ndcY * tan, 1);
        var direction = Vector3.Normalize(Transform.TransformDirection(local));
        return new Ray(Transform.Position, direction);
    }

    public Ray ScreenPointToRay(Vector2 screen) => ScreenPointToRay(screen, SceneHost.ScreenWidth, SceneHost.ScreenHeight);

    /// <summary>The screen point of a world point: x and y in pixels from the bottom left, z the depth along the view in world units (negative behind).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world, int width, int height)
    {
        var local = Transform.InverseTransformDirection(world - Transform.Position);
        float tan = MathF.Tan(FieldOfView * Angles.DegToRad * 0.5f);
        float depth = local.Z;
        float safe = MathF.Abs(depth) < 1e-6f ? 1e-6f : depth;
        float ndcX = local.X / (safe * tan * Aspect(width, height));
        float ndcY = local.Y / (safe * tan);
        return new Vector3((ndcX + 1) * 0.5f * width, (ndcY + 1) * 0.5f * height, depth);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => WorldToScreenPoint(world, SceneHost.ScreenWidth, SceneHost.ScreenHeight);

    /// <summary>The viewport point of a world point: x and y in [0, 1] across the screen, z the depth.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        int width = Math.Max(1, SceneHost.ScreenWidth);
        int height = Math.Max(1, SceneHost.ScreenHeight);
        var screen = WorldToScreenPoint(world, width, height);
        return new Vector3(screen.X / width, screen.Y / height, screen.Z);
    }
}
