namespace Vanguard.Desktop;

/// <summary>The uploaded parts of one engine mesh (large meshes split into 16-bit-indexed parts) and the version they hold.</summary>
internal sealed class GpuMesh
{
    public GpuMesh(Raylib_cs.Mesh[] parts, int version)
    {
        Parts = parts;
        Version = version;
    }

    public Raylib_cs.Mesh[] Parts { get; }

    public int Version { get; }

    /// <summary>The marking round in which the mesh was last drawn or kept.</summary>
    public int MarkedIn { get; set; }
}
