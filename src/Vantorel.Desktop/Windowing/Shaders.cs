namespace Vantorel.Desktop.Windowing;

/// <summary>The programs that draw quads. Colours are premultiplied, so light that adds is colour that leaves no alpha.</summary>
internal static class Shaders
{
    public static readonly string Vertex = $$"""
        #version 330
        layout(location = 0) in vec4 place;
        layout(location = 1) in vec4 color;
        layout(location = 2) in vec4 effects;
        layout(location = 3) in float shine;
        noperspective out vec2 uv;
        noperspective out vec4 tint;
        noperspective out vec4 look;
        void main()
        {
            gl_Position = vec4(place.xy / vec2({{Screen.Width}}, {{Screen.Height}}) * 2.0 - 1.0, 0.0, 1.0);
            uv = place.zw;
            tint = vec4(color.rgb, 1.0 - effects.z) * color.a;
            look = vec4(effects.xy, shine, color.a);
        }
        """;

    /// <summary>Most pixels of a frame need no more than this, which matters where there is no graphics card.</summary>
    public const string Plain = """
        #version 330
        noperspective in vec2 uv;
        noperspective in vec4 tint;
        uniform sampler2D texture0;
        out vec4 result;
        void main()
        {
            result = texture(texture0, uv) * tint;
        }
        """;

    /// <summary>
    /// For pictures shown one texel to a pixel and untinted: the texel is the result, read without filtering. On the
    /// processor this costs a fraction of a filtered read.
    /// </summary>
    public const string Copy = """
        #version 330
        noperspective in vec2 uv;
        uniform sampler2D texture0;
        out vec4 result;
        void main()
        {
            result = texture(texture0, uv);
        }
        """;

    /// <summary>The parts of <c>look</c> are grey, flash, the distance from the shine, and opacity.</summary>
    public const string WithEffects = """
        #version 330
        noperspective in vec2 uv;
        noperspective in vec4 tint;
        noperspective in vec4 look;
        uniform sampler2D texture0;
        out vec4 result;
        void main()
        {
            vec4 texel = texture(texture0, uv);
            result = texel * tint;
            result.rgb = mix(result.rgb, vec3(dot(result.rgb, vec3(0.3, 0.59, 0.11))), look.x);
            result.rgb = mix(result.rgb, vec3(texel.a * look.w), max(look.y, 0.7 - 0.7 * abs(look.z)));
        }
        """;
}
