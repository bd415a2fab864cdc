namespace Tukoburg.Desktop.Rendering;

/// <summary>
/// GLSL 330 sources of the lit and depth-only shaders, each in a single-draw and an instanced form. The instanced forms
/// take the model matrix as a vertex attribute pinned at location 12 in every shader, so that meshes drawn by both
/// keep consistent attribute state.
/// </summary>
internal static class ShaderSources
{
    public const int MaxPointLights = 4;

    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPos;
        out vec2 fragUV;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main() {
            fragPos = vec3(matModel * vec4(vertexPosition, 1.0));
            fragUV = vertexTexCoord;
            fragNormal = normalize(mat3(matNormal) * vertexNormal);
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string LitInstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        layout(location = 12) in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragPos;
        out vec2 fragUV;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main() {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPos = world.xyz;
            fragUV = vertexTexCoord;
            fragNormal = normalize(transpose(inverse(mat3(instanceTransform))) * vertexNormal);
            fragColor = vertexColor;
            gl_Position = mvp * world;
        }
        """;

    public const string LitFragment = """
        #version 330
        in vec3 fragPos;
        in vec2 fragUV;
        in vec3 fragNormal;
        in vec4 fragColor;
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
        uniform mat4 lightVP;
        uniform float shadowOn;
        uniform float shadowSoft;
        uniform float shadowStrength;
        uniform int pointCount;
        uniform vec4 pointPosRange[4];
        uniform vec3 pointColor[4];
        out vec4 finalColor;

        float sunVisibility(float ndl) {
            if (shadowOn < 0.5) return 1.0;
            vec4 ls = lightVP * vec4(fragPos, 1.0);
            vec3 p = ls.xyz / ls.w * 0.5 + 0.5;
            if (p.x < 0.0 || p.x > 1.0 || p.y < 0.0 || p.y > 1.0 || p.z > 1.0) return 1.0;
            float bias = max(0.002 * (1.0 - ndl), 0.0005);
            vec2 texel = 1.0 / vec2(textureSize(shadowMap, 0));
            float lit = 0.0;
            if (shadowSoft > 0.5) {
                for (int x = -1; x <= 1; x++)
                    for (int y = -1; y <= 1; y++)
                        lit += (p.z - bias > texture(shadowMap, p.xy + vec2(x, y) * texel).r) ? 0.0 : 1.0;
                lit /= 9.0;
            } else {
                lit = (p.z - bias > texture(shadowMap, p.xy).r) ? 0.0 : 1.0;
            }
            return mix(1.0, lit, shadowStrength);
        }

        void main() {
            vec4 albedo = texture(texture0, fragUV) * colDiffuse * fragColor;
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            float ndl = max(dot(n, -sunDir), 0.0);
            vec3 light = ambient + sunColor * ndl * sunVisibility(ndl);
            for (int i = 0; i < pointCount; i++) {
                vec3 toLight = pointPosRange[i].xyz - fragPos;
                float d = length(toLight);
                float fade = clamp(1.0 - d / pointPosRange[i].w, 0.0, 1.0);
                light += pointColor[i] * max(dot(n, toLight / max(d, 0.0001)), 0.0) * fade * fade;
            }
            vec3 toEye = normalize(viewPos - fragPos);
            float fresnel = pow(1.0 - max(dot(n, toEye), 0.0), 4.0);
            vec3 color = albedo.rgb * light + emission + skyColor * (reflection * glossiness * fresnel);
            if (unlit > 0.5) color = albedo.rgb + emission;
            float dist = length(viewPos - fragPos);
            float fog = 1.0 - exp(-pow(dist * fogDensity, 2.0));
            finalColor = vec4(mix(color, fogColor, clamp(fog, 0.0, 1.0)), albedo.a);
        }
        """;

    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    public const string DepthInstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        layout(location = 12) in mat4 instanceTransform;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0); }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 color;
        void main() { color = vec4(1.0); }
        """;
}
