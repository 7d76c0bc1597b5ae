using Silk.NET.OpenGL;

namespace Brask.Engine;

/// <summary>Keeps each mesh in video memory from its first draw until the last renderer that drew it lets go.</summary>
internal sealed class GpuMeshes(GL gl) : IDisposable
{
    private readonly Dictionary<Mesh, GpuMesh> _resident = [];

    public int Count => _resident.Count;

    public GpuMesh For(MeshRenderer renderer, Mesh mesh)
    {
        if (!_resident.TryGetValue(mesh, out var gpu))
        {
            _resident[mesh] = gpu = new GpuMesh(gl, mesh);
        }
        if (renderer.Gpu is null)
        {
            gpu.Users++;
            renderer.Gpu = new Share(this, mesh);
        }
        return gpu;
    }

    public void Dispose()
    {
        foreach (var gpu in _resident.Values)
        {
            gpu.Dispose();
        }
        _resident.Clear();
    }

    private sealed class Share(GpuMeshes meshes, Mesh mesh) : IDisposable
    {
        public void Dispose()
        {
            if (meshes._resident.TryGetValue(mesh, out var gpu) && --gpu.Users == 0)
            {
                meshes._resident.Remove(mesh);
                gpu.Dispose();
            }
        }
    }
}
