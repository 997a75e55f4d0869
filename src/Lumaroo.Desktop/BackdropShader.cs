namespace Lumaroo.Desktop;

/// <summary>
/// Lays a kept backdrop on the target pixel for pixel: its colour, and its depth written as the
/// fragment's own, so meshes drawn afterwards are hidden behind it exactly as behind the meshes it shows.
/// </summary>
internal static class BackdropShader
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    public const string Fragment = """
        #version 330
        uniform sampler2D texture0;
        uniform sampler2D depthMap;
        out vec4 finalColor;
        void main()
        {
            ivec2 p = ivec2(gl_FragCoord.xy);
            finalColor = texelFetch(texture0, p, 0);
            gl_FragDepth = texelFetch(depthMap, p, 0).r;
        }
        """;
}
