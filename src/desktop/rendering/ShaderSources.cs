/*
 * Supplies GLSL text as compile-time strings for a lit pass and a depth-only pass. Either lit
 * vertex shader pairs with LitFragment, and either depth vertex shader with DepthFragment. The
 * vertex stage works out the clip position and, for lit surfaces, the world and light-space
 * positions; the fragment stage then adds up sun, shadow, point lights, emission and reflection,
 * and blends in fog last. Both lit vertex shaders write the same five outputs that LitFragment
 * reads, so a renamed or retyped one must change in all three. The C# compiler does not check the
 * GLSL, so mistakes show only when a shader is compiled or linked at run time.
 */
namespace Tukoburg.Desktop.Rendering;

/// <summary>
/// GLSL 330 sources of the lit and depth-only shaders, each in a single-draw and an instanced form. The instanced forms
/// take the model matrix as a vertex attribute pinned at location 12 in every shader, so that meshes drawn by both
/// keep consistent attribute state.
/// </summary>
internal static class ShaderSources
{
    /// <summary>
    /// Must equal the array lengths of pointPosRange and pointColor in LitFragment, which are
    /// written there as a literal 4, so changing this constant alone does not resize them. The
    /// shader loops to pointCount without clamping it, so the caller has to keep that count between
    /// 0 and this value. A light fades with the square of its remaining range: at distance 5 with
    /// range 10, fade is 0.5 and the light counts a quarter.
    /// </summary>
    public const int MaxPointLights = 4;

