/*
 * Builds each basic shape and checks its geometry: bounds, triangle count, winding, normals,
 * colours and the vertex limit. The shape theory takes names from Shapes, and Build turns a name
 * into a mesh. The winding check relies on convex shapes, where outward means away from the
 * middle, so a concave shape could not join the list as it is.
 */
using System.Numerics;

namespace Gorvant.Engine.Tests.Rendering;

public class MeshBuilderTests
{
    public static TheoryData<string> Shapes => new() { "bevelled box", "box", "cylinder", "cone", "wedge", "sphere", "plane", "rotated bevelled box" };

    /// <summary>
    /// Names without an arm, such as "rotated bevelled box", fall to the last one, so a new entry
    /// in Shapes needs its own arm or it tests the rotated box twice.
    /// </summary>
    static Mesh Build(string shape) => shape switch
    {
        "bevelled box" => MeshBuilder.BevelledBox(shape, new Vector3(2, 3, 4), 0.2f),
        "box" => MeshBuilder.Box(shape, new Vector3(1, 1, 1)),
        "cylinder" => MeshBuilder.Cylinder(shape, 0.5f, 2, 12),
        "cone" => MeshBuilder.Cone(shape, 1, 2, 12),
        "wedge" => MeshBuilder.Wedge(shape, new Vector3(4, 1.5f, 3)),
        "sphere" => MeshBuilder.Sphere(shape, 1.5f, 16),
        "plane" => MeshBuilder.Plane(shape, new Vector2(10, 6)),
        _ => new MeshBuilder().AddBevelledBox(new Vector3(1, 2, 3), new Vector3(1, 2, 1), 0.1f, Angles.FromEuler(30, 45, 10), Color.White).ToMesh(shape),
    };

    [Fact]
    public void Bevelled_box_keeps_its_bounds_and_cuts_every_edge_and_corner()
    {
        var mesh = MeshBuilder.BevelledBox("crate", new Vector3(2, 3, 4), 0.25f);

        // Bounds are half the size either way from the origin; the bevel cuts inward and must not
        // shrink them.
        Assert.Equal(new Vector3(-1, -1.5f, -2), mesh.BoundsMin);
        Assert.Equal(new Vector3(1, 1.5f, 2), mesh.BoundsMax);
        // Six faces and twelve chamfers of two triangles each, and eight corner triangles.
        Assert.Equal(6 * 2 + 12 * 2 + 8, mesh.Indices.Length / 3);
        // A normal leaning in x and y but not z belongs to a chamfer along a z edge, not to a face
        // or a corner.
        Assert.Contains(mesh.Normals, n => MathF.Abs(n.X) > 0.1f && MathF.Abs(n.Y) > 0.1f && MathF.Abs(n.Z) < 1e-5f);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Normals_are_unit_and_every_triangle_faces_outward(string shape)
    {
        var mesh = Build(shape);

        Assert.NotEmpty(mesh.Indices);
        Assert.All(mesh.Normals, n => Assert.InRange(n.Length(), 0.999f, 1.001f));
        // The middle of a flat plane lies in the plane, which would make the dot product below
        // zero. Moving it one unit down makes the upper side the outside.
        var centre = shape == "plane" ? mesh.BoundsCenter - Vector3.UnitY : mesh.BoundsCenter;
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Vertices[mesh.Indices[t]];
            var b = mesh.Vertices[mesh.Indices[t + 1]];
            var c = mesh.Vertices[mesh.Indices[t + 2]];
            var face = Vector3.Cross(b - a, c - a);
            // A triangle without area has no usable face direction, so this comes before the two
            // direction checks.
            Assert.True(face.LengthSquared() > 1e-12f, $"{shape}: triangle {t / 3} has no area");
            // Clockwise seen from outside: the face normal points away from the middle of a convex shape.
            Assert.True(Vector3.Dot(face, (a + b + c) / 3 - centre) > 0, $"{shape}: triangle {t / 3} faces inward");
            Assert.True(Vector3.Dot(face, mesh.Normals[mesh.Indices[t]]) > 0, $"{shape}: triangle {t / 3} disagrees with its normal");
        }
    }

    [Fact]
    public void Vertex_colours_follow_each_shape()
    {
        var mesh = new MeshBuilder()
            .AddBox(Vector3.Zero, Vector3.One, Quaternion.Identity, Color.Red)
            .AddCylinder(new Vector3(3, 0, 0), 0.5f, 1, Quaternion.Identity, Color.White, 8)
            .ToMesh("two");

        Assert.Equal(mesh.Vertices.Length, mesh.Colors!.Length);
        // Shapes are appended in call order: the first vertex belongs to the red box and the last
        // to the white cylinder.
        Assert.Equal(new Color32(255, 0, 0), mesh.Colors[0]);
        Assert.Equal(new Color32(255, 255, 255), mesh.Colors[^1]);
    }

    [Fact]
    public void Refuses_more_vertices_than_sixteen_bit_indices_reach()
    {
        var builder = new MeshBuilder();
        // A bevelled box takes 96 vertices: 6 * 4 for faces, 12 * 4 for chamfers and 8 * 3 for
        // corners. The loop adds as many whole boxes as fit, so one more must be refused.
        for (int i = 0; i < MeshBuilder.MaxVertices / 96; i++)
        {
            builder.AddBevelledBox(new Vector3(i, 0, 0), Vector3.One, 0.1f, Quaternion.Identity, Color.White);
        }

        Assert.Throws<InvalidOperationException>(() => builder.AddBevelledBox(Vector3.Zero, Vector3.One, 0.1f, Quaternion.Identity, Color.White));
        Assert.True(builder.VertexCount <= MeshBuilder.MaxVertices);
    }
}
