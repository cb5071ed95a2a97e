namespace Coralline.Desktop.Rendering;

/// <summary>
/// The one shader everything 3D is drawn with: half-Lambert light from the surface, depth darkening,
/// moving caustics on upward faces, a soft rim, emissive glow and exponential fog toward a water colour
/// that brightens when looking up. Modes pick the few special looks (sky dome, water surface, additive glow,
/// bubbles) without switching shaders.
/// </summary>
internal static class SeaShaderSource
{
    public const int ModeLit = 0, ModeUnlit = 1, ModeSky = 2, ModeSurface = 3, ModeGlow = 4, ModeBubble = 5, ModeShaft = 6;

    private const string VertexDecl =
        """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        // White on the primitives; sculpted meshes carry their own shading (stone bands, crevices).
        in vec4 vertexColor;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform float time;
        uniform vec4 tint;
        // x: sway amplitude, y: sway phase
        uniform vec2 sway;
        out vec3 fragWorld;
        out vec3 fragNormal;
        out vec4 fragTint;
        vec2 swayNow;
        """;

    private const string VertexMain =
        """
        vec3 bend(vec3 p) {
            float h = clamp(p.y + 0.5, 0.0, 1.5);
            float a = swayNow.x * h * h;
            // The swing lags with height, so a wave runs up a tall frond instead of the whole of it rocking.
            return p + vec3(sin(time * 1.3 + swayNow.y - h * 1.4) * a, 0.0, cos(time * 1.05 + swayNow.y * 1.7 - h * 1.1) * a * 0.6);
        }

        void main() {
            mat4 model = modelMatrix();
            vec4 world = model * vec4(bend(vertexPosition), 1.0);
            fragWorld = world.xyz;
            // For a rotation times a scale, the inverse transpose is the matrix with each column divided by its
            // squared length: far cheaper per vertex than a full inverse.
            mat3 m3 = mat3(model);
            vec3 k = vec3(dot(m3[0], m3[0]), dot(m3[1], m3[1]), dot(m3[2], m3[2]));
            fragNormal = normalize(m3 * (vertexNormal / max(k, vec3(1e-8))));
            gl_Position = matProjection * matView * world;
        }
        """;

    public const string Vertex =
        "#version 330\n" + VertexDecl + "\n" +
        """
        uniform mat4 matModel;
        mat4 modelMatrix() { fragTint = tint * vertexColor; swayNow = sway; return matModel; }
        """ + "\n" + VertexMain;

    /// <summary>The per-instance matrix carries the colour and the sway in its otherwise unused bottom row; the sway's
    /// phase comes from where the instance stands.</summary>
    public const string VertexInstanced =
        "#version 330\n" + VertexDecl + "\n" +
        """
        in mat4 instanceTransform;
        mat4 modelMatrix() {
            mat4 m = instanceTransform;
            fragTint = vec4(m[0][3], m[1][3], m[2][3], tint.a) * vertexColor;
            swayNow = vec2(m[3][3], dot(m[3].xyz, vec3(0.37, 0.11, 0.61)));
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
            return m;
        }
        """ + "\n" + VertexMain;

    /// <summary>Skinned, painted bodies: each vertex brings its own colour (its alpha the share given off as light) and a
    /// place on the body's picture; the points are posed on the CPU, so the vertex stage only places them.</summary>
    public const string VertexPainted =
        "#version 330\n" +
        """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform mat4 matModel;
        uniform vec4 tint;
        out vec3 fragWorld;
        out vec3 fragNormal;
        out vec4 fragTint;
        out vec2 fragUV;
        out float fragGlow;

        void main() {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragWorld = world.xyz;
            mat3 m3 = mat3(matModel);
            vec3 k = vec3(dot(m3[0], m3[0]), dot(m3[1], m3[1]), dot(m3[2], m3[2]));
            fragNormal = normalize(m3 * (vertexNormal / max(k, vec3(1e-8))));
            fragTint = vec4(tint.rgb * vertexColor.rgb, tint.a);
            fragGlow = vertexColor.a;
            fragUV = vertexTexCoord;
            gl_Position = matProjection * matView * world;
        }
        """;

    /// <summary>The fragment shader for one mode. The software rasteriser runs both sides of every branch, so each
    /// look gets its own program holding only its own work.</summary>
    public static string Fragment(int mode, bool caustics, bool painted = false) =>
        "#version 330\n#define MODE " + mode + "\n#define CAUSTICS " + (caustics ? 1 : 0) + "\n#define PAINTED " + (painted ? 1 : 0) + "\n" + FragmentBody;

