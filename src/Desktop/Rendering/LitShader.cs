namespace Hollowtown.Desktop.Rendering;

/// <summary>
/// The sources of the shaders that light meshes with a directional light, a few point lights and ambient colour, and fog
/// them; meshes with vertex colours (terrains) are tinted by them, the rest read white. The per-pixel pair serves the
/// scene's meshes; the per-vertex pair serves the terrain's ground, grass and trees, whose vertices lie close enough
/// together that lighting and fog at the vertices look the same at a fraction of a software rasteriser's cost.
/// </summary>
internal static class LitShader
{
    public const int MaxPointLights = 4;

    public const string Vertex = VertexInputs + """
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

    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        """ + "\n" + Lighting + """

        void main()
        {
            vec3 color = colDiffuse.rgb * fragColor.rgb * Light(fragPosition, normalize(fragNormal)) + emission;
            finalColor = vec4(mix(fogColor, color, Visibility(fragPosition)), colDiffuse.a);
        }
        """;

    public const string VertexLitVertex = VertexInputs + """
        uniform vec4 colDiffuse;
        out vec3 fragColor;
        """ + "\n" + Lighting + """

        void main()
        {
            vec3 position = vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = mix(fogColor, colDiffuse.rgb * vertexColor.rgb * Light(position, n), Visibility(position));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string VertexLitFragment = """
        #version 330
        in vec3 fragColor;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(fragColor, colDiffuse.a);
        }
        """;

    /// <summary>What raylib feeds every vertex of a mesh.</summary>
    private const string VertexInputs = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        """ + "\n";

    /// <summary>The light falling on a point of a surface and how much of it the fog lets through, shared by both pairs.</summary>
    private const string Lighting = """
        #define MAX_POINT_LIGHTS 4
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
        vec3 Light(vec3 position, vec3 n)
        {
            vec3 light = ambientColor + lightColor * max(dot(n, -lightDirection), 0.0);
            for (int i = 0; i < pointCount; i++)
            {
                vec3 toLight = pointPositions[i] - position;
                float reach = max(1.0 - length(toLight) / max(pointRanges[i], 0.001), 0.0);
                light += pointColors[i] * max(dot(n, normalize(toLight)), 0.0) * reach * reach;
            }
            return light;
        }
        float Visibility(vec3 position)
        {
            float distance = length(viewPos - position);
            if (fogMode == 1)
                return clamp((fogEnd - distance) / max(fogEnd - fogStart, 0.001), 0.0, 1.0);
            if (fogMode == 2)
                return clamp(exp(-fogDensity * distance), 0.0, 1.0);
            return 1.0;
        }
        """;
}
