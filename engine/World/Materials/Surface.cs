namespace Brask.Engine;

/// <summary>
/// The GLSL that gives a material its colour; light, shadow and fog are the renderer's business. The source declares
/// the material's properties as <c>float</c>, <c>vec4</c> or <c>sampler2D</c> uniforms, whose initial values are the
/// defaults, and defines <c>vec4 surface()</c>, which returns a colour with premultiplied alpha.
/// </summary>
/// <remarks>
/// It may read <c>paint</c> (the vertex colour), <c>uv</c>, <c>coat</c>, <c>gloss</c>, <c>restPosition</c> and <c>restNormal</c>
/// (in the mesh's own space), <c>worldPosition</c> and <c>time</c>, add light to <c>glow</c>, and lay one colour over
/// another with <c>over(top, bottom)</c>. A texture that is missing or released is transparent.
/// </remarks>
public sealed class Surface(string name, string source)
{
    /// <summary>The vertex colours, times the material's main colour.</summary>
    public static Surface Plain { get; } =
        new(
            nameof(Plain),
            """
            uniform vec4 _Color = vec4(1.0);

            vec4 surface() {
                return paint * vec4(_Color.rgb, 1.0) * _Color.a;
            }
            """
        );

    /// <summary>The main texture, times the vertex colours and the main colour.</summary>
    public static Surface Textured { get; } =
        new(
            nameof(Textured),
            """
            uniform vec4 _Color = vec4(1.0);
            uniform sampler2D _MainTex;
            uniform vec4 _MainTex_St = vec4(1.0, 1.0, 0.0, 0.0);

            vec4 surface() {
                vec4 picture = texture(_MainTex, uv * _MainTex_St.xy + _MainTex_St.zw);
                return picture * paint * vec4(_Color.rgb, 1.0) * _Color.a;
            }
            """
        );

    /// <summary>A disc in the vertex colours and the main colour that fades towards its edge: glows, blobs.</summary>
    public static Surface SoftDisc { get; } =
        new(
            nameof(SoftDisc),
            """
            uniform vec4 _Color = vec4(1.0);

            vec4 surface() {
                float fade = 1.0 - smoothstep(0.0, 0.5, length(uv - 0.5));
                return paint * vec4(_Color.rgb, 1.0) * _Color.a * fade;
            }
            """
        );

    public string Name => name;

    public string Source => source;
}
