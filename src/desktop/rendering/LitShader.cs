/*
 * Loads one lit program, keeps its uniform locations and owns a single material that is reused for
 * all its draws. SceneRenderer calls SetFrame for each camera, then ForSurface right before each
 * draw, and passes the returned material to DrawMesh or DrawMeshInstanced. Uniform values stay in
 * the program between calls, so the plain and the instanced object each need their own SetFrame.
 * An OpenGL context must exist before construction and until Dispose.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tukoburg.Desktop.Rendering;

/// <summary>
/// One lit shader program (single-draw or instanced) with its uniform locations and the raylib material that draws
/// with it. Frame values (sun, fog, shadow, point lights) are set once per camera; surface values once per draw.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly int sunDir, sunColor, ambient, fogColor, fogDensity, skyColor, reflection, glossiness, emission, unlit, textured, shadowTexel;
    private readonly int lightVp, shadowOn, shadowSoft, shadowStrength, pointCount, pointPosRange, pointColor;
    /// <summary>
    /// log2(e), which turns a natural exponent into a base-two one: e^x = 2^(x * Log2E).
    /// </summary>
    private const float Log2E = 1.442695f;
    private Material material;

    private readonly bool instanced;

    public LitShader(bool instanced)
    {
        this.instanced = instanced;
        Shader = LoadShaderFromMemory(instanced ? ShaderSources.LitInstancedVertex : ShaderSources.LitVertex, ShaderSources.LitFragment);
        if (instanced)
        {
            // DrawMeshInstanced feeds the per-instance matrices to the attribute whose location
            // sits in the MatrixModel slot; a plain draw uses that slot for a uniform instead.
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(Shader, "instanceTransform");
        }

        Shader.Locs[(int)ShaderLocationIndex.VectorView] = GetShaderLocation(Shader, "viewPos");
        // raylib binds each material map to the sampler in the matching slot, so the shadow map
        // travels as the material's Height map; SetFrame fills that map.
        Shader.Locs[(int)ShaderLocationIndex.MapHeight] = GetShaderLocation(Shader, "shadowMap");
        // A name that is absent from the linked program gives -1, and OpenGL ignores uploads to
        // -1, so these lookups need no check.
        sunDir = GetShaderLocation(Shader, "sunDir");
        sunColor = GetShaderLocation(Shader, "sunColor");
        ambient = GetShaderLocation(Shader, "ambient");
        fogColor = GetShaderLocation(Shader, "fogColor");
        fogDensity = GetShaderLocation(Shader, "fogDensity");
        skyColor = GetShaderLocation(Shader, "skyColor");
        reflection = GetShaderLocation(Shader, "reflection");
        glossiness = GetShaderLocation(Shader, "glossiness");
        emission = GetShaderLocation(Shader, "emission");
        unlit = GetShaderLocation(Shader, "unlit");
        textured = GetShaderLocation(Shader, "textured");
        shadowTexel = GetShaderLocation(Shader, "shadowTexel");
        lightVp = GetShaderLocation(Shader, "lightVP");
        shadowOn = GetShaderLocation(Shader, "shadowOn");
        shadowSoft = GetShaderLocation(Shader, "shadowSoft");
        shadowStrength = GetShaderLocation(Shader, "shadowStrength");
        pointCount = GetShaderLocation(Shader, "pointCount");
        pointPosRange = GetShaderLocation(Shader, "pointPosRange");
        pointColor = GetShaderLocation(Shader, "pointColor");
        material = LoadMaterialDefault();
        material.Shader = Shader;
    }

    /// <summary>
    /// A struct whose Locs is a pointer: the slots written through this property are also seen by
    /// the copy held in the material.
    /// </summary>
    public Shader Shader { get; }

    /// <summary>True when the program compiled and, for the instanced form, the instance attribute was found.</summary>
    public bool IsValid => IsShaderValid(Shader) && (!instanced || Shader.Locs[(int)ShaderLocationIndex.MatrixModel] != -1);

    public void SetFrame(in FrameLighting lighting, Vector3 viewPosition)
    {
        SetShaderValue(Shader, Shader.Locs[(int)ShaderLocationIndex.VectorView], viewPosition, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, sunDir, lighting.SunDirection, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, sunColor, lighting.SunColor, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, ambient, lighting.Ambient, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, fogColor, lighting.FogColor, ShaderUniformDataType.Vec3);
        // Squares the density and changes the base ahead of time, since e^-(d*z)^2 = 2^-(k*z^2)
        // with k = d*d*Log2E. A density of 0.02 gives 0.0004 * 1.442695, about 0.000577.
        SetShaderValue(Shader, fogDensity, lighting.FogDensity * lighting.FogDensity * Log2E, ShaderUniformDataType.Float);
        SetShaderValue(Shader, skyColor, lighting.SkyColor, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, reflection, lighting.Reflection, ShaderUniformDataType.Float);
        SetShaderValue(Shader, shadowOn, lighting.ShadowOn ? 1f : 0f, ShaderUniformDataType.Float);
        SetShaderValue(Shader, shadowSoft, lighting.ShadowSoft ? 1f : 0f, ShaderUniformDataType.Float);
        // Size of one shadow texel in texture coordinates, 1/1024 for a map 1024 wide. Width
        // serves both axes, so the map must be square; a width of zero yields 0 rather than
        // infinity.
        var texel = lighting.ShadowTexture.Width > 0 ? 1f / lighting.ShadowTexture.Width : 0f;
        SetShaderValue(Shader, shadowTexel, new Vector2(texel, texel), ShaderUniformDataType.Vec2);
        // The engine's matrices are for row vectors and raylib's for column vectors, hence the
        // transpose, as in SceneRenderer.BeginMatrices.
        SetShaderValueMatrix(Shader, lightVp, Matrix4x4.Transpose(lighting.LightViewProjection));
        SetShaderValue(Shader, pointCount, lighting.PointCount, ShaderUniformDataType.Int);
        if (lighting.PointCount > 0)
        {
            // Reads MaxPointLights elements whatever PointCount is, so both arrays must be at
            // least that long.
            SetShaderValueV(Shader, pointPosRange, lighting.PointPositionRange, ShaderUniformDataType.Vec4, ShaderSources.MaxPointLights);
            SetShaderValueV(Shader, pointColor, lighting.PointColor, ShaderUniformDataType.Vec3, ShaderSources.MaxPointLights);
        }

        material.Maps[(int)MaterialMapIndex.Height].Texture = lighting.ShadowTexture;
    }

    /// <summary>The raylib material for one surface: its texture and colour, and the per-surface uniforms.</summary>
    public Material ForSurface(Texture2D texture, Color color, in SurfaceValues surface, float shadowStrengthValue)
    {
        // Maps is a pointer shared by every Material returned, so the next call overwrites this
        // surface as well: draw with the result before asking for another.
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        SetShaderValue(Shader, glossiness, surface.Glossiness, ShaderUniformDataType.Float);
        SetShaderValue(Shader, emission, surface.Emission, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, unlit, surface.Unlit ? 1f : 0f, ShaderUniformDataType.Float);
        // raylib's built-in default texture counts as untextured, recognised by its id.
        SetShaderValue(Shader, textured, texture.Id == Rlgl.GetTextureIdDefault() ? 0f : 1f, ShaderUniformDataType.Float);
        SetShaderValue(Shader, shadowStrength, shadowStrengthValue, ShaderUniformDataType.Float);
        return material;
    }

    public void Dispose()
    {
        // The material owns only its maps array here: unload the shader on its own and free the maps.
        UnloadShader(Shader);
        MemFree(material.Maps);
        material = default;
    }
}
