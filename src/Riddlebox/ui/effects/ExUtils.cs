/*
 * Small static helpers that effects share: guarded destruction, one-shot particles, mirroring of
 * meshes and nodes, and logging. Of the message methods only the device log writes anything.
 */
namespace Riddlebox;

/// <summary>Corners, and three indices into them for each triangle.</summary>
public sealed record Mesh(Vector3[] Vertices, int[] Triangles);

/// <summary>Small tools for effects.</summary>
public static class ExUtils
{
    public static void KillGo(Node? node)
    {
        if (node is { Active: true })
            node.Destroy();
    }

    /// <summary>Plays the particle template at a path once.</summary>
    public static void ShowPs(string path, Vector3 position, float scale) =>
        ParticleManager.Instance.Emit(Scene.Current.Templates[path], position).Node.Scale = new Vector2(scale);

    public static void Flip(Mesh mesh)
    {
        // The ref variable points into the array, so the caller's mesh changes in place.
        foreach (ref var vertex in mesh.Vertices.AsSpan())
            vertex.X = -vertex.X;
        // Mirroring one axis turns each triangle's winding round. Reversing the corners, 0 1 2 to
        // 2 1 0, keeps the same side in front.
        FlipNormals(mesh);
    }

    public static void FlipNormals(Mesh mesh)
    {
        // One or two indices left over at the end stay as they are.
        for (var first = 0; first + 3 <= mesh.Triangles.Length; first += 3)
            Array.Reverse(mesh.Triangles, first, 3);
    }

    public static void FlipPosition(Node node, bool withRotation)
    {
        node.LocalPosition *= new Vector2(-1, 1);
        // Multiples of 90 are kept: 90 stays 90, while 30 becomes -30.
        if (withRotation && node.Rotation % 90 != 0)
            node.Rotation = -node.Rotation;
    }

    public static void DeviceLog(string msg) => Scene.Current.Log.Info(msg);

    // These are silent outside an editor.
    public static void DebugLog(string msg) { }

    public static void DebugRed(string msg) { }

    public static void DebugCyan(string msg) { }

    public static void DebugYellow(string msg) { }

    public static void DebugBlue(string msg) { }

    public static void EditPause() { }
}
