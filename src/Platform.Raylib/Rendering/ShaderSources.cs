/*
 * Holds the GLSL text of the built-in shaders as constant strings, which are only checked when the
 * graphics driver compiles them at run time. Mesh shading, shadow distances and outlines each take
 * a vertex and a fragment stage, and the names and types of the values passed between the two must
 * agree. ImageEffectPass hands the blood, film and fade sources to ScreenProgram, which compiles
 * them through ShaderLocations and looks up their uniforms by name. A uniform renamed here must be
 * renamed in those lists too, because ScreenProgram silently leaves out a name it cannot find.
 * Names such as mvp, matModel, texture0 and colDiffuse are the ones raylib or ShaderLocations
 * binds.
 */
namespace Vantor.Platform.Raylib;

/// <summary>
/// The GLSL of the built-in shaders. World-space work happens in raylib's frame (the transform handed to raylib
/// already carries the mirror), so lights and the eye are converted once on the way in.
/// </summary>
internal static class ShaderSources
{
    /// <summary>
    /// The surface shader cannot read this constant: its source is a plain raw string that defines
    /// MAX_LIGHTS as a literal 8, which sizes the four light arrays and bounds the loop. Whoever
    /// changes the limit must change both together, since lights at index 8 and above would never
    /// be reached by the loop, whatever lightCount says.
    /// </summary>
    public const int MaxLights = LightSelection.MaxLightsPerDraw;

