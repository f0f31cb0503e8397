using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using Color = Engine.Mathematics.Color;

namespace Engine.Raylib;

/// <summary>
/// The one shader of the 3D pass, drawing instanced: the material colour lit by ambient light and up to
/// <see cref="MAX_LIGHTS"/> directional lights (Lambert), plus emission; unlit materials keep their plain colour.
/// Light is worked out per vertex: the props are flat-faced, so each face comes out the same as lit per pixel, and
/// a software renderer, which shades every pixel on the processor, is left with one interpolated colour to write.
/// </summary>
internal sealed class LitShader : IDisposable
{
    public const int MAX_LIGHTS = 4;

    private const string VERTEX = """
        #version 330
        #define MAX_LIGHTS 4
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform int unlit;
        uniform vec3 ambient;
        uniform int lightCount;
        uniform vec3 lightDirections[MAX_LIGHTS];
        uniform vec3 lightColors[MAX_LIGHTS];
        out vec4 fragColor;
        void main()
        {
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
            if (unlit != 0)
            {
                fragColor = colDiffuse;
                return;
            }
            vec3 normal = normalize(transpose(inverse(mat3(instanceTransform))) * vertexNormal);
            vec3 light = ambient;
            for (int i = 0; i < lightCount; i++)
                light += lightColors[i] * max(dot(normal, -lightDirections[i]), 0.0);
            fragColor = vec4(colDiffuse.rgb * light + emission, colDiffuse.a);
        }
        """;

    private const string FRAGMENT = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    private readonly Vector3[] _lightDirections = new Vector3[MAX_LIGHTS];
    private readonly Vector3[] _lightColors = new Vector3[MAX_LIGHTS];
    private readonly int _emissionLocation;
    private readonly int _unlitLocation;
    private readonly int _ambientLocation;
    private readonly int _lightCountLocation;
    private readonly int _lightDirectionsLocation;
    private readonly int _lightColorsLocation;
    private Raylib_cs.Material _material;

    public unsafe LitShader()
    {
        var shader = Raylib_cs.Raylib.LoadShaderFromMemory(VERTEX, FRAGMENT);
        // Raylib feeds the per-instance model matrices to the attribute at the model-matrix location.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib_cs.Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        _emissionLocation = Raylib_cs.Raylib.GetShaderLocation(shader, "emission");
        _unlitLocation = Raylib_cs.Raylib.GetShaderLocation(shader, "unlit");
        _ambientLocation = Raylib_cs.Raylib.GetShaderLocation(shader, "ambient");
        _lightCountLocation = Raylib_cs.Raylib.GetShaderLocation(shader, "lightCount");
        _lightDirectionsLocation = Raylib_cs.Raylib.GetShaderLocation(shader, "lightDirections");
        _lightColorsLocation = Raylib_cs.Raylib.GetShaderLocation(shader, "lightColors");
        _material = Raylib_cs.Raylib.LoadMaterialDefault();
        _material.Shader = shader;
    }

    /// <summary>The shader's Raylib material, its diffuse colour set by <see cref="Apply"/>.</summary>
    public Raylib_cs.Material Material => _material;

    /// <summary>Loads the scene's ambient light and lights, in render space, once per frame.</summary>
    public void SetLights(RenderWorld world)
    {
        var settings = world.Settings;
        var ambient = settings.AmbientColor.ToVector3() * settings.AmbientIntensity;
        var lights = world.Lights;
        var count = Math.Min(lights.Count, MAX_LIGHTS);
        for (var i = 0; i < count; i++)
        {
            _lightDirections[i] = Vector3.Normalize(RenderSpace.ToRender(lights[i].Direction));
            _lightColors[i] = lights[i].Color.ToVector3() * lights[i].Intensity;
        }
        var shader = _material.Shader;
        Raylib_cs.Raylib.SetShaderValue(shader, _ambientLocation, ambient, ShaderUniformDataType.Vec3);
        Raylib_cs.Raylib.SetShaderValue(shader, _lightCountLocation, count, ShaderUniformDataType.Int);
        Raylib_cs.Raylib.SetShaderValueV(shader, _lightDirectionsLocation, _lightDirections, ShaderUniformDataType.Vec3, MAX_LIGHTS);
        Raylib_cs.Raylib.SetShaderValueV(shader, _lightColorsLocation, _lightColors, ShaderUniformDataType.Vec3, MAX_LIGHTS);
    }

    /// <summary>Prepares the next draw for an engine material drawn in <paramref name="color"/>.</summary>
    public unsafe void Apply(Rendering.Material material, Color color)
    {
        _material.Maps[(int)MaterialMapIndex.Diffuse].Color = color.ToRaylib();
        var shader = _material.Shader;
        Raylib_cs.Raylib.SetShaderValue(shader, _emissionLocation, material.Emission.ToVector3(), ShaderUniformDataType.Vec3);
        Raylib_cs.Raylib.SetShaderValue(shader, _unlitLocation, material.Unlit ? 1 : 0, ShaderUniformDataType.Int);
    }

    public void Dispose() => Raylib_cs.Raylib.UnloadMaterial(_material);
}
