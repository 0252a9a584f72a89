namespace Skyvault.Engine;

/// <summary>Our GLSL 330 shaders: lit surfaces (in variants), the panorama sky, corner colours (the gradient sky), and distance-field text.</summary>
internal static class Shaders
{
    /// <summary>
    /// A lit surface's shaders for one variant. Diffuse light from one sun and the sky/ground ambient blend by
    /// facing are worked out at the corners: on the flat faces most meshes are made of that is exact, and it
    /// leaves a pixel little more than a multiply and the fog. Glossy surfaces add a soft Blinn-Phong highlight
    /// per pixel, scaled by their smoothness; textured ones a picture lookup. Fog is linear toward the horizon
    /// colour by the distance to the eye, measured per pixel.
    /// </summary>
    public static (string vertex, string fragment) Lit(bool glossy, bool textured)
    {
        string defines = (glossy ? "#define GLOSSY\n" : "") + (textured ? "#define TEXTURED\n" : "");
        return (LitVertex.Replace("//DEFINES\n", defines), LitFragment.Replace("//DEFINES\n", defines));
    }

    private const string LitVertex = """
        #version 330
        //DEFINES
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;        // white unless the mesh carries colours (merged meshes); alpha scales the smoothness
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec4 uvTransform;   // scale xy, offset zw
        uniform vec3 lightDir;      // direction the light travels
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 viewPos;
        uniform vec3 emission;
        uniform float unlit;
        out vec3 fragToEye;
        out vec3 fragShade;         // the lit colour (and, without a picture to multiply first, the glow)
        #ifdef TEXTURED
        out vec2 fragTexCoord;
        #endif
        #ifdef GLOSSY
        out vec3 fragNormal;
        out float fragGloss;
        #endif
        void main()
        {
            fragToEye = viewPos - vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            float diffuse = max(dot(n, -normalize(lightDir)), 0.0);
            vec3 light = unlit > 0.5 ? vec3(1.0) : mix(ambientGround, ambientSky, n.y * 0.5 + 0.5) + lightColor * diffuse;
            fragShade = colDiffuse.rgb * vertexColor.rgb * light;
            #ifdef TEXTURED
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            #else
            fragShade += emission;
            #endif
            #ifdef GLOSSY
            fragNormal = n;
            fragGloss = vertexColor.a;
            #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string LitFragment = """
        #version 330
        //DEFINES
        in vec3 fragToEye;
        in vec3 fragShade;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        uniform vec2 fogRange;      // start, end; end <= start turns fog off
        #ifdef TEXTURED
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec3 emission;
        #endif
        #ifdef GLOSSY
        in vec3 fragNormal;
        in float fragGloss;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform float glossiness;
        uniform float unlit;
        #endif
        out vec4 finalColor;
        void main()
        {
            vec3 color = fragShade;
            float alpha = colDiffuse.a;
            #ifdef TEXTURED
            vec4 picture = texture(texture0, fragTexCoord);
            color = color * picture.rgb + emission;
            alpha *= picture.a;
            #endif
            #ifdef GLOSSY
            if (unlit < 0.5)
            {
                vec3 n = normalize(fragNormal);
                vec3 l = -normalize(lightDir);
                float gloss = glossiness * fragGloss;
                vec3 h = normalize(l + normalize(fragToEye));
                float spec = dot(n, l) > 0.0 ? pow(max(dot(n, h), 0.0), mix(8.0, 96.0, gloss)) * gloss * 0.6 : 0.0;
                color += lightColor * spec;
            }
            #endif
            if (fogRange.y > fogRange.x)
            {
                float f = clamp((length(fragToEye) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
                color = mix(color, fogColor, f);
            }
            finalColor = vec4(color, alpha);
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
            gl_Position = (mvp * vec4(vertexPosition, 1.0)).xyww; // on the far plane: behind everything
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

    /// <summary>
    /// The gradient sky: colours given per corner, blended across each triangle and nothing more, the cheapest
    /// fill there is. Its corners lie on the far plane, behind everything.
    /// </summary>
    public const string VertexColourVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = (mvp * vec4(vertexPosition, 1.0)).xyww;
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
