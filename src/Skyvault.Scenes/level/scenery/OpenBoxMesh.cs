using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// A box one unit on each side without the faces the chase view never meets: scenery stands behind the
/// track, so its back (+z) is always turned away from the camera, and a box standing on the ground
/// never shows its bottom. Two of six faces fewer is a third fewer corners for the display to shade,
/// and a valley or a city is hundreds of boxes.
/// </summary>
public static class OpenBoxMesh
{
    public static Mesh Make(bool bottom)
    {
        var faces = new List<Vector3> { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitZ };
        if (bottom) faces.Add(-Vector3.UnitY);
        var vertices = new Vector3[faces.Count * 4];
        var normals = new Vector3[faces.Count * 4];
        var uv = new Vector2[faces.Count * 4];
        var triangles = new int[faces.Count * 6];
        for (int f = 0; f < faces.Count; f++)
        {
            var n = faces[f];
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            int at = f * 4;
            vertices[at] = (n - u - v) * 0.5f;
            vertices[at + 1] = (n + u - v) * 0.5f;
            vertices[at + 2] = (n + u + v) * 0.5f;
            vertices[at + 3] = (n - u + v) * 0.5f;
            uv[at] = new Vector2(0, 1);
            uv[at + 1] = new Vector2(1, 1);
            uv[at + 2] = new Vector2(1, 0);
            uv[at + 3] = new Vector2(0, 0);
            for (int k = 0; k < 4; k++) normals[at + k] = n;
            int t = f * 6;
            (triangles[t], triangles[t + 1], triangles[t + 2], triangles[t + 3], triangles[t + 4], triangles[t + 5]) = (at, at + 1, at + 2, at, at + 2, at + 3);
        }
        return new Mesh(bottom ? "Backless box" : "Standing box", vertices, normals, uv, triangles);
    }
}
