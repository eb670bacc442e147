namespace VornCannon.Desktop.Drawing;

/// <summary>How edges are smoothed.</summary>
public enum AntiAliasing
{
    /// <summary>Multisampling on a hardware GPU, an edge-smoothing pass on a software renderer (where multisampling is slow).</summary>
    Auto,

    /// <summary>No smoothing.</summary>
    None,

    /// <summary>Four samples per pixel, resolved at the end.</summary>
    Multisample,

    /// <summary>One sample per pixel, then a pass that blends along edges found by brightness.</summary>
    EdgeBlend,
}

/// <summary>The edge-smoothing pass: finds edges by brightness and blends a few samples along them.</summary>
internal static class Smoothing
{
    public const string Fragment = """
        in vec2 v_ndc;
        out vec4 o_color;
        uniform sampler2D u_scene;
        uniform vec2 u_texel;
        uniform ivec2 u_origin;

        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

        // A texel whole, without filtering, clamped to the edge as the filtered reads are.
        vec3 texel(ivec2 p) { return texelFetch(u_scene, clamp(p, ivec2(0), textureSize(u_scene, 0) - 1), 0).rgb; }

        void main() {
            vec2 uv = v_ndc * 0.5 + 0.5;
            // The centre and its four corners lie on texel centres: read whole, they cost a software rasteriser far
            // less than filtered reads and give the same values.
            ivec2 at = ivec2(gl_FragCoord.xy) - u_origin;
            vec3 m = texel(at);
            float lm = luma(m);
            float nw = luma(texel(at + ivec2(-1, 1)));
            float ne = luma(texel(at + ivec2(1, 1)));
            float sw = luma(texel(at + ivec2(-1, -1)));
            float se = luma(texel(at + ivec2(1, -1)));
            float low = min(lm, min(min(nw, ne), min(sw, se)));
            float high = max(lm, max(max(nw, ne), max(sw, se)));
            if (high - low < max(0.05, high * 0.125)) {
                o_color = vec4(m, 1.0);
                return;
            }
            // Across the brightness gradient lies the edge; blend along it.
            vec2 dir = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
            dir = clamp(dir / (min(abs(dir.x), abs(dir.y)) + reduce), -6.0, 6.0) * u_texel;
            vec3 inner = 0.5 * (texture(u_scene, uv - dir / 6.0).rgb + texture(u_scene, uv + dir / 6.0).rgb);
            vec3 outer = 0.5 * inner + 0.25 * (texture(u_scene, uv - dir * 0.5).rgb + texture(u_scene, uv + dir * 0.5).rgb);
            float lo = luma(outer);
            o_color = vec4(lo < low || lo > high ? inner : outer, 1.0);
        }
        """;
}
