namespace Brask.Art.Kit;

/// <summary>
/// The game's materials; each call makes a new one. Pictures show on faces whose paint is coated, multiplied by that
/// paint, so that buckles, eyes and chrome on the same mesh keep their own colours.
/// </summary>
public static class Materials
{
    /// <summary>1 shows a character as it is, 0 as a black shape.</summary>
    public const string Brightness = "_BrightnessAmount";

    /// <summary>How far a bike's coated faces mirror their surroundings, as its chrome does.</summary>
    public const string Metal = "_Metal";

    private const string CharacterFunctions = $$"""
        uniform float {{Brightness}} = 1.0;

        vec4 layer(sampler2D picture, vec4 area) {
            return texture(picture, uv * area.xy + area.zw);
        }

        vec4 dressed(vec4 pictures) {
            vec3 color = paint.rgb * mix(vec3(1.0), over(pictures, vec4(1.0)).rgb, coat);
            return vec4(color * {{Brightness}}, 1.0);
        }

        """;

    private const string MainPicture = """
        uniform sampler2D _MainTex;
        uniform vec4 _MainTex_St = vec4(1.0, 1.0, 0.0, 0.0);

        """;

    private static readonly Surface DyedSurface = new(
        nameof(Dyed),
        CharacterFunctions + MainPicture + "vec4 surface() { return dressed(layer(_MainTex, _MainTex_St)); }"
    );

    private static readonly Surface LayeredSurface = new(
        nameof(Layered),
        CharacterFunctions
            + """
            uniform sampler2D _tex0, _tex1, _tex2, _tex3, _tex4;
            const vec4 Whole = vec4(1.0, 1.0, 0.0, 0.0);
            uniform vec4 _tex0_ST = Whole, _tex1_ST = Whole, _tex2_ST = Whole, _tex3_ST = Whole, _tex4_ST = Whole;

            vec4 surface() {
                vec4 color = over(layer(_tex1, _tex1_ST), layer(_tex0, _tex0_ST));
                color = over(layer(_tex2, _tex2_ST), color);
                color = over(layer(_tex3, _tex3_ST), color);
                return dressed(over(layer(_tex4, _tex4_ST), color));
            }
            """
    );

    private static readonly Surface VestSurface = new(
        nameof(Vest),
        CharacterFunctions
            + MainPicture
            + """
            uniform sampler2D _FullOverlayTex, _FrontTex, _BackTex;

            vec4 surface() {
                vec4 patches = mix(texture(_BackTex, uv), texture(_FrontTex, uv), step(0.0, restNormal.z));
                vec4 trim = over(patches, texture(_FullOverlayTex, uv));
                vec4 cloth = dressed(layer(_MainTex, _MainTex_St));
                return over(vec4(trim.rgb * _BrightnessAmount, trim.a) * coat, cloth);
            }
            """
    );

    private static readonly Surface BikeSurface = new(nameof(Bike), BikeSource("_Color_Custom_AO_Alpha"));
    private static readonly Surface FlatBikeSurface = new(nameof(FlatBike), BikeSource("_Albedo_Texture"));

    /// <summary>
    /// The bands of a light sweep move along this direction, in the world's space; a point's place among them is its
    /// position dotted with it, in metres of the spacing.
    /// </summary>
    public static readonly Vector3 SweepDirection = new(0.7f, 0.9f, 0.25f);

    private static readonly string SweepAxis =
        $"vec3({Glsl(SweepDirection.X)}, {Glsl(SweepDirection.Y)}, {Glsl(SweepDirection.Z)})";

    private static readonly Surface SweepSurface = new(
        nameof(LightSweep),
        $$"""
        uniform vec4 _Color = vec4(1.0, 0.93, 0.72, 0.5);
        uniform float _Period = 2.6;
        uniform float _Spacing = 34.0;
        uniform float _Width = 0.06;

        vec4 surface() {
            float place = fract(dot(worldPosition, {{SweepAxis}}) / _Spacing - time / _Period);
            glow += _Color.rgb * _Color.a * (1.0 - smoothstep(0.0, _Width, abs(place - 0.5)));
            return paint;
        }
        """
    );

    /// <summary>One picture, "_MainTex": hair in its dye, hats, glasses.</summary>
    public static Material Dyed() => new(DyedSurface);

    /// <summary>"_tex0" to "_tex4" laid over each other in that order: skin, tattoo, make-up, clothes.</summary>
    public static Material Layered() => new(LayeredSurface);

    /// <summary>
    /// The cloth in "_MainTex" under "_FullOverlayTex", and over both "_FrontTex" on faces that look along +z and
    /// "_BackTex" on the others. Map the vest with <see cref="UvMaps.FrontAndBack"/>.
    /// </summary>
    public static Material Vest() => new(VestSurface);

    /// <summary>
    /// Lacquer in the main colour, decal and dirt. A decal that is not UV-mapped is projected from both sides: its position is (z, y) in the
    /// mesh's space and its scale is its width in metres. The dirt level runs from 0 to 5.
    /// </summary>
    public static Material Bike() => new(BikeSurface);

