namespace Skyvault.Engine;

/// <summary>Our GLSL 330 shaders: lit surfaces, the panorama sky, corner colours (the gradient sky), and distance-field text.</summary>
internal static class Shaders
{
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;        // white unless the mesh carries colours (merged meshes); alpha scales the smoothness
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform; // scale xy, offset zw
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Diffuse light from one sun, a sky/ground ambient blend by facing, a soft
    /// Blinn-Phong highlight scaled by glossiness, emission, and linear fog toward the horizon colour.
    /// </summary>
    public const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;      // direction the light travels
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 viewPos;
        uniform vec3 emission;
        uniform float glossiness;
        uniform float unlit;
        uniform float textured;     // 0: no picture, skip the lookup (most surfaces are plain colours)
        uniform vec3 fogColor;
        uniform vec2 fogRange;      // start, end; end <= start turns fog off
        out vec4 finalColor;
        void main()
        {
            vec4 picture = textured > 0.5 ? texture(texture0, fragTexCoord) : vec4(1.0);
            vec4 base = picture * colDiffuse * vec4(fragColor.rgb, 1.0);
            float gloss = glossiness * fragColor.a;
            vec3 color;
            if (unlit > 0.5) color = base.rgb;
            else
            {
                vec3 n = normalize(fragNormal);
                if (!gl_FrontFacing) n = -n;
                vec3 l = -normalize(lightDir);
                float diffuse = max(dot(n, l), 0.0);
                vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
                vec3 v = normalize(viewPos - fragPosition);
                vec3 h = normalize(l + v);
                float shininess = mix(8.0, 96.0, gloss);
                float spec = diffuse > 0.0 ? pow(max(dot(n, h), 0.0), shininess) * gloss * 0.6 : 0.0;
                color = base.rgb * (ambient + lightColor * diffuse) + lightColor * spec;
            }
            color += emission;
            if (fogRange.y > fogRange.x)
            {
                float f = clamp((length(viewPos - fragPosition) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
                color = mix(color, fogColor, f);
            }
            finalColor = vec4(color, base.a);
        }
        """;

    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        out vec3 fragDirection;
        void main()
        {
            fragDirection = vertexPosition;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>A panorama picture around the eye. Directions arrive in the drawing axes; z is mirrored back to the game's axes first.</summary>
    public const string SkyFragment = """
        #version 330
        in vec3 fragDirection;
        uniform sampler2D texture0;
        out vec4 finalColor;
        const float PI = 3.14159265;
        void main()
        {
            vec3 d = normalize(vec3(fragDirection.x, fragDirection.y, -fragDirection.z));
            vec2 uv = vec2(atan(d.x, d.z) / (2.0 * PI) + 0.5, acos(clamp(d.y, -1.0, 1.0)) / PI);
            finalColor = vec4(texture(texture0, uv).rgb, 1.0);
        }
        """;

    /// <summary>Colours given per corner, blended across each triangle and nothing more: the cheapest fill there is.</summary>
    public const string VertexColourVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string VertexColourFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    /// <summary>Signed-distance glyphs: sharp edges at any size, anti-aliased over one pixel.</summary>
    public const string TextFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            float d = texture(texture0, fragTexCoord).a - 0.5;
            float w = max(length(vec2(dFdx(d), dFdy(d))), 1e-4);
            float alpha = smoothstep(-w, w, d);
            finalColor = vec4(fragColor.rgb, fragColor.a * alpha) * colDiffuse;
        }
        """;
}
