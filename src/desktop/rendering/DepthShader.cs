/*
 * Builds the depth program and wraps it in a material for draw calls; when instanced, the model
 * matrix is read from a per-instance attribute instead of a uniform.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tukoburg.Desktop.Rendering;

/// <summary>A depth-only program (single-draw or instanced) and its material, for the shadow map pass.</summary>
internal sealed unsafe class DepthShader : IDisposable
{
    private Material material;

    private readonly bool instanced;

    public DepthShader(bool instanced)
    {
        this.instanced = instanced;
        Shader = LoadShaderFromMemory(instanced ? ShaderSources.DepthInstancedVertex : ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        if (instanced)
        {
            // raylib feeds instance matrices to the attribute in this slot.
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(Shader, "instanceTransform");
        }

        material = LoadMaterialDefault();
        material.Shader = Shader;
    }

    public Shader Shader { get; }

    public Material Material => material;

    /// <summary>
    /// A lookup that finds no attribute gives -1, which makes an instanced program invalid.
    /// </summary>
    public bool IsValid => IsShaderValid(Shader) && (!instanced || Shader.Locs[(int)ShaderLocationIndex.MatrixModel] != -1);

    public void Dispose()
    {
        UnloadShader(Shader);
        // The shader is already released, so only the map array is left to free.
        MemFree(material.Maps);
        material = default;
    }
}
