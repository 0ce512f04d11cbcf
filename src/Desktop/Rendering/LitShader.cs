/*
 * Compiles the shader for instanced drawing, looks up its uniform locations and wraps it in a
 * raylib material that draw calls can use. SetLight writes the light uniforms and SetSurface the
 * colour and lit flag. These values stay in the shader until they are set again, so SetSurface
 * must run before a batch whose surface differs from the last one.
 */
using System.Numerics;
using Raylib_cs;
using EngineColor = TurfRun.Engine.Color;

namespace TurfRun.Desktop.Rendering;

/// <summary>
/// The one shader of the 3D pass: instanced transforms, one directional light plus ambient for
/// "Diffuse", the plain colour for "Unlit". A face turned fully to the light shows the material's
/// colour exactly; faces turned away fall to the ambient share of it.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    /// <summary>
    /// The inverse transpose keeps normals perpendicular to their faces under uneven scale, as on a
    /// wide flat slab. It does not keep their length, so the fragment stage normalizes them.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragNormal;
        void main()
        {
            fragNormal = transpose(inverse(mat3(instanceTransform))) * vertexNormal;
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The light direction points from the light to the surface, hence the minus. With light 1,
    /// ambient 0.4 and facing 0.5 the shade is 0.4 + 0.6 * 0.5 = 0.7; with lit at 0 it is 1.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec3 fragNormal;
        uniform vec4 baseColor;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform float lit;
        out vec4 finalColor;
        void main()
        {
            float facing = max(dot(normalize(fragNormal), -lightDirection), 0.0);
            vec3 shade = mix(vec3(1.0), ambient + (lightColor - ambient) * facing, lit);
            finalColor = vec4(baseColor.rgb * shade, baseColor.a);
        }
        """;

    private readonly int _baseColor;
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambient;
    private readonly int _lit;
    private Material _material;

    public LitShader()
    {
        var shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        // raylib's instanced drawing feeds the per-instance matrices to the attribute in this
        // slot; without the assignment they would not reach instanceTransform. Locs is a pointer,
        // so the struct copy placed in the material sees the change too.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        _baseColor = Raylib.GetShaderLocation(shader, "baseColor");
        _lightDirection = Raylib.GetShaderLocation(shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        _ambient = Raylib.GetShaderLocation(shader, "ambient");
        _lit = Raylib.GetShaderLocation(shader, "lit");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader;
        IsValid = Raylib.IsShaderValid(shader);
    }

    public bool IsValid { get; }

    /// <summary>
    /// Gives a copy of the struct that shares its shader and memory with this object; callers must
    /// not unload it, since Dispose does.
    /// </summary>
    public Material Material => _material;

    public void SetLight(Vector3 direction, EngineColor color, EngineColor ambient)
    {
        // The fragment stage uses the direction as a unit vector. It must not be zero, because
        // normalizing that gives NaN.
        Set(_lightDirection, Vector3.Normalize(direction));
        Set(_lightColor, new Vector3(color.R, color.G, color.B));
        Set(_ambient, new Vector3(ambient.R, ambient.G, ambient.B));
    }

    public void SetSurface(EngineColor color, bool lit)
    {
        // Alpha passes through the shader unshaded, so light changes only the colour and not how
        // see-through a surface is.
        Raylib.SetShaderValue(_material.Shader, _baseColor, new Vector4(color.R, color.G, color.B, color.A), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_material.Shader, _lit, lit ? 1f : 0f, ShaderUniformDataType.Float);
    }

    private void Set(int location, Vector3 value) =>
        Raylib.SetShaderValue(_material.Shader, location, value, ShaderUniformDataType.Vec3);

    public void Dispose()
    {
        // The default material owns the shader once assigned; unloading it frees both.
        Raylib.UnloadMaterial(_material);
        _material = default;
    }
}
