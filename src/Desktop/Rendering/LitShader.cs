namespace Hollowtown.Desktop.Rendering;

/// <summary>
/// The sources of the one shader that lights meshes with a directional light, a few point lights and ambient colour, and fogs them;
/// meshes with vertex colours (terrains) are tinted by them, the rest read white.
/// </summary>
internal static class LitShader
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const int MaxPointLights = 4;

    public const string Fragment = """
        #version 330
        #define MAX_POINT_LIGHTS 4
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 emission;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform float fogStart;
        uniform float fogEnd;
        uniform float fogDensity;
        uniform int fogMode;
        uniform vec3 pointPositions[MAX_POINT_LIGHTS];
        uniform vec3 pointColors[MAX_POINT_LIGHTS];
        uniform float pointRanges[MAX_POINT_LIGHTS];
        uniform int pointCount;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            float diffuse = max(dot(n, -lightDirection), 0.0);
            vec3 light = ambientColor + lightColor * diffuse;
            for (int i = 0; i < pointCount; i++)
            {
                vec3 toLight = pointPositions[i] - fragPosition;
                float reach = max(1.0 - length(toLight) / max(pointRanges[i], 0.001), 0.0);
                light += pointColors[i] * max(dot(n, normalize(toLight)), 0.0) * reach * reach;
            }
            vec3 color = colDiffuse.rgb * fragColor.rgb * light + emission;
            float distance = length(viewPos - fragPosition);
            float visibility = 1.0;
            if (fogMode == 1)
                visibility = clamp((fogEnd - distance) / max(fogEnd - fogStart, 0.001), 0.0, 1.0);
            else if (fogMode == 2)
                visibility = clamp(exp(-fogDensity * distance), 0.0, 1.0);
            finalColor = vec4(mix(fogColor, color, visibility), colDiffuse.a);
        }
        """;
}
