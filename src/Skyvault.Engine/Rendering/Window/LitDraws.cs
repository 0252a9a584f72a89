using System.Numerics;
using R = Raylib_cs;

namespace Skyvault.Engine;

/// <summary>
/// Draws lit meshes one after another with as little change of state between them as it can: the
/// shader, the picture and the vertex buffers stay bound from one mesh to the next. The library's own
/// mesh call binds the shader and picture before each mesh and unbinds them after it; on a software
/// rasteriser each of those changes makes the driver check its whole state again, some 40 microseconds a
/// mesh. The matrices are worked out as that call does, so the picture is the same.
/// </summary>
internal sealed unsafe class LitDraws
{
    private readonly Gpu gpu;
    private readonly LitShader[] lit;
    private Matrix4x4 view, projection, transform;
    private uint shader, texture;

    public LitDraws(Gpu gpu, LitShader[] lit)
    {
        this.gpu = gpu;
        this.lit = lit;
    }

    /// <summary>Starts a run of meshes under the camera set up for the 3D pass.</summary>
    public void Begin()
    {
        view = R.Rlgl.GetMatrixModelview();
        projection = R.Rlgl.GetMatrixProjection();
        transform = R.Rlgl.GetMatrixTransform();
        shader = texture = 0;
    }

    public void Draw(in DrawList.Entry item)
    {
        var m = item.Material;
        var v = lit[LitShader.For(m)];
        var locs = v.Shader.Locs;
        if (shader != v.Shader.Id)
        {
            shader = v.Shader.Id;
            R.Rlgl.EnableShader(shader);
            texture = 0; // a shader's sampler is set again with its picture
        }
        var tint = Mirror.Color(m.Color);
        var diffuse = new Vector4(tint.R, tint.G, tint.B, tint.A) / 255f;
        Uniform(locs[(int)R.ShaderLocationIndex.ColorDiffuse], &diffuse, R.ShaderUniformDataType.Vec4);
        var emission = Mirror.Rgb(m.Emission);
        Uniform(v.Emission, &emission, R.ShaderUniformDataType.Vec3);
        float gloss = MathUtil.Clamp01(m.Glossiness), unlit = m.Shading == ShadingModel.Unlit ? 1f : 0f;
        Uniform(v.Gloss, &gloss, R.ShaderUniformDataType.Float);
        Uniform(v.Unlit, &unlit, R.ShaderUniformDataType.Float);
        var uv = new Vector4(m.TextureScale, m.TextureOffset.X, m.TextureOffset.Y);
        Uniform(v.Uv, &uv, R.ShaderUniformDataType.Vec4);

        var model = R.Raymath.MatrixMultiply(Mirror.Model(item.Model), transform);
        R.Rlgl.SetUniformMatrix(locs[(int)R.ShaderLocationIndex.MatrixModel], model);
        R.Rlgl.SetUniformMatrix(locs[(int)R.ShaderLocationIndex.MatrixNormal], R.Raymath.MatrixTranspose(R.Raymath.MatrixInvert(model)));
        R.Rlgl.SetUniformMatrix(locs[(int)R.ShaderLocationIndex.MatrixMvp], R.Raymath.MatrixMultiply(R.Raymath.MatrixMultiply(model, view), projection));

        uint picture = gpu.Texture(m.MainTexture).Id;
        if (picture != texture)
        {
            texture = picture;
            R.Rlgl.ActiveTextureSlot(0);
            R.Rlgl.EnableTexture(picture);
            int slot = 0;
            Uniform(locs[(int)R.ShaderLocationIndex.MapAlbedo], &slot, R.ShaderUniformDataType.Int);
        }
        var mesh = gpu.Mesh(item.Mesh);
        R.Rlgl.EnableVertexArray(mesh.VaoId);
        R.Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
    }

    /// <summary>Unbinds what the run left bound, so the library's own drawing finds its usual state.</summary>
    public void End()
    {
        if (shader == 0) return;
        R.Rlgl.DisableVertexArray();
        R.Rlgl.ActiveTextureSlot(0);
        R.Rlgl.DisableTexture();
        R.Rlgl.DisableShader();
        shader = texture = 0;
    }

    private static void Uniform(int location, void* value, R.ShaderUniformDataType type)
    {
        if (location >= 0) R.Rlgl.SetUniform(location, value, (int)type, 1);
    }
}
