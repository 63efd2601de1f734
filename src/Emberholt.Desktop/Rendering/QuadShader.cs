/*
 * Builds the two shader programs that draw quads, from one vertex shader and one fragment shader
 * completed by either of two light functions. QuadRenderer creates both once the window is open,
 * and calls Use on one of them for each draw list, before any quad is drawn. Use sends the screen
 * size and the light, and leaves the program enabled for the draw calls that follow.
 */
using Emberholt.Engine;
using Emberholt.Engine.Graphics;
using Raylib_cs;

namespace Emberholt.Desktop.Rendering;

/// <summary>Shades a quad: picture times colour, then the light, then the hit flash.</summary>
internal sealed class QuadShader : IDisposable
{
    /// <summary>
    /// Maps pixels to clip space and turns y over: on an 800 by 600 screen, (0, 0) becomes (-1, 1)
    /// and (800, 600) becomes (1, -1). The spot output carries the pixel position in xy, for the
    /// lamps, and the texture position in zw.
    /// </summary>
    private const string VertexSource = """
        #version 330
        layout(location = 0) in vec4 place;
        layout(location = 1) in vec4 color;
        layout(location = 2) in vec4 flash;
        layout(location = 3) in float lit;
        uniform vec2 screen;
        out vec4 spot;
        flat out vec4 tint;
        flat out vec4 mask;
        flat out float shaded;
        void main()
        {
            gl_Position = vec4(place.xy / screen * vec2(2, -2) + vec2(-1, 1), 0, 1);
            spot = place;
            tint = color;
            mask = flash;
            shaded = lit;
        }
        """;

    /// <summary>
    /// Only declares light; the source appended in the constructor defines it. The flash is mixed
    /// in after the light, so night does not dim it, and its alpha sets its strength: 0 leaves the
    /// colour alone, 1 replaces it.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec4 spot;
        flat in vec4 tint;
        flat in vec4 mask;
        flat in float shaded;
        uniform sampler2D texture0;
        out vec4 result;
        vec3 light(vec3 color);
        void main()
        {
            vec4 color = texture(texture0, spot.zw) * tint;
            result = vec4(mix(light(color.rgb), mask.rgb, mask.a), color.a);
        }

        """;

    private const string Daylight = "vec3 light(vec3 color) { return color; }";

    // What the ambient light lacks turns to blue moonlight, and the lamps bring back the day's colours, warmed.
    private static readonly string Nightlight = $$"""
        uniform vec3 ambient;
        uniform vec3 lamps[{{FrameLight.MaxLamps}}];
        uniform int lampCount;
        const vec3 moonlight = vec3(0.76, 0.92, 1.52);
        const vec3 lamplight = vec3(1.1, 0.92, 0.7);
        vec3 light(vec3 color)
        {
            float unlit = 1;
            for (int i = 0; i < lampCount; i++)
            {
                vec2 away = (spot.xy - lamps[i].xy) / lamps[i].z;
                float glow = max(0, 1 - dot(away, away));
                unlit *= 1 - 0.9 * glow * glow;
            }

            float night = min(1, 2.2 * (1 - ambient.g));
            vec3 pale = mix(color, vec3(dot(color, vec3(0.3, 0.5, 0.2))), 0.35) * moonlight;
            vec3 dim = mix(color, pale, night) * ambient;
            return mix(color, mix(color * mix(vec3(1), lamplight, night), dim, unlit), shaded);
        }
        """;

    private readonly Shader shader;
    private readonly int screen, ambient, lamps, lampCount;

    private QuadShader(string lightSource)
    {
        shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource + lightSource);
        // Each field must have the same name as its uniform. The day program lacks the three light
        // uniforms, so their locations are -1, and values sent there are ignored.
        screen = Raylib.GetShaderLocation(shader, nameof(screen));
        ambient = Raylib.GetShaderLocation(shader, nameof(ambient));
        lamps = Raylib.GetShaderLocation(shader, nameof(lamps));
        lampCount = Raylib.GetShaderLocation(shader, nameof(lampCount));
    }

    /// <summary>Ignores the light, which spares a renderer without a graphics card most of its work.</summary>
    public static QuadShader ForDay() => new(Daylight);

    /// <summary>
    /// At a lamp's centre glow is 1, so unlit falls to 0.1 and a tenth of the dimmed colour
    /// remains; at the distance in the lamp's z, glow is 0 and the lamp adds nothing. Night is
    /// complete once the ambient green is about 0.55 or less. Quads with Lit off keep their plain
    /// colour.
    /// </summary>
    public static QuadShader ForNight() => new(Nightlight);

    public void Use(Vector2 screenSize, FrameLight light)
    {
        Raylib.SetShaderValue(shader, screen, screenSize, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, ambient, ToVector(light.Ambient), ShaderUniformDataType.Vec3);
        // The shader's loop stops at this count, so lamps left in the array by an earlier, longer
        // list are not read.
        Raylib.SetShaderValue(shader, lampCount, light.Lamps.Length, ShaderUniformDataType.Int);
        SetLamps(light.Lamps);
        Rlgl.EnableShader(shader.Id);
    }

    public void Dispose() => Raylib.UnloadShader(shader);

    /// <summary>
    /// Scales 0 to 255 down to 0 to 1 and drops the alpha.
    /// </summary>
    private static Vector3 ToVector(Rgba color) => new Vector3(color.R, color.G, color.B) / 255;

    private unsafe void SetLamps(ReadOnlySpan<Vector3> places)
    {
        fixed (Vector3* first = places)
        {
            // The length counts whole vectors, not floats. With no lamps the pointer is null and
            // the count zero, so nothing is read.
            Raylib.SetShaderValueV(shader, lamps, first, ShaderUniformDataType.Vec3, places.Length);
        }
    }
}
