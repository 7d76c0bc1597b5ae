using Silk.NET.OpenGL;

namespace Brask.Engine;

/// <summary>Keeps each mesh in video memory from its first draw until the last renderer that drew it lets go.</summary>
internal sealed class GpuMeshes(GL gl) : IDisposable
{
    private readonly Dictionary<Mesh, GpuMesh> _resident = [];

    /// <summary>How many meshes are in video memory, over all drawers, and the bytes of their vertices and indices.</summary>
    public static (int Count, long Bytes) Resident { get; private set; }

    public GpuMesh For(MeshRenderer renderer, Mesh mesh)
    {
        if (!_resident.TryGetValue(mesh, out var gpu))
        {
            _resident[mesh] = gpu = new GpuMesh(gl, mesh);
            mesh.IsInVideoMemory = true;
            Resident = (Resident.Count + 1, Resident.Bytes + BytesOf(mesh));
            if (mesh.IsDrawnOnly)
            {
                mesh.KeepInVideoMemoryOnly(gpu.ReadVertices);
            }
        }
        if (renderer.Gpu is null)
        {
            gpu.Users++;
            // One record serves every renderer of the mesh, since it only names the mesh: a vehicle that is built
            // again out of meshes in video memory then makes nothing in its first draw.
            renderer.Gpu = gpu.Share ??= new Share(this, mesh);
        }
        return gpu;
    }

    /// <summary>Counts a mesh that another keeps in video memory, going in (1) or out (-1).</summary>
    public static void Count(Mesh mesh, int change) =>
        Resident = (Resident.Count + change, Resident.Bytes + change * BytesOf(mesh));

    public void Dispose()
    {
        foreach (var mesh in _resident.Keys.ToArray())
        {
            Evict(mesh);
        }
    }

    private void Evict(Mesh mesh)
    {
        // It may be drawn again, by another renderer or after the window is made anew.
        mesh.TakeBack();
        _resident[mesh].Dispose();
        _resident.Remove(mesh);
        mesh.IsInVideoMemory = false;
        Resident = (Resident.Count - 1, Resident.Bytes - BytesOf(mesh));
    }

    private static unsafe long BytesOf(Mesh mesh) =>
        (long)mesh.VertexCount * sizeof(Vertex)
        + (long)(mesh.Indices.Length + (mesh.ShadowIndices?.Length ?? 0)) * sizeof(int);

    private sealed class Share(GpuMeshes meshes, Mesh mesh) : IDisposable
    {
        public void Dispose()
        {
            if (meshes._resident.TryGetValue(mesh, out var gpu) && --gpu.Users == 0)
            {
                meshes.Evict(mesh);
            }
        }
    }
}
