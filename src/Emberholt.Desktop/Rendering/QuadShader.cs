using Emberholt.Engine;
using Emberholt.Engine.Graphics;
using Raylib_cs;

namespace Emberholt.Desktop.Rendering;

/// <summary>The one shader: picture times colour, then the hit flash, then the light.</summary>
internal sealed class QuadShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        layout(location = 0) in vec4 place;
        layout(location = 1) in vec4 color;
        layout(location = 2) in vec4 flash;
        layout(location = 3) in float lit;
        uniform vec2 screen;
        uniform vec3 lampPlace;
        out vec4 texelAndLamp;
        flat out vec4 tint;
        flat out vec4 mask;
        flat out float shaded;
        void main()
        {
            gl_Position = vec4(place.xy / screen * vec2(2, -2) + vec2(-1, 1), 0, 1);
            texelAndLamp = vec4(place.zw, (place.xy - lampPlace.xy) / lampPlace.z);
            tint = color;
            mask = flash;
            shaded = lit;
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec4 texelAndLamp;
        flat in vec4 tint;
        flat in vec4 mask;
        flat in float shaded;
        uniform sampler2D texture0;
        uniform vec3 ambient;
        uniform vec3 lamp;
        out vec4 result;
        void main()
        {
            vec4 color = texture(texture0, texelAndLamp.xy) * tint;
            float glow = max(0, 1 - dot(texelAndLamp.zw, texelAndLamp.zw));
            vec3 light = ambient + (1 - ambient) * lamp * glow * glow;
            result = vec4(mix(color.rgb * mix(vec3(1), light, shaded), mask.rgb, mask.a), color.a);
        }
        """;

    private readonly Shader shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
    private readonly int screen, lampPlace, ambient, lamp;

    public QuadShader()
    {
        screen = Raylib.GetShaderLocation(shader, nameof(screen));
        lampPlace = Raylib.GetShaderLocation(shader, nameof(lampPlace));
        ambient = Raylib.GetShaderLocation(shader, nameof(ambient));
        lamp = Raylib.GetShaderLocation(shader, nameof(lamp));
    }

    public void Use(Vector2 screenSize, FrameLight light)
    {
        Raylib.SetShaderValue(shader, screen, screenSize, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, lampPlace, new Vector3(light.LampCenter, light.LampRadius), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, ambient, ToVector(light.Ambient), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, lamp, ToVector(light.Lamp), ShaderUniformDataType.Vec3);
        Rlgl.EnableShader(shader.Id);
    }

    public void Dispose() => Raylib.UnloadShader(shader);

    private static Vector3 ToVector(Rgba color) => new Vector3(color.R, color.G, color.B) / 255;
}
