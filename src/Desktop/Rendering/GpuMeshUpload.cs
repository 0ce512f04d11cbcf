/*
 * Builds raylib meshes from engine geometry and frees them. Upload checks the triangles, picks an
 * indexed or an expanded layout, fills buffers allocated by raylib and sends them to the GPU. The
 * caller owns the result and gives it back to Free; a default mesh means there is nothing to draw.
 */
using System.Numerics;
using Raylib_cs;
using GpuMesh = Raylib_cs.Mesh;

namespace TurfRun.Desktop.Rendering;

/// <summary>Copies triangle data into raylib meshes (raylib's allocator, so raylib can free them).</summary>
internal static unsafe class GpuMeshUpload
{
    /// <summary>raylib indexes with 16 bits; bigger meshes are sent as plain triangle lists.</summary>
    private const int MaxIndexedVertices = ushort.MaxValue + 1;

    public static GpuMesh Upload(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<Vector3> normals, ReadOnlySpan<int> triangles, bool dynamic = false)
    {
        // Whole triangles only: 7 indices give 2 triangles, though the seventh is still
        // range-checked below.
        int triangleCount = triangles.Length / 3;
        if (triangleCount == 0 || vertices.Length == 0 || !IndicesInRange(triangles, vertices.Length)) return default;
        // An index reaches 65535, so 65536 vertices still fit. With one more, 30000 triangles are
        // written out as 90000 separate vertices.
        bool indexed = vertices.Length <= MaxIndexedVertices;
        var mesh = new GpuMesh(indexed ? vertices.Length : triangleCount * 3, triangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        var positions = new Span<Vector3>(mesh.Vertices, mesh.VertexCount);
        var gpuNormals = new Span<Vector3>(mesh.Normals, mesh.VertexCount);
        // Normals count only when there is one per vertex; otherwise all of them are replaced by
        // straight up.
        bool hasNormals = normals.Length == vertices.Length;
        if (indexed)
        {
            vertices.CopyTo(positions);
            if (hasNormals) normals.CopyTo(gpuNormals);
            else gpuNormals.Fill(Vector3.UnitY);
            mesh.AllocIndices();
            var indices = new Span<ushort>(mesh.Indices, triangleCount * 3);
            // The cast loses nothing: each index is below the vertex count, which is at most 65536
            // here.
            for (int i = 0; i < indices.Length; i++) indices[i] = (ushort)triangles[i];
        }
        else
        {
            for (int i = 0; i < triangleCount * 3; i++)
            {
                int v = triangles[i];
                positions[i] = vertices[v];
                gpuNormals[i] = hasNormals ? normals[v] : Vector3.UnitY;
            }
        }
        Raylib.UploadMesh(ref mesh, dynamic);
        return mesh;
    }

    public static void Free(ref GpuMesh mesh)
    {
        // A default mesh has nothing to release, and the reset below makes a second Free do
        // nothing.
        if (mesh.VaoId == 0 && mesh.Vertices == null) return;
        Raylib.UnloadMesh(mesh);
        mesh = default;
    }

    private static bool IndicesInRange(ReadOnlySpan<int> triangles, int vertexCount)
    {
        foreach (int index in triangles)
            if ((uint)index >= (uint)vertexCount) return false;
        return true;
    }
}
