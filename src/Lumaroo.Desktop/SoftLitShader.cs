namespace Lumaroo.Desktop;

/// <summary>The shader of the soft 3D figures: ambient light, one wrapped directional light and a rim light, with premultiplied output.</summary>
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
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform vec4 rimColor;
        uniform float rimPower;
        uniform float lit;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            vec4 base = texel * colDiffuse * fragColor;
            vec3 n = normalize(fragNormal);
            // The engine's front faces reach the GPU as its back faces (see RaylibGraphics); only a
            // face seen from behind, which the GPU calls front, turns its normal round.
            if (gl_FrontFacing) n = -n;
            vec3 l = normalize(-lightDir);
            // Wrapped diffuse keeps the shadow side soft, as a plush toy looks.
            float diffuse = max((dot(n, l) + 0.45) / 1.45, 0.0);
            vec3 v = normalize(viewPos - fragPosition);
            float rim = pow(1.0 - max(dot(n, v), 0.0), rimPower);
            vec3 shaded = base.rgb * (ambient + lightColor * diffuse) + rimColor.rgb * rimColor.a * rim;
            vec3 rgb = mix(base.rgb, shaded, lit);
            finalColor = vec4(rgb * base.a, base.a);
        }
        """;
}
