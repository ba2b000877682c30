/*
 * Keeps a vertex array and two buffers on the graphics card for each mesh in use. Draw looks them
 * up, making them at first sight, and sends the vertices again when the mesh's version differs
 * from the one last sent. Indices are sent just once, when the buffers are made, so a mesh must
 * keep its indices while its vertices change.
 */
using Silk.NET.OpenGL;

namespace Mittenvale.Desktop;

/// <summary>Draws meshes, sending each to the graphics card when it is new or has changed.</summary>
sealed unsafe class GpuMeshes(GL gl)
{
    /// <summary>The floats of a <see cref="Vertex"/>, as the shaders take them: position, normal, colour, finish, outline.</summary>
    static readonly int[] Attributes = [3, 3, 4, 4, 1];

    readonly GpuCache<Mesh, Buffers> buffers = new(mesh => new Buffers(gl, mesh), copy => copy.Delete());

    public void Draw(Mesh mesh) => buffers[mesh].Draw(mesh);

    public void ForgetUnused(double now) => buffers.ForgetUnused(now);

    sealed class Buffers
    {
        readonly GL gl;
        readonly uint array, vertices, indices;
        /// <summary>
        /// Differs from the 0 of an unchanged mesh, so the first Draw sends the vertices, which the
        /// constructor leaves out.
        /// </summary>
        int version = -1;

        public Buffers(GL gl, Mesh mesh)
        {
            (this.gl, array, vertices, indices) = (gl, gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
            gl.BindVertexArray(array);
            // The vertex array remembers this binding, so Draw need not bind the indices again.
            gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
            gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, mesh.Indices, BufferUsageARB.StaticDraw);
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
            // The byte offsets come out as 0, 12, 24, 40 and 56, which must be where Vertex keeps
            // its fields.
            for (int slot = 0, offset = 0; slot < Attributes.Length; offset += Attributes[slot++] * sizeof(float))
            {
                gl.EnableVertexAttribArray((uint)slot);
                gl.VertexAttribPointer((uint)slot, Attributes[slot], GLEnum.Float, false, (uint)sizeof(Vertex), (void*)offset);
            }
        }

        public void Draw(Mesh mesh)
        {
            gl.BindVertexArray(array);
            if (version != mesh.Version)
            {
                version = mesh.Version;
                gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
                gl.BufferData<Vertex>(GLEnum.ArrayBuffer, mesh.Vertices, version == 0 ? GLEnum.StaticDraw : GLEnum.StreamDraw);
            }
            gl.DrawElements(PrimitiveType.Triangles, (uint)mesh.Indices.Length, DrawElementsType.UnsignedInt, null);
        }

        public void Delete()
        {
            gl.DeleteVertexArray(array);
            gl.DeleteBuffers([vertices, indices]);
        }
    }
}
