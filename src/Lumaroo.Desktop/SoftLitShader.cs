namespace Lumaroo.Desktop;

/// <summary>
/// The shader of the soft 3D figures: ambient light, one wrapped directional light and a rim light, with
/// premultiplied output. The pet's materials switch a few extras on by their named properties: a second
/// picture laid over the first ("_MainTex2", clothes), dirt spots ("_UseDirt" times "_AlphaDirt"),
/// scratches ("_UseScratch"), a queasy green ("_UseNausea"), the shine of the eyes ("_Blick", put out by
/// "_DisableBlick") and no rim light ("_DisableRim"). The spots and scratches follow the mesh's own
/// coordinates, so they stay on the pet as it moves. Each extra is compiled in only for the variants
/// that use it (<see cref="SoftLitFeatures"/>): a software renderer pays for every instruction of every
/// pixel, switched off or not.
/// </summary>
internal static class SoftLitShader
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragLocal;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragLocal = vertexPosition;
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragLocal;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform vec4 rimColor;
        uniform float rimPower;
        uniform float dirt;
        uniform float scratch;
        uniform float nausea;
        uniform float blick;
        out vec4 finalColor;

        float hash(vec3 p)
        {
            p = fract(p * 0.3183099 + vec3(0.1, 0.2, 0.3));
            p *= 17.0;
            return fract(p.x * p.y * p.z * (p.x + p.y + p.z));
        }

        float noise(vec3 x)
        {
            vec3 i = floor(x);
            vec3 f = fract(x);
            f = f * f * (3.0 - 2.0 * f);
            return mix(mix(mix(hash(i), hash(i + vec3(1, 0, 0)), f.x),
                           mix(hash(i + vec3(0, 1, 0)), hash(i + vec3(1, 1, 0)), f.x), f.y),
                       mix(mix(hash(i + vec3(0, 0, 1)), hash(i + vec3(1, 0, 1)), f.x),
                           mix(hash(i + vec3(0, 1, 1)), hash(i + vec3(1, 1, 1)), f.x), f.y), f.z);
        }

        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            vec4 base = texel * colDiffuse * fragColor;
            vec3 colour = base.rgb;
        #ifdef OVERLAY
            {
                vec4 o = texture(texture1, fragTexCoord);
                colour = mix(colour, o.rgb, o.a);
            }
        #endif
        #ifdef NAUSEA
            {
                float lum = dot(colour, vec3(0.3, 0.59, 0.11));
                colour = mix(colour, vec3(0.66, 0.88, 0.5) * (0.5 + 0.55 * lum), 0.42 * nausea);
            }
        #endif
        #ifdef DIRT
            {
                // Smudges here and there, soft at their edges, with a few specks of mud.
                vec3 q = fragLocal * 7.5;
                float n = noise(q) * 0.6 + noise(q * 2.7 + 5.0) * 0.4;
                float spot = smoothstep(0.64, 0.74, n);
                float speck = smoothstep(0.86, 0.9, noise(q * 5.3 + 9.0));
                colour = mix(colour, vec3(0.66, 0.55, 0.46), dirt * max(spot * 0.62, speck * 0.55));
            }
        #endif
        #ifdef SCRATCH
            {
                // A few patches, each of three short parallel marks, as a claw would leave.
                float region = smoothstep(0.7, 0.76, noise(fragLocal * 2.6 + 17.0));
                vec3 across = normalize(vec3(1.0, 0.8, 0.3));
                float lines = smoothstep(0.9, 0.97, abs(sin(dot(fragLocal, across) * 60.0)));
                float dashes = smoothstep(0.2, 0.45, sin(dot(fragLocal, vec3(-0.8, 1.0, 0.2)) * 14.0));
                colour = mix(colour, vec3(0.9, 0.34, 0.42), scratch * region * lines * dashes);
            }
        #endif
        #ifdef UNLIT
            finalColor = vec4(colour * base.a, base.a);
        #else
            vec3 n = normalize(fragNormal);
            // The engine's front faces reach the GPU as its back faces (see RaylibGraphics); only a
            // face seen from behind, which the GPU calls front, turns its normal round.
            if (gl_FrontFacing) n = -n;
            vec3 l = normalize(-lightDir);
            // Wrapped diffuse keeps the shadow side soft, as a plush toy looks.
            float diffuse = max((dot(n, l) + 0.45) / 1.45, 0.0);
            vec3 v = normalize(viewPos - fragPosition);
            float rim = pow(1.0 - max(dot(n, v), 0.0), rimPower);
            vec3 shaded = colour * (ambient + lightColor * diffuse) + rimColor.rgb * rimColor.a * rim;
        #ifdef BLICK
            {
                // Two crisp highlights, as glossy toy eyes have: a big one towards the light, a small one below it.
                float big = smoothstep(0.955, 0.968, dot(n, normalize(l + v)));
                float small = smoothstep(0.978, 0.986, dot(n, normalize(v * 1.6 - l * 0.55 + vec3(0.0, -0.25, 0.0))));
                shaded = mix(shaded, vec3(1.0), blick * max(big, small * 0.9));
            }
        #endif
            finalColor = vec4(shaded * base.a, base.a);
        #endif
        }
        """;

    /// <summary>The fragment shader with only the extras of <paramref name="features"/> compiled in.</summary>
    public static string FragmentFor(SoftLitFeatures features)
    {
        var defines = new System.Text.StringBuilder();
        if (features.HasFlag(SoftLitFeatures.Overlay)) defines.Append("#define OVERLAY\n");
        if (features.HasFlag(SoftLitFeatures.Nausea)) defines.Append("#define NAUSEA\n");
        if (features.HasFlag(SoftLitFeatures.Dirt)) defines.Append("#define DIRT\n");
        if (features.HasFlag(SoftLitFeatures.Scratch)) defines.Append("#define SCRATCH\n");
        if (features.HasFlag(SoftLitFeatures.Blick)) defines.Append("#define BLICK\n");
        if (features.HasFlag(SoftLitFeatures.Unlit)) defines.Append("#define UNLIT\n");
        int afterVersion = Fragment.IndexOf('\n') + 1;
        return Fragment[..afterVersion] + defines + Fragment[afterVersion..];
    }
}
