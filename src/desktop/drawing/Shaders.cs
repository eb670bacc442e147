/*
 * Holds the GLSL bodies that ShaderProgram compiles after adding the version and defines. Stages
 * are joined by name: a fragment source's v_ inputs must be written by the vertex source it is
 * linked with, and u_ names must match the Uniform enum to be settable. Mesh feeds Lit, while
 * Solid and DepthOnly take no inputs. SkyVertex builds its triangle from gl_VertexID, with no
 * vertex data, at depth 1; its v_ray goes to SkyFragment and its v_ndc suits the smoothing pass.
 * ParticleVertex and TintedVertex both supply what EffectFragment reads, but SOFT also needs
 * v_size, which ParticleVertex alone writes.
 */
namespace VornCannon.Desktop.Drawing;

/// <summary>
/// GLSL 3.30 sources. One vertex source serves the lit, depth and outline programs, with SKINNED, DEPTH,
/// OUTLINE, TEXTURED and COLORED switched by defines: a software rasteriser sets up every output of every
/// triangle on one thread, so each program carries only the outputs it needs. Matrices arrive as the engine writes them (row vectors), which GLSL reads
/// transposed, so "m * v" applies them.
/// </summary>
internal static class Shaders
{
    /// <summary>
    /// Locations 0 to 6 match the constants in VertexLayout, and a_model, being a mat4, takes 8 to
    /// 11. With SKINNED the bones replace a_model entirely, so they must already carry the mesh
    /// into the world, and the weights must sum to 1 because nothing normalises them. Outlines move
    /// each vertex along its smoothed normal as seen on screen. Multiplying by clip.w cancels the
    /// later perspective divide, so the width stays the same at any distance: an offset of 0.004 at
    /// w = 5 adds 0.02, which divides back to 0.004. A normal pointing straight along the view
    /// gives no push, avoiding a normalize of zero.
    /// </summary>
    public const string Mesh = """
        layout(location = 0) in vec3 a_position;
        layout(location = 1) in vec3 a_normal;
        layout(location = 2) in vec2 a_uv;
        layout(location = 3) in vec4 a_color;
        layout(location = 4) in vec4 a_joints;
        layout(location = 5) in vec4 a_weights;
        layout(location = 6) in vec3 a_smooth;
        layout(location = 8) in mat4 a_model;

        uniform mat4 u_viewProj;
        uniform vec2 u_outlinePixels;
        #ifdef SKINNED
        uniform mat4 u_bones[64];
        #endif

        out vec3 v_world;
        out vec3 v_normal;
        #ifdef TEXTURED
        out vec2 v_uv;
        #endif
        #ifdef COLORED
        out vec4 v_color;
        #endif

        void main() {
        #ifdef SKINNED
            mat4 model = u_bones[int(a_joints.x)] * a_weights.x + u_bones[int(a_joints.y)] * a_weights.y
                + u_bones[int(a_joints.z)] * a_weights.z + u_bones[int(a_joints.w)] * a_weights.w;
        #else
            mat4 model = a_model;
        #endif
            vec4 world = model * vec4(a_position, 1.0);
        #ifdef OUTLINE
            vec4 clip = u_viewProj * world;
            vec4 clipNormal = u_viewProj * vec4(mat3(model) * a_smooth, 0.0);
            vec2 push = length(clipNormal.xy) > 1e-6 ? normalize(clipNormal.xy) : vec2(0.0);
            clip.xy += push * u_outlinePixels * clip.w;
            gl_Position = clip;
        #else
            gl_Position = u_viewProj * world;
        #endif
        #ifndef DEPTH
            vec3 normal = normalize(mat3(model) * a_normal);
            v_world = world.xyz;
            v_normal = normal;
        #ifdef TEXTURED
            v_uv = a_uv;
        #endif
        #ifdef COLORED
            v_color = a_color;
        #endif
        #endif
        }
        """;

