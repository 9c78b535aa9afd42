/*
 * Wraps the GLSL program from LitShaderSource and feeds its uniforms. The constructor compiles it
 * and looks up the uniform locations once, so later calls pass plain integers instead of names.
 * SetLights boils a light list down to one ambient sum, one directional light and a capped set of
 * point lights; SetMaterial writes the surface values. Uniforms keep their values in the program
 * until overwritten, so a draw uses whatever the last call of each left there.
 */
using System.Numerics;
using Lacquer.Engine.Rendering;
using Raylib_cs;
using EngineMaterial = Lacquer.Engine.Rendering.Material;

namespace Lacquer.Desktop.Rendering;

/// <summary>The loaded lit shader with its uniform locations; sets the lights per camera and the look per material.</summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>
    /// A location is -1 when the linked program has no active uniform of that name, which is how
    /// IsValid spots a substituted shader through _baseColor.
    /// </summary>
    private readonly int _baseColor, _emission, _useVertexColor, _specular, _shininess, _rim;
    private readonly int _ambient, _lightDirection, _lightColor, _pointPosition, _pointColor, _pointRange, _pointCount, _viewPosition;
    /// <summary>
    /// Reused by every SetLights call to avoid allocating. Slots past the current point count keep
    /// old values, which the shader's loop does not reach.
    /// </summary>
    private readonly Vector3[] _pointPositions = new Vector3[LitShaderSource.MaxPointLights];
    private readonly Vector3[] _pointColors = new Vector3[LitShaderSource.MaxPointLights];
    private readonly float[] _pointRanges = new float[LitShaderSource.MaxPointLights];

    public LitShader()
    {
        // Must come before the lookups below, since Location reads the Shader property.
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        _baseColor = Location("baseColor");
        _emission = Location("emission");
        _useVertexColor = Location("useVertexColor");
        _specular = Location("specularStrength");
        _shininess = Location("shininess");
        _rim = Location("rimStrength");
        _ambient = Location("ambientColor");
        _lightDirection = Location("lightDirection");
        _lightColor = Location("lightColor");
        _pointPosition = Location("pointPosition");
        _pointColor = Location("pointColor");
        _pointRange = Location("pointRange");
        _pointCount = Location("pointCount");
        _viewPosition = Location("viewPosition");
    }

    public Shader Shader { get; }

    /// <summary>False when the GL driver rejected the shader (the library then substitutes its default one).</summary>
    public bool IsValid => Raylib.IsShaderValid(Shader) && _baseColor >= 0;

    public void SetLights(IReadOnlyList<Light> lights, Vector3 viewPosition)
    {
        var ambient = Vector3.Zero;
        Light? key = null;
        int points = 0;
        for (int i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            var color = Rgb(light.Color) * light.Intensity;
            switch (light.Type)
            {
                case LightType.Ambient: ambient += color; break;
                case LightType.Directional:
                    // The comparison uses intensity alone, without colour, and is strict, so of
                    // two equally strong lights the earlier in the list wins.
                    if (key == null || light.Intensity > key.Intensity) key = light;
                    break;
                // Once the arrays are full the guard fails and further point lights are dropped:
                // with six in the list, the first four count, whatever their distance or strength.
                case LightType.Point when points < LitShaderSource.MaxPointLights:
                    _pointPositions[points] = light.Transform.Position;
                    _pointColors[points] = color;
                    _pointRanges[points] = light.Range;
                    points++;
                    break;
            }
        }
        Set(_ambient, ambient);
        // Without a directional light the direction still gets a unit vector pointing down, while
        // the black colour below cancels its contribution.
        Set(_lightDirection, key?.Transform.Forward ?? -Vector3.UnitY);
        Set(_lightColor, key == null ? Vector3.Zero : Rgb(key.Color) * key.Intensity);
        Raylib.SetShaderValueV<Vector3>(Shader, _pointPosition, _pointPositions, ShaderUniformDataType.Vec3, LitShaderSource.MaxPointLights);
        Raylib.SetShaderValueV<Vector3>(Shader, _pointColor, _pointColors, ShaderUniformDataType.Vec3, LitShaderSource.MaxPointLights);
        Raylib.SetShaderValueV<float>(Shader, _pointRange, _pointRanges, ShaderUniformDataType.Float, LitShaderSource.MaxPointLights);
        Raylib.SetShaderValue(Shader, _pointCount, points, ShaderUniformDataType.Int);
        Set(_viewPosition, viewPosition);
    }

    /// <summary>
    /// Gloss is squared so that low values change the highlight gently: 0 gives an exponent of 4,
    /// 0.5 gives 67 and 1 gives 256. Vertex colours are switched by a float because the shader uses
    /// it as a blend factor.
    /// </summary>
    public void SetMaterial(EngineMaterial material)
    {
        Raylib.SetShaderValue(Shader, _baseColor, material.Color.ToVector4(), ShaderUniformDataType.Vec4);
        Set(_emission, Rgb(material.Emission));
        Raylib.SetShaderValue(Shader, _useVertexColor, material.UseVertexColors ? 1f : 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _specular, material.Specular, ShaderUniformDataType.Float);
        // Gloss 0..1 spans a broad sheen to a tight wet-looking spot.
        Raylib.SetShaderValue(Shader, _shininess, 4f + material.Gloss * material.Gloss * 252f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _rim, material.Rim, ShaderUniformDataType.Float);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    private static Vector3 Rgb(Lacquer.Engine.Maths.Color c) => new(c.R, c.G, c.B);
}