    /// <summary>
    /// Here mvp already contains the model matrix, while matModel is needed separately because fog,
    /// point lights and the shadow lookup work from the world position. Dropping w from the
    /// light-space position is valid only while lightVP is orthographic. LitFragment maps that
    /// position from -1..1 to 0..1, so an x of 0.5 samples the map at 0.75.
    /// </summary>
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 lightVP;
        out vec3 fragPos;
        out vec2 fragUV;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec3 fragLightPos;
        void main() {
            fragPos = vec3(matModel * vec4(vertexPosition, 1.0));
            fragLightPos = (lightVP * vec4(fragPos, 1.0)).xyz;
            fragUV = vertexTexCoord;
            fragNormal = normalize(mat3(matNormal) * vertexNormal);
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Here mvp must hold view and projection only, since the instance matrix has already moved the
    /// vertex into the world; a model matrix in it would be applied twice. The mat4 attribute fills
    /// four locations, 12 to 15, one per column. Normals need no matNormal uniform: a scale of (2,
    /// 1, 1) gives the cofactor diagonal (1, 2, 2), twice the inverse transpose (0.5, 1, 1).
    /// </summary>
    public const string LitInstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        layout(location = 12) in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform mat4 lightVP;
        out vec3 fragPos;
        out vec2 fragUV;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec3 fragLightPos;
        void main() {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPos = world.xyz;
            fragLightPos = (lightVP * world).xyz;
            fragUV = vertexTexCoord;
            // The cofactor matrix is the inverse transpose up to a scale, which the normalisation removes.
            mat3 m = mat3(instanceTransform);
            mat3 cofactor = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
            fragNormal = normalize(cofactor * vertexNormal);
            fragColor = vertexColor;
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// The lit surface. Written for software rasterisers, where every instruction is paid per pixel: the shadow map
    /// position comes interpolated from the vertices, uniform branches skip what a surface or quality level does not
    /// use (texture, shadow, point lights, sky reflection), the fog works on the squared distance with exp2, and the
    /// shadow texel size comes in as a uniform.
    /// </summary>
    public const string LitFragment = """
        #version 330
        in vec3 fragPos;
        in vec2 fragUV;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec3 fragLightPos;
        uniform sampler2D texture0;
        uniform sampler2D shadowMap;
        uniform vec4 colDiffuse;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform vec3 skyColor;
        uniform float reflection;
        uniform float glossiness;
        uniform vec3 emission;
        uniform float unlit;
        uniform float textured;
        uniform float shadowOn;
        uniform float shadowSoft;
        uniform float shadowStrength;
        uniform vec2 shadowTexel;
        uniform int pointCount;
        uniform vec4 pointPosRange[4];
        uniform vec3 pointColor[4];
        out vec4 finalColor;

        float sunVisibility(float ndl) {
            // The light's projection is orthographic (w = 1) and linear, so it is done per vertex.
            vec3 p = fragLightPos * 0.5 + 0.5;
            if (p.x < 0.0 || p.x > 1.0 || p.y < 0.0 || p.y > 1.0 || p.z > 1.0) return 1.0;
            float depth = p.z - max(0.002 * (1.0 - ndl), 0.0005);
            float lit;
            if (shadowSoft > 0.5) {
                lit = 0.0;
                for (int x = -1; x <= 1; x++)
                    for (int y = -1; y <= 1; y++)
                        lit += step(depth, texture(shadowMap, p.xy + vec2(x, y) * shadowTexel).r);
                lit *= 1.0 / 9.0;
            } else {
                lit = step(depth, texture(shadowMap, p.xy).r);
            }
            return mix(1.0, lit, shadowStrength);
        }

        void main() {
            vec4 albedo = colDiffuse * fragColor;
            if (textured > 0.5) albedo *= texture(texture0, fragUV);
            vec3 toEye = viewPos - fragPos;
            vec3 color;
            if (unlit > 0.5) {
                color = albedo.rgb + emission;
            } else {
                vec3 n = normalize(fragNormal);
                if (!gl_FrontFacing) n = -n;
                float ndl = max(dot(n, -sunDir), 0.0);
                float sun = ndl;
                if (shadowOn > 0.5 && ndl > 0.0) sun *= sunVisibility(ndl);
                vec3 light = ambient + sunColor * sun;
                for (int i = 0; i < pointCount; i++) {
                    vec3 toLight = pointPosRange[i].xyz - fragPos;
                    float d2 = dot(toLight, toLight);
                    float range = pointPosRange[i].w;
                    if (d2 < range * range) {
                        float d = sqrt(d2);
                        float fade = 1.0 - d / range;
                        light += pointColor[i] * max(dot(n, toLight) / max(d, 0.0001), 0.0) * fade * fade;
                    }
                }
                color = albedo.rgb * light + emission;
                float shine = reflection * glossiness;
                if (shine > 0.0) {
                    float facing = 1.0 - max(dot(n, normalize(toEye)), 0.0);
                    facing *= facing;
                    color += skyColor * (shine * facing * facing);
                }
            }
            // 1 - exp(-(distance * density)^2), with the density already squared and scaled by log2(e) on the CPU.
            float fog = 1.0 - exp2(-dot(toEye, toEye) * fogDensity);
            finalColor = vec4(mix(color, fogColor, fog), albedo.a);
        }
        """;

    /// <summary>
    /// Reads only the position and uses the same mvp product as LitVertex, so the model matrix must
    /// be included in mvp.
    /// </summary>
    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    /// <summary>
    /// As in LitInstancedVertex, mvp carries no model matrix, because instanceTransform places each
    /// instance.
    /// </summary>
    public const string DepthInstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        layout(location = 12) in mat4 instanceTransform;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0); }
        """;

    /// <summary>
    /// Depth comes from the rasterised gl_Position, so the white output matters only if a colour
    /// buffer is attached, and ShadowMap attaches none. Nothing is discarded by texture or alpha,
    /// so a cut-out surface writes depth as if solid. LitFragment lowers its own depth by a bias
    /// before comparing it with a stored one: 0.001 when ndl is 0.5, and never under 0.0005.
    /// </summary>
    public const string DepthFragment = """
        #version 330
        out vec4 color;
        void main() { color = vec4(1.0); }
        """;
}