    /// <summary>A bike part without the scene's light, for previews.</summary>
    public static Material FlatBike() => new(FlatBikeSurface) { IsLit = false };

    /// <summary>
    /// Vertex colours with a band of light that keeps passing over them. A band comes by every <paramref name="spacing"/>
    /// metres and moves on by that much every <paramref name="period"/> seconds, so a small thing wants a short spacing.
    /// A band is <paramref name="width"/> of the spacing wide.
    /// </summary>
    public static Material LightSweep(float spacing = 34, float period = 2.6f, float width = 0.12f)
    {
        var sweep = new Material(SweepSurface);
        sweep.SetNumber(SweepSpacing, spacing);
        sweep.SetNumber("_Period", period);
        sweep.SetNumber("_Width", width / 2);
        return sweep;
    }

    /// <summary>The number of the light sweep's spacing, in metres along <see cref="SweepDirection"/>.</summary>
    public const string SweepSpacing = "_Spacing";

    /// <summary>A picture on a face, lit like its surroundings unless its paint glows.</summary>
    public static Material Picture(Texture picture) => new(Surface.Textured) { MainTexture = picture };

    /// <summary>Lit, see-through vertex colours: glass, water.</summary>
    public static Material Glass(float opacity = 0.4f) =>
        new(Surface.Plain) { Blending = Blending.Transparent, MainColor = Color.White.WithAlpha(opacity) };

    /// <summary>A soft disc of added light in the face's paint: the pool under a lamp, a halo.</summary>
    public static Material Glow() => Material.Effect(Surface.SoftDisc, Blending.Additive);

    /// <summary>A soft dark disc, for under a figure that has no ground to cast its shadow on.</summary>
    public static Material BlobShadow()
    {
        var material = Material.Effect(Surface.SoftDisc);
        material.MainColor = new Color(0.04f, 0.03f, 0.08f, 0.6f);
        return material;
    }

    private static string Glsl(float value) =>
        value.ToString("0.0###", System.Globalization.CultureInfo.InvariantCulture);

    private static string BikeSource(string lacquer) =>
        $$"""
            uniform sampler2D {{lacquer}}, _Decal;
            uniform float _Use_Decal, _Decal_Is_Using_UV_Map, _Dirt_Level;
            uniform float _Decal_Projection_Position_X, _Decal_Projection_Position_Y, _Decal_Projection_2D_Rotation;
            uniform float _Decal_Projection_Scale = 1.0;
            uniform vec4 _Color = vec4(1.0);
            uniform float {{Metal}};

            // What polished metal mirrors: sky on top, a dark horizon just below its flanks, and sand underneath.
            vec3 surroundings() {
                float up = restNormal.y;
                vec3 below = mix(vec3(0.9, 0.76, 0.62), vec3(0.4, 0.4, 0.5), smoothstep(-0.95, -0.55, up));
                return mix(below, mix(vec3(0.92, 0.96, 1.04), vec3(1.2, 1.24, 1.3), up), smoothstep(-0.3, 0.05, up));
            }

            vec4 decal() {
                vec2 point = restPosition.zy - vec2(_Decal_Projection_Position_X, _Decal_Projection_Position_Y);
                float angle = radians(_Decal_Projection_2D_Rotation);
                point = point * mat2(cos(angle), sin(angle), -sin(angle), cos(angle)) / _Decal_Projection_Scale;
                // Seen from the left, +z runs the other way; lettering must read on both sides.
                point.x *= restNormal.x < 0.0 ? -1.0 : 1.0;
                float lands = step(max(abs(point.x), abs(point.y)), 0.5) * step(0.25, abs(restNormal.x));
                vec4 picture = texture(_Decal, mix(point + 0.5, uv, _Decal_Is_Using_UV_Map));
                return picture * max(lands, _Decal_Is_Using_UV_Map) * _Use_Decal;
            }

            vec4 surface() {
                vec3 coated = paint.rgb * _Color.rgb * over(texture({{lacquer}}, uv), vec4(1.0)).rgb;
                vec3 color = mix(paint.rgb, over(decal(), vec4(coated, 1.0)).rgb, coat);
                color *= mix(vec3(1.0), surroundings(), mix(step(0.9, gloss), {{Metal}}, coat));

                // Mud is thrown up from the road, in blotches.
                vec3 waves = sin(restPosition * 23.0 + sin(restPosition.yzx * 37.0) * 1.5);
                float splashed = _Dirt_Level * 0.2 * (1.25 - restPosition.y * 0.7 + dot(waves, vec3(0.13)));
                color = mix(color, vec3(0.42, 0.32, 0.22), smoothstep(0.15, 1.0, splashed) * 0.75);
            #ifndef LIT
                // Without any shading, a part would be a flat blot.
                color *= 0.86 + dot(restNormal, vec3(0.08, 0.24, 0.14));
            #endif
                return vec4(color, 1.0);
            }
            """;
}
