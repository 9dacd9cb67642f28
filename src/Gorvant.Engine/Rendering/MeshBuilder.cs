/*
 * Collects vertices, normals, colours and triangle indices in growing lists and turns them into a
 * Mesh. Each Add method works out a shape's points around its own origin; most pass them through a
 * Placement, which rotates, moves and colours them. AddTriangleFacing then reads the stored
 * positions and normals to choose the winding, so a triangle's vertices must be added before the
 * triangle itself. Shapes accumulate across chained calls until Clear, and ToMesh copies out what
 * is there. The static helpers build a single white shape at the origin with a fresh builder.
 */
using System.Numerics;

namespace Gorvant.Engine;

/// <summary>
/// Builds meshes from parameters: boxes with chamfered edges that catch the light, cylinders,
/// spheres, cones, roof wedges and quads, each with its own vertex colour. Shapes are added in
/// the builder's space at a centre and rotation; <see cref="ToMesh"/> hands out the result.
/// Front faces wind clockwise seen from outside, like every mesh of the engine. Indices are
/// 16-bit, so a builder refuses to grow past <see cref="MaxVertices"/>.
/// </summary>
public sealed class MeshBuilder
{
    /// <summary>
    /// A 16-bit index reaches 0 to 65535, which makes 65536 vertices addressable.
    /// </summary>
    public const int MaxVertices = ushort.MaxValue + 1;
    /// <summary>
    /// Gives slices of 15 degrees; half of it is the default number of sphere bands.
    /// </summary>
    public const int DefaultSegments = 24;

    /// <summary>
    /// The vertex, normal and colour lists run in parallel: entry i of each describes vertex i, so
    /// they must grow and be cleared together.
    /// </summary>
    readonly List<Vector3> vertices = new();
    readonly List<Vector3> normals = new();
    readonly List<Color32> colors = new();
    /// <summary>
    /// Three entries make one triangle, each pointing into the lists above.
    /// </summary>
    readonly List<ushort> indices = new();

    public int VertexCount => vertices.Count;

    public int TriangleCount => indices.Count / 3;

