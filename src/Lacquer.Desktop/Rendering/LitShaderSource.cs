/*
 * Holds the GLSL text that LitShader compiles, along with the point light limit they share. The
 * vertex stage passes world-space positions and normals on, and the fragment stage lights each
 * pixel from them, so light positions, directions and the view position must be in world space
 * too. Uniform names here must match the strings LitShader looks up.
 */
namespace Lacquer.Desktop.Rendering;

/// <summary>
/// Our GLSL 330 lit shader: ambient, one directional light and up to four point lights, a Blinn-Phong highlight, a rim light,
/// per-material colour, texture, vertex colour and emission. Attribute and matrix names are the library's, so
/// its mesh drawing binds them.
/// </summary>
internal static class LitShaderSource
{
    /// <summary>
    /// Sizes LitShader's arrays and its uploads, but the fragment text spells its array sizes as a
    /// literal 4, so both must change together.
    /// </summary>
    public const int MaxPointLights = 4;

    /// <summary>
    /// Normals go through their own matrix with w = 0, so translation does not shift them;
    /// positions use w = 1.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Back faces flip their normal, so both sides of a surface are lit. The wrap lets light reach
    /// slightly past the edge: a surface at right angles to the light still gets 0.2 / 1.2, about
    /// 0.17. Point lights fade with the square of the remaining range, so halfway out a quarter is
    /// left. Diffuse peaks below 0.85 pass unchanged and higher ones approach 1: a peak of 1.0
    /// becomes about 0.945. Specular, rim and emission are added after that roll-off, so they can
    /// still exceed 1.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 baseColor;
        uniform vec3 emission;
        uniform float useVertexColor;
        uniform float specularStrength;
        uniform float shininess;
        uniform float rimStrength;
        uniform vec3 ambientColor;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 pointPosition[4];
        uniform vec3 pointColor[4];
        uniform float pointRange[4];
        uniform int pointCount;
        uniform vec3 viewPosition;
        out vec4 finalColor;

        void addLight(vec3 n, vec3 v, vec3 l, vec3 color, inout vec3 diffuse, inout vec3 specular)
        {
            float ndl = dot(n, l);
            // A little wrap keeps the terminator soft, as a toy-like look wants.
            diffuse += color * clamp((ndl + 0.2) / 1.2, 0.0, 1.0);
            if (ndl > 0.0) specular += color * pow(max(dot(n, normalize(l + v)), 0.0), shininess);
        }

        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * baseColor * mix(vec4(1.0), fragColor, useVertexColor);
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 v = normalize(viewPosition - fragPosition);
            vec3 diffuse = ambientColor;
            vec3 specular = vec3(0.0);
            addLight(n, v, -lightDirection, lightColor, diffuse, specular);
            for (int i = 0; i < pointCount; i++)
            {
                vec3 toLight = pointPosition[i] - fragPosition;
                float distance = length(toLight);
                float fade = clamp(1.0 - distance / pointRange[i], 0.0, 1.0);
                addLight(n, v, toLight / max(distance, 1e-4), pointColor[i] * fade * fade, diffuse, specular);
            }
            // Light past full strength rolls off softly, keeping its hue: a surface lit by several lamps shows its
            // own colour instead of clipping to white.
            float peak = max(max(diffuse.r, diffuse.g), diffuse.b);
            float knee = 0.85;
            float mapped = peak < knee ? peak : knee + (1.0 - knee) * (1.0 - exp(-(peak - knee) / (1.0 - knee)));
            diffuse *= mapped / max(peak, 1e-4);
            // The rim takes the colour of the light around it, strongest where the surface turns edge-on.
            float edge = 1.0 - clamp(dot(n, v), 0.0, 1.0);
            vec3 rim = rimStrength * edge * edge * edge * (lightColor + ambientColor) * 0.6;
            vec3 color = albedo.rgb * diffuse + specular * specularStrength + rim + emission;
            finalColor = vec4(color, albedo.a);
        }
        """;
}