    /// <summary>
    /// u_sunDirection points away from the sun and must have unit length, since it is used as
    /// given. Diffuse light falls to 0.2 where the surface is side-on to the sun and to zero at a
    /// dot product of -0.25. Points outside the shadow map count as lit; inside, the bias grows
    /// from 0.0015 facing the sun to 0.0035 edge-on. Half-covered taps at strength 0.6 leave 0.7 of
    /// the sunlight. Zero gloss removes the highlight altogether. Haze starts at distance u_haze.x
    /// and is complete at u_haze.y, so x must be the smaller. It changes the colour but not alpha.
    /// </summary>
    public const string Lit = """
        in vec3 v_world;
        in vec3 v_normal;
        #ifdef TEXTURED
        in vec2 v_uv;
        #endif
        #ifdef COLORED
        in vec4 v_color;
        #endif
        out vec4 o_color;

        uniform mat4 u_shadowViewProj;
        uniform float u_normalOffset;
        uniform vec4 u_color;
        uniform sampler2D u_texture;
        uniform float u_gloss;
        uniform vec3 u_emission;
        uniform int u_glass;
        uniform vec3 u_sunDirection;
        uniform vec3 u_sunColor;
        uniform vec3 u_skyFill;
        uniform vec3 u_groundFill;
        uniform float u_rim;
        uniform vec3 u_eye;
        uniform sampler2DShadow u_shadowMap;
        uniform int u_hasShadow;
        uniform float u_shadowStrength;
        uniform float u_shadowTexel;
        uniform vec3 u_hazeColor;
        uniform vec2 u_haze;

        float sunlight(vec3 n, vec3 l) {
            if (u_hasShadow == 0) return 1.0;
            // Pushed out along the normal by a texel or so, so that lit faces do not shadow themselves.
            vec4 s = u_shadowViewProj * vec4(v_world + n * u_normalOffset, 1.0);
            vec3 p = s.xyz / s.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float bias = 0.0015 + 0.002 * (1.0 - max(dot(n, l), 0.0));
            // Four filtered taps, each a 2 x 2 comparison: a soft edge about three texels wide.
            float d = u_shadowTexel * 1.25;
            float lit = texture(u_shadowMap, vec3(p.xy + vec2(-d, -d * 0.35), p.z - bias))
                + texture(u_shadowMap, vec3(p.xy + vec2(d, d * 0.35), p.z - bias))
                + texture(u_shadowMap, vec3(p.xy + vec2(d * 0.35, -d), p.z - bias))
                + texture(u_shadowMap, vec3(p.xy + vec2(-d * 0.35, d), p.z - bias));
            return mix(1.0, lit * 0.25, u_shadowStrength);
        }

        void main() {
            vec4 base = u_color;
        #ifdef COLORED
            base *= v_color;
        #endif
        #ifdef TEXTURED
            base *= texture(u_texture, v_uv);
        #endif
            vec3 n = normalize(v_normal);
            if (!gl_FrontFacing) n = -n;
            vec3 l = -u_sunDirection;
            vec3 v = normalize(u_eye - v_world);
            // Wrapped diffuse keeps the shaded side from going flat.
            float diffuse = clamp((dot(n, l) + 0.25) / 1.25, 0.0, 1.0);
            float shade = sunlight(n, l);
            vec3 h = normalize(l + v);
            float specular = pow(max(dot(n, h), 0.0), mix(12.0, 96.0, u_gloss)) * u_gloss * 0.8;
            vec3 fill = mix(u_groundFill, u_skyFill, n.y * 0.5 + 0.5);
            float facing = 1.0 - max(dot(n, v), 0.0);
            float rim = pow(facing, 3.0) * u_rim;
            vec3 color = base.rgb * (fill + u_sunColor * diffuse * shade) + u_sunColor * specular * shade + u_skyFill * rim + u_emission;
            float alpha = base.a;
            if (u_glass != 0) {
                // Glass: clearer face on, bright and solid at its edges; a glint of the sun shows whole, so a
                // tumbling shard flashes as it turns.
                float edge = pow(facing, 2.0);
                alpha = clamp(max(mix(base.a, 1.0, edge * 0.85), specular * shade * 1.5), 0.0, 1.0);
                color += vec3(0.6) * edge;
            }
            float haze = smoothstep(u_haze.x, u_haze.y, distance(u_eye, v_world));
            o_color = vec4(mix(color, u_hazeColor, haze), alpha);
        }
        """;

