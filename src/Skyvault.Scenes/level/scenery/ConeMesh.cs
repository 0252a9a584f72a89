using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// A cone one unit tall and wide (apex up, base at -0.5), eight flat sides and no base: the chase view
/// looks down on scenery, and a forest is hundreds of these at 8 triangles each.
/// </summary>
public static class ConeMesh
{
    const int Sides = 8;

    public static Mesh Make()
    {
        var vertices = new Vector3[Sides * 3];
        var normals = new Vector3[Sides * 3];
        var uv = new Vector2[Sides * 3];
        var triangles = new int[Sides * 3];
        var apex = new Vector3(0f, 0.5f, 0f);
        for (int i = 0; i < Sides; i++)
        {
            var a = Rim(i);
            var b = Rim(i + 1);
            // Flat, so each side shades as one face; the display winds each triangle to face along its normal.
            var normal = Vector3.Normalize(Vector3.Cross(apex - a, b - a));
            if (Vector3.Dot(normal, new Vector3(a.X + b.X, 0f, a.Z + b.Z)) < 0f) normal = -normal;
            for (int k = 0; k < 3; k++)
            {
                vertices[i * 3 + k] = k switch { 0 => a, 1 => apex, _ => b };
                normals[i * 3 + k] = normal;
                uv[i * 3 + k] = new Vector2((i + k * 0.5f) / Sides, k == 1 ? 0f : 1f);
                triangles[i * 3 + k] = i * 3 + k;
            }
        }
        return new Mesh("Cone", vertices, normals, uv, triangles);
    }

    private static Vector3 Rim(int i)
    {
        float angle = MathF.PI * 2f * i / Sides;
        return new Vector3(0.5f * MathF.Cos(angle), -0.5f, 0.5f * MathF.Sin(angle));
    }
}