    /// <summary>
    /// matModel already carries the Z mirror, so fragPosition comes out in raylib's world frame,
    /// where the eye and lights must be too. The normal is given w = 0 so that translation cannot
    /// affect it. Texture coordinates are scaled, then shifted: 0.5 with a scale of 2 and an offset
    /// of 0.25 becomes 1.25. The depth bias is multiplied by w because the GPU later divides by w;
    /// the shift is then the same at every distance, so a bias of 0.001 turns a depth of 0.9 into
    /// 0.899.
    /// </summary>
    public const string SurfaceVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 _MainTex_ST;
        uniform float depthBias;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * _MainTex_ST.xy + _MainTex_ST.zw;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            // Decals pull towards the eye a little, so they win the depth test against the wall they lie on.
            gl_Position.z -= depthBias * gl_Position.w;
        }
        """;

    /// <summary>
    /// Each light adds to diffuse, which tints the surface, and to specular, which does not. With
    /// range 10 and distance 5, ratio is 0.25, edge 0.9375 and reach about 0.25. Cone limits are
    /// cosines, so the outer one is the smaller. The shadow test averages four taps, giving steps
    /// of a quarter, and treats points outside the map as lit. It compares distance over range, so
    /// unpack and that scale must stay in step with ShadowDepthFragment. Brightness comes after
    /// fog, so both are brightened alike; alpha is touched by neither.
    /// </summary>
    public const string LitFragment = """
        #version 330
        #define MAX_LIGHTS 8
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform int lightCount;
        uniform vec4 lightPosition[MAX_LIGHTS];   // xyz, type (0 point, 1 spot, 2 directional)
        uniform vec4 lightDirection[MAX_LIGHTS];  // xyz, range
        uniform vec4 lightColor[MAX_LIGHTS];      // rgb times intensity
        uniform vec4 lightCone[MAX_LIGHTS];       // cos outer, cos inner
        uniform vec3 ambient;
        uniform vec3 emission;
        uniform vec3 viewPosition;
        uniform vec4 fog;                         // rgb, density
        uniform float _Glossiness;
        uniform int shadowIndex;                  // which of this draw's lights casts shadows; -1 for none
        uniform mat4 shadowMatrix;
        uniform sampler2D texture1;               // the shadow light's distances, packed in rgb
        uniform float shadowTexel;
        uniform float brightness;                 // the player's gamma; 1 in views that do not reach the window
        out vec4 finalColor;
        vec3 brighten(vec3 c) { return brightness == 1.0 ? c : pow(clamp(c, 0.0, 1.0), vec3(1.0 / brightness)); }
        float unpack(vec4 c) { return dot(c.rgb, vec3(1.0, 1.0 / 255.0, 1.0 / 65025.0)); }
        float lightReaching(vec3 position, vec3 lightPosition, float range, float facing)
        {
            vec4 clip = shadowMatrix * vec4(position, 1.0);
            if (clip.w <= 0.0) return 1.0;
            vec2 uv = clip.xy / clip.w * 0.5 + 0.5;
            if (uv.x <= 0.0 || uv.y <= 0.0 || uv.x >= 1.0 || uv.y >= 1.0) return 1.0;
            float here = length(position - lightPosition) / range;
            // Surfaces at a grazing angle to the light need more slack, or they shadow themselves in stripes.
            float bias = 0.003 + 0.012 * (1.0 - facing);
            float lit = 0.0;
            for (int x = -1; x <= 1; x += 2)
                for (int y = -1; y <= 1; y += 2)
                    lit += here - bias <= unpack(texture(texture1, uv + vec2(x, y) * shadowTexel * 0.7)) ? 1.0 : 0.0;
            return lit * 0.25;
        }
        void main()
        {
            vec4 surface = texture(texture0, fragTexCoord) * colDiffuse;
            vec3 n = normalize(fragNormal);
            vec3 toEye = viewPosition - fragPosition;
            float eyeDistance = length(toEye);
            vec3 v = toEye / max(eyeDistance, 1e-4);
            vec3 diffuse = ambient;
            vec3 specular = vec3(0.0);
            float shininess = mix(4.0, 96.0, _Glossiness);
            for (int i = 0; i < MAX_LIGHTS; i++)
            {
                if (i >= lightCount) break;
                vec3 l;
                float reach = 1.0;
                if (lightPosition[i].w > 1.5)
                {
                    l = -lightDirection[i].xyz;
                }
                else
                {
                    vec3 d = lightPosition[i].xyz - fragPosition;
                    float range = max(lightDirection[i].w, 1e-3);
                    float distSquared = dot(d, d);
                    // Most of a room lies outside most lamps' range: those pixels skip the rest of the light.
                    if (distSquared >= range * range) continue;
                    float dist = sqrt(distSquared);
                    l = d / max(dist, 1e-4);
                    // Falls off roughly with the square of the distance and reaches nothing at the range.
                    float ratio = distSquared / (range * range);
                    float edge = clamp(1.0 - ratio * ratio, 0.0, 1.0);
                    reach = edge * edge / (1.0 + distSquared * 0.1);
                    if (lightPosition[i].w > 0.5)
                    {
                        float along = dot(-l, lightDirection[i].xyz);
                        if (along <= lightCone[i].x) continue;
                        float cone = smoothstep(lightCone[i].x, lightCone[i].y, along);
                        // A faint brighter ring near the edge of the beam, as a torch's reflector throws.
                        float ring = 1.0 + 0.35 * smoothstep(lightCone[i].x, mix(lightCone[i].x, lightCone[i].y, 0.5), along)
                                         * (1.0 - smoothstep(mix(lightCone[i].x, lightCone[i].y, 0.5), lightCone[i].y, along));
                        reach *= cone * ring;
                    }
                }
                float facing = max(dot(n, l), 0.0);
                if (facing <= 0.0 || reach <= 0.0) continue;
                if (i == shadowIndex)
                    reach *= lightReaching(fragPosition, lightPosition[i].xyz, lightDirection[i].w, facing);
                vec3 h = normalize(l + v);
                diffuse += lightColor[i].rgb * facing * reach;
                specular += lightColor[i].rgb * pow(max(dot(n, h), 0.0), shininess) * _Glossiness * facing * reach;
            }
            vec3 color = surface.rgb * diffuse + specular + emission;
            float fogDepth = fog.w * eyeDistance;
            float clearness = exp(-fogDepth * fogDepth);
            finalColor = vec4(brighten(mix(fog.rgb, color, clearness)), surface.a);
        }
        """;

    /// <summary>
    /// Takes the same fog, emission and brightness uniforms as LitFragment and repeats its
    /// formulas, so a change to the fog curve or to brighten belongs in both, or lit and unlit
    /// objects side by side would fade differently. Density times distance is squared: 0.05 at 20
    /// units gives 1, leaving about 37% of the object's colour, while a density of 0 leaves all of
    /// it. A brightness of 2 lifts 0.25 to 0.5. Exactly 1 skips the clamp as well as the power, and
    /// 0 must not be sent because it is divided by.
    /// </summary>
    public const string UnlitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform vec3 viewPosition;
        uniform vec4 fog;
        uniform float brightness;
        out vec4 finalColor;
        vec3 brighten(vec3 c) { return brightness == 1.0 ? c : pow(clamp(c, 0.0, 1.0), vec3(1.0 / brightness)); }
        void main()
        {
            vec4 surface = texture(texture0, fragTexCoord) * colDiffuse;
            float clearness = exp(-pow(fog.w * length(viewPosition - fragPosition), 2.0));
            finalColor = vec4(brighten(mix(fog.rgb, surface.rgb + emission, clearness)), surface.a);
        }
        """;

    /// <summary>Distance from the shadow light over its range, packed into rgb for an 8-bit target.</summary>
    public const string ShadowDepthFragment = """
        #version 330
        in vec3 fragPosition;
        uniform vec3 viewPosition;
        uniform float range;
        out vec4 finalColor;
        void main()
        {
            float d = clamp(length(fragPosition - viewPosition) / range, 0.0, 0.9999);
            vec3 code = fract(d * vec3(1.0, 255.0, 65025.0));
            code -= code.yzz * vec3(1.0 / 255.0, 1.0 / 255.0, 0.0);
            finalColor = vec4(code, 1.0);
        }
        """;

    /// <summary>The shell drawn behind an outlined object: its back faces pushed out along the normals.</summary>
    public const string OutlineVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform float _Outline;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition + normalize(vertexNormal) * _Outline, 1.0);
        }
        """;

    /// <summary>
    /// Reads nothing from the vertex stage, so the shell is one flat colour: lights, fog and the
    /// brightness setting do not change it, and a distant outline stays as strong as a near one.
    /// The colour's alpha is written as given, so whether it shows through depends on the blending
    /// in force at the draw.
    /// </summary>
    public const string OutlineFragment = """
        #version 330
        uniform vec4 _OutlineColor;
        out vec4 finalColor;
        void main() { finalColor = _OutlineColor; }
        """;

    /// <summary>The vertex stage every full-screen pass shares (raylib's 2D batch feeds it).</summary>
    public const string ScreenVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Coverage is worked out first because it scales everything else: the bend, the mix and the
    /// sheen. At an amount of 0 it is 0 and the picture passes through unchanged; where the blood's
    /// alpha is 1, an amount of 0.5 gives 0.8 and 0.625 already gives 1. In the bump texture 0.5
    /// means flat, and a channel at 1 shifts the lookup by 0.03 of the picture per unit of
    /// _Distortion. The sheen adds at most 0.25 to red and 0.15 to green and blue. Alpha is 1
    /// because ImageEffectPass draws this with blending off.
    /// </summary>
    public const string BloodFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform sampler2D _BloodTex;
        uniform sampler2D _BloodBump;
        uniform float _Distortion;
        uniform float _BloodAmount;
        out vec4 finalColor;
        void main()
        {
            vec2 uv = fragTexCoord;
            vec4 blood = texture(_BloodTex, uv);
            float amount = clamp(_BloodAmount, 0.0, 1.0);
            // The blood blends in with the amount, fully opaque a little past half way, bending what is behind it.
            float coverage = clamp(blood.a * amount * 1.6, 0.0, 1.0);
            vec3 slope = vec3(texture(_BloodBump, uv).xy * 2.0 - 1.0, 1.0);
            vec2 bend = slope.xy * 0.03 * _Distortion * coverage;
            vec3 behind = texture(texture0, uv + bend).rgb;
            vec3 color = mix(behind, blood.rgb * 1.3, coverage);
            float sheen = pow(max(dot(normalize(slope), normalize(vec3(-0.4, 0.5, 1.0))), 0.0), 24.0) * coverage * 0.25;
            finalColor = vec4(color + vec3(sheen, sheen * 0.6, sheen * 0.6), 1.0);
        }
        """;

    /// <summary>The hash the old film draws its chance from, shared by both of its stages.</summary>
    const string FilmHash = """
        // An integer hash, so the grain is the same on every driver: a sine hash depends on how precisely the
        // GPU takes the sine of a large number.
        uint mixBits(uint v)
        {
            uint state = v * 747796405u + 2891336453u;
            uint word = ((state >> ((state >> 28u) + 4u)) ^ state) * 277803737u;
            return (word >> 22u) ^ word;
        }
        float random(uint a, uint b, uint c) { return float(mixBits(a ^ mixBits(b ^ mixBits(c)))) / 4294967295.0; }
        """;

    /// <summary>What is the same for every pixel of a film frame (its jitter, flicker and scratch) is drawn once per corner.</summary>
    public const string OldFilmVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        uniform float _Distortion;
        uniform float _Time;
        out vec2 fragTexCoord;
        flat out uint filmFrame;
        flat out vec3 jitterFlicker;      // uv offset, brightness
        flat out vec4 scratchShape;       // x, top, length, 1 when this frame has one
        """ + FilmHash + """
        void main()
        {
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            uint frame = uint(floor(_Time * 24.0));
            filmFrame = frame;
            // The frame jitters a little in the gate, as a worn projector's does.
            vec2 jitter = (vec2(random(frame, 1u, 0u), random(frame, 2u, 0u)) - 0.5) * 0.003 * _Distortion;
            jitterFlicker = vec3(jitter, 1.0 + (random(frame, 3u, 0u) - 0.5) * 0.12 * _Distortion);
            // A scratch is short and rare (about one film frame in twelve), so it reads as damage on the film
            // and never as a seam in the picture.
            scratchShape = vec4(random(frame, 4u, 0u), random(frame, 6u, 0u), 0.08 + 0.22 * random(frame, 7u, 0u),
                                step(0.92, random(frame, 5u, 0u)));
        }
        """;

    /// <summary>
    /// The flat inputs must be declared exactly as OldFilmVertex writes them. FilmHash is joined in
    /// after the declarations because the version line has to come first and random must exist
    /// before main uses it. The scratch length is at least 0.08, so dividing by it is sound; with
    /// top 0.4 and length 0.2, a height of 0.5 is half way along, where the scratch is brightest.
    /// Grain is centred on zero, up to 0.11 either way at _Grain 1. Corners lie past 0.75 and get
    /// the full vignette. Grain and scratch are added afterwards, so it does not dim them.
    /// </summary>
    public const string OldFilmFragment = """
        #version 330
        in vec2 fragTexCoord;
        flat in uint filmFrame;
        flat in vec3 jitterFlicker;
        flat in vec4 scratchShape;
        uniform sampler2D texture0;
        uniform float _Distortion;
        uniform float _Grain;
        uniform float _Vignette;
        out vec4 finalColor;
        """ + FilmHash + """
        void main()
        {
            vec3 color = texture(texture0, fragTexCoord + jitterFlicker.xy).rgb;
            float scratch = 0.0;
            if (scratchShape.w > 0.5)
            {
                float along = (fragTexCoord.y - scratchShape.y) / scratchShape.z;
                // It wavers a little and frays out at both ends.
                float x = scratchShape.x + 0.004 * sin(along * 9.0);
                scratch = step(0.0, along) * step(along, 1.0) * sin(3.14159 * clamp(along, 0.0, 1.0))
                        * (1.0 - smoothstep(0.0, 0.0012, abs(fragTexCoord.x - x)));
            }
            uvec2 pixel = uvec2(gl_FragCoord.xy);
            float grain = (random(pixel.x, pixel.y, filmFrame) - 0.5) * _Grain * 0.22;
            vec2 centred = fragTexCoord - 0.5;
            float vignette = 1.0 - _Vignette * smoothstep(0.25, 0.75, length(centred * vec2(1.2, 1.0)));
            color = color * jitterFlicker.z * vignette + grain + scratch * 0.18 * _Distortion;
            finalColor = vec4(clamp(color, 0.0, 1.0), 1.0);
        }
        """;

    /// <summary>
    /// The clamp keeps an amount outside 0..1 from pushing the mix beyond either colour. At 0 the
    /// picture is unchanged and at 1 it is the fade colour alone; fading to black at 0.25 takes a
    /// channel of 0.8 to 0.6. Only the colour's rgb is used, so its alpha has no effect and the
    /// strength comes from _FadeAmount alone. The result is opaque, as ImageEffectPass relies on
    /// when it turns blending off.
    /// </summary>
    public const string FadeFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform float _FadeAmount;
        uniform vec4 _FadeColor;
        out vec4 finalColor;
        void main()
        {
            vec3 color = texture(texture0, fragTexCoord).rgb;
            finalColor = vec4(mix(color, _FadeColor.rgb, clamp(_FadeAmount, 0.0, 1.0)), 1.0);
        }
        """;

    /// <summary>Billboards and plain copies: texture times vertex colour times the material's tint.</summary>
    public const string TintFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 _TintColor;
        out vec4 finalColor;
        void main() { finalColor = texture(texture0, fragTexCoord) * fragColor * _TintColor; }
        """;
}
