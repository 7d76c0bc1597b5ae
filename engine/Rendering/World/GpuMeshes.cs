using Silk.NET.OpenGL;

namespace Brask.Engine;

/// <summary>Keeps each mesh in video memory from its first draw until the last renderer that drew it lets go.</summary>
internal sealed class GpuMeshes(GL gl) : IDisposable
{
    private readonly Dictionary<Mesh, GpuMesh> _resident = [];

    public GpuMesh For(MeshRenderer renderer, Mesh mesh)
    {
        if (!_resident.TryGetValue(mesh, out var gpu))
        {
            _resident[mesh] = gpu = new GpuMesh(gl, mesh);
            mesh.IsInVideoMemory = true;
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
        foreach (var mesh in _resident.Keys.ToArray())
        {
            Evict(mesh);
        }
    }

    private void Evict(Mesh mesh)
    {
        _resident[mesh].Dispose();
        _resident.Remove(mesh);
        mesh.IsInVideoMemory = false;
    }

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