    /// <summary>
    /// One flat colour, with its alpha passed on unchanged and no light, texture or haze applied.
    /// It declares no inputs, so it links with any variant of Mesh; outputs it does not read are
    /// simply dropped.
    /// </summary>
    public const string Solid = """
        out vec4 o_color;
        uniform vec4 u_color;
        void main() { o_color = u_color; }
        """;

    /// <summary>
    /// The empty main is enough, because the rasteriser writes depth from gl_Position by itself. No
    /// colour is output, so colour writes should be off or the target should have no colour
    /// attachment. Nothing is discarded either: a texture's transparent parts still fill depth.
    /// </summary>
    public const string DepthOnly = """
        void main() { }
        """;

    /// <summary>
    /// A triangle over the whole view. With RAY it also hands on the world direction through each corner: the
    /// unprojected near and far points move linearly across the screen, so interpolating spares the sky's pixels
    /// two matrix products each.
    /// </summary>
    public const string SkyVertex = """
        out vec2 v_ndc;
        #ifdef RAY
        uniform mat4 u_inverseViewProj;
        out vec3 v_ray;
        #endif
        void main() {
            vec2 p = vec2(gl_VertexID == 1 ? 3.0 : -1.0, gl_VertexID == 2 ? 3.0 : -1.0);
            v_ndc = p;
            gl_Position = vec4(p, 1.0, 1.0);
        #ifdef RAY
            vec4 far = u_inverseViewProj * vec4(p, 1.0, 1.0);
            vec4 near = u_inverseViewProj * vec4(p, -1.0, 1.0);
            v_ray = far.xyz / far.w - near.xyz / near.w;
        #endif
        }
        """;

    /// <summary>
    /// Needs SkyVertex built with RAY, as v_ray is not written otherwise. The ray is normalised for
    /// each pixel because interpolation changes its length. The exponent below 1 makes the colour
    /// leave the horizon quickly: at up = 0.25 it is already about 47% of the way to u_top. Below
    /// the horizon it darkens to 92%, reached at up = -1/3. Both branches give u_horizon at up = 0,
    /// so no seam shows there.
    /// </summary>
    public const string SkyFragment = """
        in vec3 v_ray;
        out vec4 o_color;
        uniform vec3 u_top;
        uniform vec3 u_horizon;
        void main() {
            vec3 direction = normalize(v_ray);
            float up = direction.y;
            vec3 color = up >= 0.0 ? mix(u_horizon, u_top, pow(clamp(up, 0.0, 1.0), 0.55)) : mix(u_horizon, u_horizon * 0.92, clamp(-up * 3.0, 0.0, 1.0));
            o_color = vec4(color, 1.0);
        }
        """;