    /// <summary>A flat quad; the corners go round the face in either direction, the normal says which side is the front.</summary>
    public MeshBuilder AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Color color)
    {
        // Checking before the first vertex means a full builder throws without keeping half a
        // quad.
        Reserve(4);
        var n = Vector3.Normalize(normal);
        var c32 = Color32.FromColor(color);
        int first = AddVertex(a, n, c32);
        AddVertex(b, n, c32);
        AddVertex(c, n, c32);
        AddVertex(d, n, c32);
        // Both triangles share the diagonal from a to c, so the corners must follow the outline; a
        // crossed order would fold the quad over itself.
        AddTriangleFacing(first, first + 1, first + 2);
        AddTriangleFacing(first, first + 2, first + 3);
        return this;
    }

    /// <summary>A flat rectangle facing up (or along the rotated up), <paramref name="size"/> along x and z.</summary>
    public MeshBuilder AddPlane(Vector3 center, Vector2 size, Quaternion rotation, Color color)
    {
        // The size's Y is the extent along z, since the plane lies flat before rotation.
        float hx = size.X * 0.5f;
        float hz = size.Y * 0.5f;
        return AddQuad(
            center + Vector3.Transform(new Vector3(-hx, 0, -hz), rotation),
            center + Vector3.Transform(new Vector3(-hx, 0, hz), rotation),
            center + Vector3.Transform(new Vector3(hx, 0, hz), rotation),
            center + Vector3.Transform(new Vector3(hx, 0, -hz), rotation),
            Vector3.Transform(Vector3.UnitY, rotation),
            color);
    }

    /// <summary>
    /// With no bevel, only the six faces are built: 24 vertices and 12 triangles, with four
    /// vertices per face to keep the edges sharp.
    /// </summary>
    public MeshBuilder AddBox(Vector3 center, Vector3 size, Quaternion rotation, Color color) =>
        AddBevelledBox(center, size, 0, rotation, color);

    /// <summary>
    /// A box whose twelve edges are cut by <paramref name="bevel"/> (clamped to half the smallest
    /// side), each cut a face with its own normal, and whose eight corners are small triangles.
    /// </summary>
    public MeshBuilder AddBevelledBox(Vector3 center, Vector3 size, float bevel, Quaternion rotation, Color color)
    {
        var half = Vector3.Abs(size) * 0.5f;
        // The limit keeps the inner extents from going negative. A box of 2 by 1 by 4 with bevel
        // 0.6 has halves 1, 0.5 and 2, so the bevel becomes 0.5 and the inner halves 0.5, 0 and
        // 1.5.
        float b = Math.Clamp(bevel, 0, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        var inner = half - new Vector3(b);
        // A bevelled box needs 6 faces of 4 vertices, 12 edges of 4 and 8 corners of 3, which is
        // 24 + 48 + 24 = 96.
        Reserve(b > 1e-6f ? 96 : 24);
        var shape = new Placement(center, rotation, Color32.FromColor(color));
        AddBoxFaces(shape, half, inner);
        // A bevel this close to zero would only add slivers without visible area.
        if (b > 1e-6f)
        {
            AddBoxEdges(shape, half, inner);
            AddBoxCorners(shape, half, inner);
        }

        return this;
    }

    /// <summary>An upright cylinder centred on <paramref name="center"/>, smooth sides and flat caps.</summary>
    public MeshBuilder AddCylinder(Vector3 center, float radius, float height, Quaternion rotation, Color color, int segments = DefaultSegments)
    {
        // Fewer than three sides would enclose no volume.
        segments = Math.Max(3, segments);
        Reserve(segments * 4 + 2);
        var shape = new Placement(center, rotation, Color32.FromColor(color));
        float half = height * 0.5f;
        for (int i = 0; i < segments; i++)
        {
            // Each slice owns four vertices. Neighbours repeat the shared positions with matching
            // outward normals, which makes the side look round.
            var n0 = RingDirection(i, segments);
            var n1 = RingDirection(i + 1, segments);
            int a = shape.Vertex(this, n0 * radius - Vector3.UnitY * half, n0);
            int b = shape.Vertex(this, n0 * radius + Vector3.UnitY * half, n0);
            int c = shape.Vertex(this, n1 * radius + Vector3.UnitY * half, n1);
            int d = shape.Vertex(this, n1 * radius - Vector3.UnitY * half, n1);
            AddTriangleFacing(a, b, c);
            AddTriangleFacing(a, c, d);
        }

        // The caps bring their own rim vertices, because the rim needs a vertical normal here and
        // an outward one on the side.
        AddDisc(shape, Vector3.UnitY * half, radius, Vector3.UnitY, segments);
        AddDisc(shape, -Vector3.UnitY * half, radius, -Vector3.UnitY, segments);
        return this;
    }

    /// <summary>A cone standing on its base at <paramref name="baseCenter"/>, apex <paramref name="height"/> above.</summary>
    public MeshBuilder AddCone(Vector3 baseCenter, float radius, float height, Quaternion rotation, Color color, int segments = DefaultSegments)
    {
        segments = Math.Max(3, segments);
        // Three vertices per side slice plus a base disc of one per segment and its middle: 97 for
        // 24 segments.
        Reserve(segments * 3 + segments + 1);
        var shape = new Placement(baseCenter, rotation, Color32.FromColor(color));
        // The angle by which the side normals tip upwards from horizontal. Radius 3 and height 4
        // give a normal of 0.8 outward and 0.6 up, at right angles to the side, which runs 3
        // inward for 4 up.
        float slant = MathF.Atan2(radius, height);
        for (int i = 0; i < segments; i++)
        {
            var d0 = RingDirection(i, segments);
            var d1 = RingDirection(i + 1, segments);
            var mid = RingDirection(i + 0.5f, segments);
            int a = shape.Vertex(this, d0 * radius, SlantNormal(d0, slant));
            // The apex has no single normal, so each slice gets its own apex vertex, with the
            // normal of the slice's middle direction.
            int b = shape.Vertex(this, Vector3.UnitY * height, SlantNormal(mid, slant));
            int c = shape.Vertex(this, d1 * radius, SlantNormal(d1, slant));
            AddTriangleFacing(a, b, c);
        }

        AddDisc(shape, Vector3.Zero, radius, -Vector3.UnitY, segments);
        return this;
    }

    /// <summary>
    /// A roof: a prism on a <paramref name="size"/>.x by <paramref name="size"/>.z base whose ridge
    /// runs along x, <paramref name="size"/>.y above the base; <paramref name="center"/> is the middle of its bounds.
    /// </summary>
    public MeshBuilder AddWedge(Vector3 center, Vector3 size, Quaternion rotation, Color color)
    {
        var h = Vector3.Abs(size) * 0.5f;
        // Three quads and two triangles: 12 + 6 = 18 vertices.
        Reserve(18);
        var shape = new Placement(center, rotation, Color32.FromColor(color));
        var frontLeft = new Vector3(-h.X, -h.Y, -h.Z);
        var frontRight = new Vector3(h.X, -h.Y, -h.Z);
        var backLeft = new Vector3(-h.X, -h.Y, h.Z);
        var backRight = new Vector3(h.X, -h.Y, h.Z);
        var ridgeLeft = new Vector3(-h.X, h.Y, 0);
        var ridgeRight = new Vector3(h.X, h.Y, 0);
        // The front slope rises 2·h.Y while going h.Z inward, and swapping those amounts with one
        // sign changed gives its perpendicular. A size of 2 by 2 by 4 has h = (1, 1, 2), so the
        // normal is (0, 2, -2) before normalising, tilted 45 degrees up and forward.
        var slope = Vector3.Normalize(new Vector3(0, h.Z, -2 * h.Y));
        shape.Quad(this, frontLeft, ridgeLeft, ridgeRight, frontRight, slope);
        // The back slope mirrors the front one across z, so only the normal's z changes sign.
        shape.Quad(this, backLeft, ridgeLeft, ridgeRight, backRight, new Vector3(0, slope.Y, -slope.Z));
        shape.Quad(this, frontLeft, frontRight, backRight, backLeft, -Vector3.UnitY);
        shape.Triangle(this, frontLeft, ridgeLeft, backLeft, -Vector3.UnitX);
        shape.Triangle(this, frontRight, ridgeRight, backRight, Vector3.UnitX);
        return this;
    }

    /// <summary>A sphere of <paramref name="rings"/> bands and <paramref name="segments"/> slices, smooth shaded.</summary>
    public MeshBuilder AddSphere(Vector3 center, float radius, Color color, int segments = DefaultSegments, int rings = DefaultSegments / 2)
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        // The grid has one column more than slices, since the last column repeats the first at the
        // seam, and one row more than bands. The defaults of 24 and 12 give 25 × 13 = 325
        // vertices.
        Reserve((segments + 1) * (rings + 1));
        var shape = new Placement(center, Quaternion.Identity, Color32.FromColor(color));
        // Indices below are offset by this, because the builder may already hold other shapes.
        int first = VertexCount;
        for (int ring = 0; ring <= rings; ring++)
        {
            // Runs from 0 at the top pole to π at the bottom one.
            float polar = MathF.PI * ring / rings;
            for (int i = 0; i <= segments; i++)
            {
                var n = RingDirection(i, segments) * MathF.Sin(polar) + Vector3.UnitY * MathF.Cos(polar);
                shape.Vertex(this, n * radius, n);
            }
        }

        int stride = segments + 1;
        for (int ring = 0; ring < rings; ring++)
        {
            for (int i = 0; i < segments; i++)
            {
                // The cell's corners in order round it: a and b on the upper ring, c and d below
                // them on the next ring.
                int a = first + ring * stride + i;
                int b = a + 1;
                int c = a + stride + 1;
                int d = a + stride;
                // The pole bands would hold one zero-area triangle per slice.
                if (ring > 0)
                {
                    // In the first band a and b both sit on the top pole, so only the other
                    // triangle has area there.
                    AddTriangleFacing(a, b, c);
                }

                if (ring < rings - 1)
                {
                    // In the last band c and d meet at the bottom pole, which leaves a, b, c as
                    // the only triangle with area.
                    AddTriangleFacing(a, c, d);
                }
            }
        }

        return this;
    }

    /// <summary>
    /// Hands the mesh fresh arrays, so adding more shapes or calling Clear afterwards does not
    /// change it. The builder keeps its contents, and a second call would include them again.
    /// </summary>
    public Mesh ToMesh(string name)
    {
        var colorsOut = colors.ToArray();
        return new Mesh(name, vertices.ToArray(), normals.ToArray(), indices.ToArray(), colorsOut);
    }

    /// <summary>
    /// Empties the four lists together so that new indices start again at 0.
    /// </summary>
    public void Clear()
    {
        vertices.Clear();
        normals.Clear();
        colors.Clear();
        indices.Clear();
    }

    public static Mesh Box(string name, Vector3 size) =>
        new MeshBuilder().AddBox(Vector3.Zero, size, Quaternion.Identity, Color.White).ToMesh(name);

    public static Mesh BevelledBox(string name, Vector3 size, float bevel) =>
        new MeshBuilder().AddBevelledBox(Vector3.Zero, size, bevel, Quaternion.Identity, Color.White).ToMesh(name);

    public static Mesh Cylinder(string name, float radius, float height, int segments = DefaultSegments) =>
        new MeshBuilder().AddCylinder(Vector3.Zero, radius, height, Quaternion.Identity, Color.White, segments).ToMesh(name);

    /// <summary>
    /// Stands on the origin, reaching from y = 0 to the height, whereas the cylinder and box
    /// helpers centre their shapes there.
    /// </summary>
    public static Mesh Cone(string name, float radius, float height, int segments = DefaultSegments) =>
        new MeshBuilder().AddCone(Vector3.Zero, radius, height, Quaternion.Identity, Color.White, segments).ToMesh(name);

    public static Mesh Wedge(string name, Vector3 size) =>
        new MeshBuilder().AddWedge(Vector3.Zero, size, Quaternion.Identity, Color.White).ToMesh(name);

    /// <summary>
    /// Uses half as many bands as slices, so both span similar angles; AddSphere raises counts that
    /// are too low.
    /// </summary>
    public static Mesh Sphere(string name, float radius, int segments = DefaultSegments) =>
        new MeshBuilder().AddSphere(Vector3.Zero, radius, Color.White, segments, segments / 2).ToMesh(name);

    /// <summary>
    /// Has a front only on its upper side.
    /// </summary>
    public static Mesh Plane(string name, Vector2 size) =>
        new MeshBuilder().AddPlane(Vector3.Zero, size, Quaternion.Identity, Color.White).ToMesh(name);

    /// <summary>
    /// Adds the six flat sides. Each lies at the full half extent along its axis but spans only the
    /// inner extents across it, leaving room for the bevel cuts.
    /// </summary>
    void AddBoxFaces(in Placement shape, Vector3 half, Vector3 inner)
    {
        for (int axis = 0; axis < 3; axis++)
        {
            for (int sign = -1; sign <= 1; sign += 2)
            {
                // The other two axes in cyclic order: for y (1) they are z (2) and x (0).
                int u = (axis + 1) % 3;
                int v = (axis + 2) % 3;
                var n = AxisVector(axis, sign);
                var at = n * Component(half, axis);
                var du = AxisVector(u, 1) * Component(inner, u);
                var dv = AxisVector(v, 1) * Component(inner, v);
                // The same corner order serves both signs, since the winding is chosen from the
                // normal.
                shape.Quad(this, at - du - dv, at + du - dv, at + du + dv, at - du + dv, n);
            }
        }
    }

    /// <summary>
    /// Adds the twelve edge cuts: three pairs of axes, four sign combinations each. A cut bridges
    /// the rims of two neighbouring faces and runs along the third axis, k.
    /// </summary>
    void AddBoxEdges(in Placement shape, Vector3 half, Vector3 inner)
    {
        for (int i = 0; i < 3; i++)
        {
            int j = (i + 1) % 3;
            int k = (i + 2) % 3;
            for (int si = -1; si <= 1; si += 2)
            {
                for (int sj = -1; sj <= 1; sj += 2)
                {
                    // This point lies on the rim of the face across i, and onJ on the rim of the
                    // face across j. Reusing the faces' half and inner extents closes the surface
                    // without gaps.
                    var onI = AxisVector(i, si) * Component(half, i) + AxisVector(j, sj) * Component(inner, j);
                    var onJ = AxisVector(i, si) * Component(inner, i) + AxisVector(j, sj) * Component(half, j);
                    var along = AxisVector(k, 1) * Component(inner, k);
                    // The bevel takes the same length off both axes, so the cut stands at 45
                    // degrees and its normal is the even mix of the two face directions.
                    var n = Vector3.Normalize(AxisVector(i, si) + AxisVector(j, sj));
                    shape.Quad(this, onI - along, onI + along, onJ + along, onJ - along, n);
                }
            }
        }
    }

    /// <summary>
    /// Closes the hole left at each corner with a triangle whose points lie on the three adjoining
    /// faces.
    /// </summary>
    void AddBoxCorners(in Placement shape, Vector3 half, Vector3 inner)
    {
        for (int corner = 0; corner < 8; corner++)
        {
            // Three bits of the counter choose the signs of x, y and z: corner 5 is binary 101,
            // giving (1, -1, 1).
            var s = new Vector3((corner & 1) != 0 ? 1 : -1, (corner & 2) != 0 ? 1 : -1, (corner & 4) != 0 ? 1 : -1);
            var onX = s * new Vector3(half.X, inner.Y, inner.Z);
            var onY = s * new Vector3(inner.X, half.Y, inner.Z);
            var onZ = s * new Vector3(inner.X, inner.Y, half.Z);
            shape.Triangle(this, onX, onY, onZ, Vector3.Normalize(s));
        }
    }

    /// <summary>
    /// Adds a flat fan around a middle vertex. The ring lies in the shape's local xz plane, so the
    /// normal has to be up or down.
    /// </summary>
    void AddDisc(in Placement shape, Vector3 at, float radius, Vector3 normal, int segments)
    {
        Reserve(segments + 1);
        int middle = shape.Vertex(this, at, normal);
        int first = VertexCount;
        for (int i = 0; i < segments; i++)
        {
            shape.Vertex(this, at + RingDirection(i, segments) * radius, normal);
        }

        for (int i = 0; i < segments; i++)
        {
            // The modulo joins the last rim vertex back to the first; with 24 segments, slice 23
            // uses rim vertices 23 and 0.
            AddTriangleFacing(middle, first + i, first + (i + 1) % segments);
        }
    }

    /// <summary>
    /// A unit direction in the xz plane, starting at +x and turning towards +z. The step may be
    /// fractional, which lets a cone ask for the middle of a slice.
    /// </summary>
    static Vector3 RingDirection(float step, int segments)
    {
        float angle = MathF.Tau * step / segments;
        return new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
    }

    /// <summary>
    /// Tips a horizontal outward direction up by the slant angle.
    /// </summary>
    static Vector3 SlantNormal(Vector3 outward, float slant) =>
        Vector3.Normalize(outward * MathF.Cos(slant) + Vector3.UnitY * MathF.Sin(slant));

    static Vector3 AxisVector(int axis, int sign) => axis switch
    {
        0 => new Vector3(sign, 0, 0),
        1 => new Vector3(0, sign, 0),
        _ => new Vector3(0, 0, sign),
    };

    static float Component(Vector3 v, int axis) => axis switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };

    /// <summary>
    /// Only checks the limit and throws; it allocates nothing. AddVertex has no check of its own,
    /// so callers come here first. Exactly 65536 vertices still pass.
    /// </summary>
    void Reserve(int count)
    {
        if (VertexCount + count > MaxVertices)
        {
            throw new InvalidOperationException($"A mesh holds at most {MaxVertices} vertices; split the shape over several builders.");
        }
    }

    /// <summary>
    /// Returns the new vertex's index, which callers use to form triangles.
    /// </summary>
    int AddVertex(Vector3 position, Vector3 normal, Color32 color)
    {
        vertices.Add(position);
        normals.Add(normal);
        colors.Add(color);
        return vertices.Count - 1;
    }

    /// <summary>Adds a triangle wound so that its front faces the way its vertex normals point.</summary>
    void AddTriangleFacing(int a, int b, int c)
    {
        // The cross product points to the side from which a, b, c runs clockwise in left-handed
        // space. For (0,0,0), (0,0,1), (1,0,0) it is (0,1,0), so that order faces up.
        var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        // Smooth shapes have a different normal at each vertex, so their sum stands for the
        // triangle's overall outward direction.
        var wanted = normals[a] + normals[b] + normals[c];
        indices.Add((ushort)a);
        // Swapping the last two indices reverses the winding. A triangle without area gives 0 and
        // keeps the order it was given.
        if (Vector3.Dot(face, wanted) >= 0)
        {
            indices.Add((ushort)b);
            indices.Add((ushort)c);
        }
        else
        {
            indices.Add((ushort)c);
            indices.Add((ushort)b);
        }
    }

    /// <summary>Where a shape sits in the builder: its centre, rotation and colour.</summary>
    readonly struct Placement(Vector3 center, Quaternion rotation, Color32 color)
    {
        /// <summary>
        /// Positions are rotated and then moved to the centre; normals are only rotated, because
        /// they are directions.
        /// </summary>
        public int Vertex(MeshBuilder builder, Vector3 local, Vector3 normal) =>
            builder.AddVertex(center + Vector3.Transform(local, rotation), Vector3.Normalize(Vector3.Transform(normal, rotation)), color);

        /// <summary>
        /// Gives four new vertices one shared normal, so the face is shaded flat and shares nothing
        /// with its neighbours.
        /// </summary>
        public void Quad(MeshBuilder builder, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
        {
            builder.Reserve(4);
            int first = Vertex(builder, a, normal);
            Vertex(builder, b, normal);
            Vertex(builder, c, normal);
            Vertex(builder, d, normal);
            builder.AddTriangleFacing(first, first + 1, first + 2);
            builder.AddTriangleFacing(first, first + 2, first + 3);
        }

        /// <summary>
        /// Like Quad, keeps its own vertices so that the face stays flat; the order of the corners
        /// is free, because the normal decides the winding.
        /// </summary>
        public void Triangle(MeshBuilder builder, Vector3 a, Vector3 b, Vector3 c, Vector3 normal)
        {
            builder.Reserve(3);
            int first = Vertex(builder, a, normal);
            Vertex(builder, b, normal);
            Vertex(builder, c, normal);
            builder.AddTriangleFacing(first, first + 1, first + 2);
        }
    }
}
