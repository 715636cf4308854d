public static partial class DebugDraw
{
    /// <summary>Builds a cube from -1 to 1 with faces cut into smaller triangles, and a sphere from that.</summary>
    public sealed class MeshCreator
    {
        static readonly Vector2[] SideUvs = [new(1, 0), new(1, 1), new(0, 1), new(0, 0)];

        /// <summary>
        /// Quad holds indices into the whole vertex list, not into the face's own corners: face n,
        /// counted from 0, owns 4n to 4n + 3. Reordering faces or corners therefore means
        /// renumbering. Faces share no corners, which gives the cube 24 vertices before
        /// subdivision.
        /// </summary>
        static readonly (Vector3[] Corners, Vector2[] Uvs, int[] Quad)[] Faces =
        [
            ([new(-1, -1, 1), new(-1, 1, 1), new(1, 1, 1), new(1, -1, 1)], SideUvs, [0, 3, 2, 1]),
            ([new(1, -1, 1), new(1, 1, 1), new(1, 1, -1), new(1, -1, -1)], SideUvs, [4, 7, 6, 5]),
            ([new(1, -1, -1), new(1, 1, -1), new(-1, 1, -1), new(-1, -1, -1)], SideUvs, [8, 11, 10, 9]),
            ([new(-1, -1, -1), new(-1, 1, -1), new(-1, 1, 1), new(-1, -1, 1)], SideUvs, [12, 15, 14, 13]),
            ([new(1, 1, 1), new(1, 1, -1), new(-1, 1, -1), new(-1, 1, 1)], [.. Enumerable.Reverse(SideUvs)], [16, 17, 18, 19]),
            ([new(1, -1, 1), new(1, -1, -1), new(-1, -1, -1), new(-1, -1, 1)], SideUvs, [21, 20, 23, 22]),
        ];

        readonly List<Vector3> positions = [];
        readonly List<Vector2> uvs = [];
        readonly Dictionary<long, int> middlePointIndexCache = [];
        int index;

        public static void RecalculateTangents(Mesh mesh) => mesh.ComputeTangents();

        /// <summary>
        /// Clears the working lists first, because one creator builds several meshes and old
        /// indices would point into the wrong vertices. Each pass turns every triangle into four,
        /// so the 12 of the plain cube become 768 after 3 passes.
        /// </summary>
        public Mesh CreateCube(int subdivisions)
        {
            positions.Clear();
            uvs.Clear();
            middlePointIndexCache.Clear();
            index = 0;

            List<int> triangles = [];
            foreach (var (corners, faceUvs, quad) in Faces)
            {
                foreach (var (corner, uv) in corners.Zip(faceUvs))
                    addVertex(corner, uv);
                triangles.AddRange(quad[0], quad[1], quad[2], quad[2], quad[3], quad[0]);
            }
            for (int pass = 0; pass < subdivisions; pass++)
                triangles = [.. triangles.Chunk(3).SelectMany(quartered)];

            var mesh = new Mesh();
            foreach (var (position, uv) in positions.Zip(uvs))
                mesh.AddVertex(position, uv, Colour.White);
            mesh.Indices.AddRange(triangles);
            return shaded(mesh);
        }

        /// <summary>
        /// Moves each cube vertex to distance 1 from the centre, so (1, 1, 1) becomes about 0.577
        /// on each axis. No vertex lies at the centre, so each has a length to divide by. Normals
        /// and tangents are computed again because those from CreateCube belong to the flat faces.
        /// </summary>
        public Mesh CreateSphere(int subdivisions)
        {
            var mesh = CreateCube(subdivisions);
            for (int i = 0; i < mesh.Positions.Count; i++)
                mesh.Positions[i] = mesh.Positions[i].Normalised();
            return shaded(mesh);
        }

        static Mesh shaded(Mesh mesh)
        {
            mesh.ComputeNormals();
            RecalculateTangents(mesh);
            return mesh;
        }

        /// <summary>
        /// Gives three corner triangles and the middle one, all in the winding order of the input,
        /// so the faces keep pointing the same way.
        /// </summary>
        int[] quartered(int[] corners)
        {
            var (i0, i1, i2) = (corners[0], corners[1], corners[2]);
            var (a, b, c) = (getMiddlePoint(i0, i1), getMiddlePoint(i1, i2), getMiddlePoint(i2, i0));
            return [i0, a, c, i1, b, a, i2, c, b, a, b, c];
        }

        int addVertex(Vector3 point, Vector2 uv)
        {
            positions.Add(point);
            uvs.Add(uv);
            return index++;
        }

        int getMiddlePoint(int p1, int p2)
        {
            // The smaller index goes in the upper half, so edge 5 to 2 and edge 2 to 5 share one
            // key. Neighbouring triangles of a face thus reuse the same middle vertex.
            long key = ((long)Math.Min(p1, p2) << 32) + Math.Max(p1, p2);
            if (!middlePointIndexCache.TryGetValue(key, out int middle))
                middlePointIndexCache[key] = middle = addVertex((positions[p1] + positions[p2]) / 2, (uvs[p1] + uvs[p2]) / 2);
            return middle;
        }
    }
}
