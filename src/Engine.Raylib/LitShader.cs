using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using Color = Engine.Mathematics.Color;

namespace Engine.Raylib;

/// <summary>
/// The one shader of the 3D pass, drawing instanced from a buffer of model matrices (<see cref="InstanceBuffers"/>):
/// the material colour lit by ambient light and up to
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
    private readonly Shader _shader;

    public unsafe LitShader()
    {
        var shader = Raylib_cs.Raylib.LoadShaderFromMemory(VERTEX, FRAGMENT);
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib_cs.Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        _emissionLocation = Raylib_cs.Raylib.GetShaderLocation(shader, "emission");
        _unlitLocation = Raylib_cs.Raylib.GetShaderLocation(shader, "unlit");
        _ambientLocation = Raylib_cs.Raylib.GetShaderLocation(shader, "ambient");
        _lightCountLocation = Raylib_cs.Raylib.GetShaderLocation(shader, "lightCount");
        _lightDirectionsLocation = Raylib_cs.Raylib.GetShaderLocation(shader, "lightDirections");
        _lightColorsLocation = Raylib_cs.Raylib.GetShaderLocation(shader, "lightColors");
        _shader = shader;
    }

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
        var shader = _shader;
        Raylib_cs.Raylib.SetShaderValue(shader, _ambientLocation, ambient, ShaderUniformDataType.Vec3);
        Raylib_cs.Raylib.SetShaderValue(shader, _lightCountLocation, count, ShaderUniformDataType.Int);
        Raylib_cs.Raylib.SetShaderValueV(shader, _lightDirectionsLocation, _lightDirections, ShaderUniformDataType.Vec3, MAX_LIGHTS);
        Raylib_cs.Raylib.SetShaderValueV(shader, _lightColorsLocation, _lightColors, ShaderUniformDataType.Vec3, MAX_LIGHTS);
    }

    /// <summary>Prepares the next draw for an engine material drawn in <paramref name="color"/>.</summary>
    public unsafe void Apply(Rendering.Material material, Color color)
    {
        var shader = _shader;
        Raylib_cs.Raylib.SetShaderValue(shader, shader.Locs[(int)ShaderLocationIndex.ColorDiffuse], color.ToVector4(), ShaderUniformDataType.Vec4);
        Raylib_cs.Raylib.SetShaderValue(shader, _emissionLocation, material.Emission.ToVector3(), ShaderUniformDataType.Vec3);
        Raylib_cs.Raylib.SetShaderValue(shader, _unlitLocation, material.Unlit ? 1 : 0, ShaderUniformDataType.Int);
    }

    /// <summary>Draws <paramref name="count"/> copies of <paramref name="mesh"/>, their model matrices read from <paramref name="instanceBuffer"/>.</summary>
    public unsafe void DrawInstanced(Raylib_cs.Mesh mesh, uint instanceBuffer, int count)
    {
        Rlgl.EnableShader(_shader.Id);
        // Each instance brings its own model matrix, so the vertices share only the view and the projection.
        Rlgl.SetUniformMatrix(_shader.Locs[(int)ShaderLocationIndex.MatrixMvp], Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.EnableVertexBuffer(instanceBuffer);
        var model = (uint)_shader.Locs[(int)ShaderLocationIndex.MatrixModel];
        for (var column = 0u; column < 4; column++)
        {
            Rlgl.EnableVertexAttribute(model + column);
            Rlgl.SetVertexAttribute(model + column, 4, Rlgl.FLOAT, false, sizeof(Matrix4x4), (int)column * sizeof(Vector4));
            Rlgl.SetVertexAttributeDivisor(model + column, 1);
        }
        Rlgl.DisableVertexBuffer();
        Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, count);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    public void Dispose() => Raylib_cs.Raylib.UnloadShader(_shader);
}
