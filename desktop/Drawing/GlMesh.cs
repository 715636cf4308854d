/*
 * Copies a mesh's vertex lists and indices into OpenGL buffers and draws them as indexed
 * triangles. Update must run before Draw, as it fills the buffers and records in the vertex array
 * where each attribute lies; it uploads only when the mesh's version differs from the last one
 * copied. SetFallbacks supplies the constant values used for lists that Update leaves switched
 * off.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>A mesh's lists, one after another in a buffer.</summary>
sealed unsafe class GlMesh(GlContext context) : GlResource(context)
{
    const uint Position = 0, Normal = 1, Colour = 2, Uv = 3, Tangent = 4;

    readonly uint layout = context.Gl.GenVertexArray(), vertices = context.Gl.GenBuffer(), indices = context.Gl.GenBuffer();
    int version = -1;
    uint indexCount;

    /// <summary>What a shader reads where a mesh has left a list empty.</summary>
    public static void SetFallbacks(GL gl)
    {
        // These values belong to the OpenGL context and not to a vertex array, so setting them
        // once serves all meshes.
        gl.VertexAttrib3(Normal, 0f, 1f, 0f);
        gl.VertexAttrib4(Colour, 1f, 1f, 1f, 1f);
    }

    public GlMesh Update(Mesh mesh)
    {
        if (version == mesh.Version)
            return this;

        (version, indexCount) = (mesh.Version, (uint)mesh.Indices.Count);
        // Four corners with positions, normals and uvs take (4 + 4) * 3 + 4 * 2 = 32 floats, or
        // 128 bytes.
        int floats = (mesh.Positions.Count + mesh.Normals.Count) * 3 + mesh.Uvs.Count * 2
            + (mesh.Colours.Count + mesh.Tangents.Count) * 4;
        Gl.BindVertexArray(layout);
        Gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        Gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)floats * sizeof(float), null, BufferUsageARB.DynamicDraw);
        nint offset = 0;
        Put(Position, mesh.Positions);
        Put(Normal, mesh.Normals);
        Put(Colour, mesh.Colours);
        Put(Uv, mesh.Uvs);
        Put(Tangent, mesh.Tangents);
        // The vertex array bound above remembers this binding, which is why Draw binds only the
        // layout.
        Gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        var corners = CollectionsMarshal.AsSpan(mesh.Indices);
        Gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, corners, BufferUsageARB.DynamicDraw);
        return this;

        void Put<T>(uint slot, List<T> values) where T : unmanaged
        {
            // A list shorter than the positions would be read past its end, so it counts as
            // missing and the offset stays put.
            if (values.Count < mesh.Positions.Count)
            {
                Gl.DisableVertexAttribArray(slot);
                return;
            }

            Gl.BufferSubData<T>(BufferTargetARB.ArrayBuffer, offset, CollectionsMarshal.AsSpan(values));
            Gl.VertexAttribPointer(slot, sizeof(T) / sizeof(float), VertexAttribPointerType.Float, false, 0, (void*)offset);
            Gl.EnableVertexAttribArray(slot);
            offset += values.Count * sizeof(T);
        }
    }

    public void Draw()
    {
        Gl.BindVertexArray(layout);
        Gl.DrawElements(PrimitiveType.Triangles, indexCount, DrawElementsType.UnsignedInt, null);
        Context.Cost = (Context.Cost.Draws + 1, Context.Cost.Triangles + (int)indexCount / 3);
    }

    public override void Delete()
    {
        Gl.DeleteVertexArray(layout);
        Gl.DeleteBuffer(vertices);
        Gl.DeleteBuffer(indices);
    }
}
