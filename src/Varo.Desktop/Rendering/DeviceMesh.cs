/*
 * Uploads a mesh when its version changes and draws ranges of it, once or for many instances. Both
 * draw methods go through Bind, which selects the vertex array and refreshes the buffers if
 * needed; Upload then packs the arrays and records where each begins. Creating, drawing and
 * disposing all need the OpenGL context to be current.
 */
namespace Varo.Desktop.Rendering;

/// <summary>A mesh in the device's memory. Its arrays lie one after another in one buffer, so none needs repacking.</summary>
internal sealed unsafe class DeviceMesh(GL gl, Mesh mesh) : IDisposable
{
    private readonly uint _array = gl.GenVertexArray();
    private readonly uint _vertices = gl.GenBuffer();
    private readonly uint _indices = gl.GenBuffer();
    /// <summary>
    /// No upload has happened yet; Bind also reads a negative value as the sign of a first upload.
    /// </summary>
    private int _version = -1;

    /// <summary>The locations that Shared/Vertex.glsl declares.</summary>
    private enum Slot : uint
    {
        Position,
        Normal,
        Colour,
        Uv,
        Bones,
        BoneShares,
        InstancePosition,
        InstanceRotation,
        InstanceScale,
        InstanceColour,
    }

    public void Draw(IndexRange range)
    {
        Bind();
        gl.DrawElements(PrimitiveType.Triangles, (uint)range.Count, DrawElementsType.UnsignedInt, Offset(range));
    }

    public void DrawInstanced(IndexRange range, uint instanceBuffer, IndexRange instances)
    {
        Bind();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        // The four calls below walk through one MeshInstance, so their order and float counts must
        // match its layout: position at byte 0, rotation at 12, scale at 28, colour at 40.
        int offset = instances.First * sizeof(MeshInstance);
        PointAtInstances(Slot.InstancePosition, 3, ref offset);
        PointAtInstances(Slot.InstanceRotation, 4, ref offset);
        PointAtInstances(Slot.InstanceScale, 3, ref offset);
        PointAtInstances(Slot.InstanceColour, 4, ref offset);
        gl.DrawElementsInstanced(
            PrimitiveType.Triangles, (uint)range.Count, DrawElementsType.UnsignedInt, Offset(range), (uint)instances.Count);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(_array);
        gl.DeleteBuffer(_vertices);
        gl.DeleteBuffer(_indices);
    }

    /// <summary>
    /// OpenGL wants bytes here, not a count of indices: a range starting at index 6 gives 24.
    /// </summary>
    private static void* Offset(IndexRange range) => (void*)(range.First * sizeof(int));

    private void Bind()
    {
        gl.BindVertexArray(_array);
        if (_version != mesh.Version)
        {
            // A mesh counts as fixed until it changes; each later upload tells the driver to
            // expect more.
            Upload(_version < 0 ? BufferUsageARB.StaticDraw : BufferUsageARB.StreamDraw);
            _version = mesh.Version;
        }

        if (mesh.Colours is null)
        {
            // Without a colour array the shader reads this constant white. It belongs to the
            // context and not to the vertex array, so it is set at every bind.
            gl.VertexAttrib4((uint)Slot.Colour, 1f, 1f, 1f, 1f);
        }
    }

    private void Upload(BufferUsageARB usage)
    {
        int bytes = Bytes(mesh.Positions) + Bytes(mesh.Normals) + Bytes(mesh.Colours) + Bytes(mesh.Uvs) + Bytes(mesh.Weights);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)bytes, null, usage);

        int offset = 0;
        Append(Slot.Position, mesh.Positions, ref offset);
        Append(Slot.Normal, mesh.Normals, ref offset);
        Append(Slot.Colour, mesh.Colours, ref offset);
        Append(Slot.Uv, mesh.Uvs, ref offset);
        AppendWeights(offset);

        // The vertex array remembers this binding, so the draw calls need not repeat it. Bind must
        // have selected the array first.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, mesh.Indices.AsSpan(0, mesh.IndexCount), usage);
    }

    private int Bytes<T>(T[]? values) where T : unmanaged => values is null ? 0 : mesh.VertexCount * sizeof(T);

    private void Append<T>(Slot slot, T[]? values, ref int offset) where T : unmanaged
    {
        if (values is null)
        {
            // A mesh may lose an array between versions, and a slot left enabled would go on
            // reading old offsets.
            gl.DisableVertexAttribArray((uint)slot);
            return;
        }

        gl.BufferSubData<T>(BufferTargetARB.ArrayBuffer, offset, values.AsSpan(0, mesh.VertexCount));
        Point(slot, sizeof(T) / sizeof(float), VertexAttribPointerType.Float, sizeof(T), offset);
        offset += Bytes(values);
    }

    private void AppendWeights(int offset)
    {
        if (mesh.Weights is { } weights)
        {
            gl.BufferSubData<BoneWeights>(BufferTargetARB.ArrayBuffer, offset, weights.AsSpan(0, mesh.VertexCount));
            Point(Slot.Bones, 4, VertexAttribPointerType.UnsignedByte, sizeof(BoneWeights), offset);
            // The shares are the last 16 bytes of BoneWeights, so their place is counted back from
            // its end.
            Point(Slot.BoneShares, 4, VertexAttribPointerType.Float, sizeof(BoneWeights), offset + sizeof(BoneWeights) - sizeof(Vector4));
        }
    }

    private void PointAtInstances(Slot slot, int floats, ref int offset)
    {
        Point(slot, floats, VertexAttribPointerType.Float, sizeof(MeshInstance), offset);
        // A divisor of 1 moves the slot on once per instance instead of once per vertex.
        gl.VertexAttribDivisor((uint)slot, 1);
        offset += floats * sizeof(float);
    }

    private void Point(Slot slot, int components, VertexAttribPointerType type, int stride, int offset)
    {
        gl.EnableVertexAttribArray((uint)slot);
        // The call ties the slot to whichever array buffer is bound now, so callers bind theirs
        // first. Bytes are not normalised: bone 7 arrives as 7.0.
        gl.VertexAttribPointer((uint)slot, components, type, false, (uint)stride, (void*)offset);
    }
}