    private const string FragmentBody =
        """
        in vec3 fragWorld;
        in vec3 fragNormal;
        in vec4 fragTint;
        uniform sampler2D texture0;
        #if PAINTED
        in vec2 fragUV;
        in float fragGlow;
        // The body's picture: colour, and in alpha the share of it given off as light.
        uniform sampler2D texture1;
        #endif
        uniform vec3 emissive;
        uniform float fogAmount;
        uniform vec3 viewPos;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 fogDeep;
        uniform vec3 fogMid;
        uniform vec3 fogTop;
        uniform float fogDensity;
        uniform float farDistance;
        uniform float surfaceY;
        uniform float floorY;
        uniform float time;
        uniform vec2 shimmer;
        // What the dialog veils over the view do to it: rgb is added, a scales (see ScreenVeil).
        uniform vec4 veil;
        out vec4 finalColor;

        vec3 waterColour(vec3 dir) {
            float camDepth01 = clamp((surfaceY - viewPos.y) / max(surfaceY - floorY, 1.0), 0.0, 1.0);
            vec3 c = mix(fogDeep, fogMid, smoothstep(-0.7, 0.15, dir.y));
            c = mix(c, fogTop, smoothstep(0.25, 0.95, dir.y));
            return c * mix(1.0, 0.72, camDepth01);
        }

        // Two drifting samples of a tileable caustic pattern; their product keeps only the bright crossings. The
        // second layer also wobbles a little, quickly, so the crossings shimmer instead of only drifting.
        float caustics(vec2 p) {
            float a = texture(texture0, p * 0.055 + vec2(time * 0.013, time * 0.007)).r;
            float b = texture(texture0, p * 0.071 + vec2(-time * 0.009, time * 0.015) + vec2(0.37, 0.61) + shimmer).r;
            return min(a, b) * 1.6;
        }

        void shade() {
            vec3 toEye = viewPos - fragWorld;
            float dist = length(toEye);
            vec3 v = toEye / max(dist, 1e-4);
            vec3 water = waterColour(-v);
        #if MODE == 2
            finalColor = vec4(water, 1.0);
        #elif MODE == 3
            float ripple = caustics(fragWorld.xz * 0.5);
            vec3 c = mix(fogTop, vec3(1.0, 1.0, 0.96), ripple * 0.6 + 0.08);
            float f = max(1.0 - exp(-fogDensity * 0.8 * dist), smoothstep(farDistance * 0.6, farDistance, dist));
            finalColor = vec4(mix(c, water, f), 1.0);
        #else
            vec3 n = normalize(fragNormal);
            // Past three quarters of the draw distance everything melts into the water, so the far cut never shows.
            float fog = max(1.0 - exp(-fogDensity * dist), smoothstep(farDistance * 0.72, farDistance, dist)) * fogAmount;
            vec3 base = fragTint.rgb;
        #if PAINTED
            vec4 paint = texture(texture1, fragUV);
            base *= paint.rgb;
        #endif
        #if MODE >= 4
            float facing = abs(dot(n, v));
        #if MODE == 5
            float k = pow(1.0 - facing, 2.0) * 0.9 + 0.12;
        #else
            float k = facing * facing;
        #endif
        #if MODE == 6
            float h = smoothstep(floorY - 4.0, surfaceY, fragWorld.y);
            k *= h * h;
        #endif
            finalColor = vec4((base + emissive) * k * fragTint.a * (1.0 - fog), 1.0);
        #elif MODE == 1
            finalColor = vec4(mix(base + emissive, water, fog), fragTint.a);
        #else
            float depth01 = clamp((surfaceY - fragWorld.y) / max(surfaceY - floorY, 1.0), 0.0, 1.0);
            float wrap = dot(n, -sunDir) * 0.5 + 0.5;
            // A warm fill under the water's blue keeps skin and coral from turning grey in the shade.
            vec3 light = (ambient * 0.6 + vec3(0.32, 0.29, 0.25) + sunColor * (wrap * wrap) * 0.9) * mix(1.0, 0.82, depth01);
            float rim = 1.0 - max(dot(n, v), 0.0);
            vec3 lit = base * light + water * (rim * rim * rim * 0.35) + emissive;
        #if PAINTED
            // A little glow is skin's own warmth (warm like the primitives' skin glow); a lot is a glowing fin.
            lit += base * (paint.a * fragGlow) * mix(vec3(1.3, 0.95, 0.7), vec3(1.0), step(0.3, paint.a));
        #endif
        #if CAUSTICS
            // Caustics take the colour of what they fall on and stay below the sun's full strength,
            // so warm sand shimmers gold instead of burning out to white.
            if (n.y > 0.1) lit += sunColor * mix(base, vec3(1.0), 0.25) * (caustics(fragWorld.xz) * n.y * mix(0.34, 0.16, depth01));
        #endif
            finalColor = vec4(mix(lit, water, fog), fragTint.a);
        #endif
        #endif
        }

        void main() {
            shade();
            // Added light (glows, bubbles, see-through shapes) is only dimmed; the renderer zeroes veil.rgb for those.
            finalColor.rgb = finalColor.rgb * veil.a + veil.rgb;
        }
        """;
}