    /// <summary>
    /// Each particle is a quad turned to face the camera: a_place holds its centre in xyz and its
    /// size in w, and the rotation is in radians. Corners must run from -0.5 to 0.5, since adding
    /// 0.5 has to give texture coordinates from 0 to 1. u_right and u_up need unit length for the
    /// size to be in world units. The pull towards the eye is capped at half the distance, so a
    /// particle of size 2 at distance 1 moves 0.5, not 1, and cannot reach the eye; one centred on
    /// the eye is not moved.
    /// </summary>
    public const string ParticleVertex = """
        layout(location = 0) in vec2 a_corner;
        layout(location = 1) in vec4 a_place;
        layout(location = 2) in vec4 a_color;
        layout(location = 3) in float a_rotation;
        uniform mat4 u_viewProj;
        uniform vec3 u_right;
        uniform vec3 u_up;
        uniform vec3 u_eye;
        out vec2 v_uv;
        out vec4 v_color;
        out float v_size;
        void main() {
            float c = cos(a_rotation), s = sin(a_rotation);
            vec2 corner = vec2(a_corner.x * c - a_corner.y * s, a_corner.x * s + a_corner.y * c) * a_place.w;
            // Drawn half its size nearer the eye: a burst born on a surface (a hit, a knock) shows in front of it
            // rather than fading into it.
            vec3 toEye = u_eye - a_place.xyz;
            vec3 pull = dot(toEye, toEye) > 1e-6 ? normalize(toEye) * min(a_place.w * 0.5, length(toEye) * 0.5) : vec3(0.0);
            vec3 world = a_place.xyz + pull + u_right * corner.x + u_up * corner.y;
            gl_Position = u_viewProj * vec4(world, 1.0);
            v_uv = a_corner + 0.5;
            v_color = a_color;
            v_size = a_place.w;
        }
        """;

    /// <summary>
    /// A position taken to clip space by the view-projection, passing on its texture coordinates and colour: the
    /// trails' ribbons and the UI's triangles (for which the view-projection is the batch's transform).
    /// </summary>
    public const string TintedVertex = """
        layout(location = 0) in vec3 a_position;
        layout(location = 1) in vec2 a_uv;
        layout(location = 2) in vec4 a_color;
        uniform mat4 u_viewProj;
        out vec2 v_uv;
        out vec4 v_color;
        void main() {
            gl_Position = u_viewProj * vec4(a_position, 1.0);
            v_uv = a_uv;
            v_color = a_color;
        }
        """;

    /// <summary>
    /// Particles and ribbons. With SOFT a particle fades out where it comes near what is drawn behind it (read from a
    /// copy of the depth), so that a puff meeting the floor has no hard line; the fade spans a third of its size.
    /// </summary>
    public const string EffectFragment = """
        in vec2 v_uv;
        in vec4 v_color;
        out vec4 o_color;
        uniform sampler2D u_texture;
        uniform int u_hasTexture;
        uniform int u_round;
        uniform vec4 u_tint;
        #ifdef SOFT
        in float v_size;
        uniform sampler2D u_depth;
        uniform vec2 u_clip;
        uniform vec2 u_texel;
        float eyeDepth(float d) {
            return 2.0 * u_clip.x * u_clip.y / (u_clip.y + u_clip.x - (2.0 * d - 1.0) * (u_clip.y - u_clip.x));
        }
        #endif
        void main() {
            vec4 color = v_color * u_tint;
            if (u_hasTexture != 0) {
                color *= texture(u_texture, v_uv);
            } else if (u_round != 0) {
                float r = length(v_uv - 0.5) * 2.0;
                color.a *= 1.0 - smoothstep(0.55, 1.0, r);
            } else {
                // A ribbon: soft across its width.
                float across = abs(v_uv.y * 2.0 - 1.0);
                color.a *= 1.0 - across * across;
            }
        #ifdef SOFT
            float gap = eyeDepth(texture(u_depth, gl_FragCoord.xy * u_texel).r) - eyeDepth(gl_FragCoord.z);
            color.a *= clamp(gap / (0.33 * v_size), 0.0, 1.0);
        #endif
            if (color.a < 0.004) discard;
            o_color = color;
        }
        """;

    /// <summary>The UI's triangles: their texture tinted by their vertex colour.</summary>
    public const string UiFragment = """
        in vec2 v_uv;
        in vec4 v_color;
        uniform sampler2D u_texture;
        out vec4 fragColor;
        void main()
        {
            fragColor = texture(u_texture, v_uv) * v_color;
        }
        """;
}
