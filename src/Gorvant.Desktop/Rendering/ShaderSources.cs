/*
 * Holds GLSL stages as text that is compiled only at run time, in pairs of a vertex and a fragment
 * stage, as SkyPass does through ShaderProgram. The C# compiler checks none of it: the two stages
 * meet through identical v_ names, and C# reaches a uniform by its name, so a rename has to be
 * made on both sides. u_fog_range carries the fog's start in x and its end in y; lit surfaces take
 * full fog once z passes 0.5, while sprites scale their fog by z. CASCADES sizes the shadow
 * uniform arrays and must equal ShadowMap.Cascades.
 */
namespace Gorvant.Desktop;

/// <summary>
/// The GLSL 330 of the renderer. Instance attributes sit at the locations <see cref="GpuMesh"/>
/// names; a world matrix arrives as four columns.
/// </summary>
public static class ShaderSources
{
    /// <summary>
    /// Shared by DepthVertex and LitVertex, so that one vertex layout feeds both the shadow and the
    /// lit pass; a location changed here has to change in the buffers' attribute setup too. The
    /// world matrix takes locations 3 to 6 because an attribute slot holds at most four floats.
    /// There is no version line here, since GLSL wants that directive ahead of all declarations and
    /// each user puts it in front. In in_emission_gloss, xyz is light added to the final colour and
    /// w is the gloss: 0 gives no highlight, 0.5 an exponent of 8 + 0.5 * 56 = 36, and 1 an
    /// exponent of 64.
    /// </summary>
    const string InstanceInputs = """
        layout(location = 0) in vec3 in_position;
        layout(location = 1) in vec3 in_normal;
        layout(location = 2) in vec4 in_color;
        layout(location = 3) in vec4 in_world0;
        layout(location = 4) in vec4 in_world1;
        layout(location = 5) in vec4 in_world2;
        layout(location = 6) in vec4 in_world3;
        layout(location = 7) in vec4 in_tint;
        layout(location = 8) in vec4 in_emission_gloss;
        """;

    /// <summary>
    /// The escaped newline ends the version directive, which must have a line to itself, and the
    /// empty line opening the raw string separates the last shared input from the uniform. The mat4
    /// constructor takes columns, so in_world3 holds the translation: with (5, 0, 0, 1) there and
    /// no rotation or scale, the point (1, 2, 3) lands at (6, 2, 3). The product reads from right
    /// to left, model to world to the light's clip space. Only in_position and the world columns
    /// are used; the rasteriser takes the depth from gl_Position, which is why the paired fragment
    /// stage can be empty.
    /// </summary>
    public const string DepthVertex = "#version 330\n" + InstanceInputs + """

        uniform mat4 u_light_view_projection;

        void main()
        {
            mat4 world = mat4(in_world0, in_world1, in_world2, in_world3);
            gl_Position = u_light_view_projection * world * vec4(in_position, 1.0);
        }
        """;

    /// <summary>Writes no colour: the map holds only depth.</summary>
    public const string DepthFragment = """
        #version 330

        void main()
        {
        }
        """;

    /// <summary>
    /// The position is kept in world space before projection, because the fragment stage measures
    /// shadows, point lights and fog there. Normals go through the inverse transpose so that they
    /// stay at right angles to a surface under uneven scale: with x doubled, the normal (1, 1, 0)
    /// becomes (0.5, 1, 0), still perpendicular to the edge (1, -1, 0) now stretched to (2, -1, 0).
    /// The result is not unit length, so LitFragment normalises it again after interpolation. This
    /// needs a world matrix that can be inverted, hence no axis scaled to zero. The tint multiplies
    /// alpha as well, and that alpha reaches out_color.
    /// </summary>
    public const string LitVertex = "#version 330\n" + InstanceInputs + """

        uniform mat4 u_view_projection;

        out vec3 v_world_position;
        out vec3 v_normal;
        out vec4 v_color;
        out vec4 v_emission_gloss;

        void main()
        {
            mat4 world = mat4(in_world0, in_world1, in_world2, in_world3);
            vec4 position = world * vec4(in_position, 1.0);
            v_world_position = position.xyz;
            v_normal = transpose(inverse(mat3(world))) * in_normal;
            v_color = in_color * in_tint;
            v_emission_gloss = in_emission_gloss;
            gl_Position = u_view_projection * position;
        }
        """;

    /// <summary>
    /// Sun with soft shadows from the cascade that holds the point (blended into the next one
    /// near its end, and faded out at the shadow distance), hemisphere ambient, highlight,
    /// emission and fog.
    /// </summary>
    public const string LitFragment = """
        #version 330
        const int CASCADES = 3;
        const int MAX_LIGHTS = 8;

        in vec3 v_world_position;
        in vec3 v_normal;
        in vec4 v_color;
        in vec4 v_emission_gloss;

        uniform mat4 u_light_view_projection[CASCADES];
        uniform float u_cascade_end[CASCADES];
        uniform float u_shadow_normal_offset[CASCADES];
        uniform float u_shadow_spread[CASCADES];
        uniform sampler2DShadow u_shadow_map;
        uniform vec3 u_shadow_tile[CASCADES];
        uniform vec2 u_shadow_atlas;
        uniform float u_shadow_strength;
        uniform vec3 u_sun_direction;
        uniform vec3 u_sun_color;
        uniform vec3 u_ambient_sky;
        uniform vec3 u_ambient_equator;
        uniform vec3 u_ambient_ground;
        uniform vec3 u_camera_position;
        uniform vec3 u_camera_forward;
        uniform vec3 u_fog_color;
        uniform vec3 u_fog_range;
        uniform int u_light_count;
        uniform vec4 u_light_position_range[MAX_LIGHTS];
        uniform vec3 u_light_color[MAX_LIGHTS];

        out vec4 out_color;

        // Four lookups, each comparing and blending the four texels nearest it, set a spread
        // apart round the point: a soft edge a few texels wide that slides smoothly with the
        // point. Lookups stay a texel inside the cascade's square, so none blends in its neighbour.
        float cascade_light(int cascade, vec3 position, vec3 normal, float facing)
        {
            float spread = u_shadow_spread[cascade];
            vec3 offset_position = position + normal * u_shadow_normal_offset[cascade] * (0.5 + 1.5 * (1.0 - facing));
            vec4 light = u_light_view_projection[cascade] * vec4(offset_position, 1.0);
            vec3 coords = light.xyz / light.w * 0.5 + 0.5;
            if (coords.x <= 0.0 || coords.x >= 1.0 || coords.y <= 0.0 || coords.y >= 1.0 || coords.z >= 1.0)
            {
                return 1.0;
            }

            vec3 tile = u_shadow_tile[cascade];
            float side = tile.z;
            float depth = coords.z - 0.5 / side;
            vec2 texel = coords.xy * side;
            float lit = 0.0;
            for (int i = 0; i < 4; i++)
            {
                vec2 offset = vec2(i == 1 || i == 3 ? 0.5 : -0.5, i >= 2 ? 0.5 : -0.5) * spread;
                vec2 at = clamp(texel + offset, vec2(1.0), vec2(side - 1.0));
                lit += texture(u_shadow_map, vec3((at + tile.xy) / u_shadow_atlas, depth));
            }

            return lit * 0.25;
        }

        float sunlight(vec3 position, vec3 normal, float facing)
        {
            float depth = dot(position - u_camera_position, u_camera_forward);
            int cascade = 0;
            while (cascade < CASCADES - 1 && depth > u_cascade_end[cascade])
            {
                cascade++;
            }

            float end = u_cascade_end[cascade];
            if (depth >= end)
            {
                return 1.0;
            }

            float start = cascade == 0 ? 0.0 : u_cascade_end[cascade - 1];
            float band = (end - start) * 0.2;
            float lit = cascade_light(cascade, position, normal, facing);
            float blend = (depth - (end - band)) / band;
            if (blend > 0.0)
            {
                float next = cascade < CASCADES - 1 ? cascade_light(cascade + 1, position, normal, facing) : 1.0;
                lit = mix(lit, next, blend);
            }

            return lit;
        }

        vec3 ambient(vec3 normal)
        {
            return normal.y >= 0.0
                ? mix(u_ambient_equator, u_ambient_sky, normal.y)
                : mix(u_ambient_equator, u_ambient_ground, -normal.y);
        }

        // The same curve as the engine's PointLight.Falloff: smooth to zero at the range.
        vec3 point_lights(vec3 position, vec3 normal)
        {
            vec3 sum = vec3(0.0);
            for (int i = 0; i < u_light_count; i++)
            {
                vec3 to_light = u_light_position_range[i].xyz - position;
                float range = u_light_position_range[i].w;
                float distance_to_light = length(to_light);
                float t = clamp(distance_to_light / range, 0.0, 1.0);
                float edge = 1.0 - t * t;
                float falloff = edge * edge / (1.0 + 4.0 * t * t);
                float facing = max(dot(normal, to_light / max(distance_to_light, 0.0001)), 0.0);
                sum += u_light_color[i] * facing * falloff;
            }

            return sum;
        }

        void main()
        {
            vec3 normal = normalize(v_normal);

            vec3 to_sun = -u_sun_direction;
            float facing = max(dot(normal, to_sun), 0.0);
            float shadow = facing > 0.0 ? sunlight(v_world_position, normal, facing) : 0.0;
            float sun = facing * (1.0 - u_shadow_strength * (1.0 - shadow));
            vec3 to_eye = normalize(u_camera_position - v_world_position);
            float gloss = v_emission_gloss.w;
            float highlight = gloss > 0.0 ? pow(max(dot(normal, normalize(to_sun + to_eye)), 0.0), 8.0 + gloss * 56.0) * gloss * shadow : 0.0;

            vec3 color = v_color.rgb * (ambient(normal) + u_sun_color * sun + point_lights(v_world_position, normal)) + u_sun_color * highlight + v_emission_gloss.rgb;
            if (u_fog_range.z > 0.5)
            {
                float distance_to_eye = length(u_camera_position - v_world_position);
                float fog = clamp((distance_to_eye - u_fog_range.x) / max(u_fog_range.y - u_fog_range.x, 0.001), 0.0, 1.0);
                color = mix(color, u_fog_color, fog);
            }

            out_color = vec4(color, v_color.a);
        }
        """;

    /// <summary>
    /// A full-screen triangle made from the vertex number, no vertex data, on the far plane: drawn
    /// after the opaque surfaces with the depth test, the sky is worked out only where it shows.
    /// </summary>
    public const string SkyVertex = """
        #version 330
        out vec2 v_ndc;

        void main()
        {
            vec2 corner = vec2(float((gl_VertexID << 1) & 2), float(gl_VertexID & 2));
            v_ndc = corner * 2.0 - 1.0;
            gl_Position = vec4(v_ndc, 1.0, 1.0);
        }
        """;

    /// <summary>Gradient sky with drifting value-noise clouds on a plane high above the camera.</summary>
    public const string SkyFragment = """
        #version 330
        in vec2 v_ndc;

        uniform mat4 u_inverse_view_projection;
        uniform vec3 u_camera_position;
        uniform vec3 u_sky_top;
        uniform vec3 u_sky_horizon;
        uniform vec3 u_sky_bottom;
        uniform vec4 u_cloud_color;
        uniform float u_cloud_cover;
        uniform float u_time;

        out vec4 out_color;

        float hash(vec2 p)
        {
            p = fract(p * vec2(123.34, 456.21));
            p += dot(p, p + 45.32);
            return fract(p.x * p.y);
        }

        float noise(vec2 p)
        {
            vec2 i = floor(p);
            vec2 f = fract(p);
            vec2 u = f * f * (3.0 - 2.0 * f);
            float a = hash(i);
            float b = hash(i + vec2(1.0, 0.0));
            float c = hash(i + vec2(0.0, 1.0));
            float d = hash(i + vec2(1.0, 1.0));
            return mix(mix(a, b, u.x), mix(c, d, u.x), u.y);
        }

        float clouds(vec2 p)
        {
            float sum = 0.0;
            float amplitude = 0.5;
            for (int i = 0; i < 4; i++)
            {
                sum += noise(p) * amplitude;
                p = p * 2.03 + vec2(17.1, 9.7);
                amplitude *= 0.5;
            }

            return sum / 0.9375;
        }

        void main()
        {
            vec4 far_point = u_inverse_view_projection * vec4(v_ndc, 1.0, 1.0);
            vec3 direction = normalize(far_point.xyz / far_point.w - u_camera_position);
            float y = direction.y;
            vec3 color = y >= 0.0
                ? mix(u_sky_horizon, u_sky_top, smoothstep(0.0, 1.0, pow(y, 0.6)))
                : mix(u_sky_horizon, u_sky_bottom, smoothstep(0.0, 1.0, pow(-y, 0.5)));

            if (u_cloud_cover > 0.0 && y > 0.01)
            {
                vec2 plane = direction.xz / (y + 0.08) * 1.6 + vec2(u_time * 0.02, u_time * 0.007);
                float density = clouds(plane);
                float threshold = 1.0 - u_cloud_cover;
                float amount = smoothstep(threshold - 0.08, threshold + 0.22, density);
                amount *= smoothstep(0.01, 0.3, y) * u_cloud_color.a;
                vec3 shaded = u_cloud_color.rgb * (0.82 + 0.18 * smoothstep(threshold, 1.0, density));
                color = mix(color, shaded, amount);
            }

            out_color = vec4(color, 1.0);
        }
        """;

    /// <summary>A quad of two triangles about a centre, from the vertex number; no vertex data.</summary>
    public const string SpriteVertex = """
        #version 330
        uniform mat4 u_view_projection;
        uniform vec3 u_center;
        uniform vec3 u_right;
        uniform vec3 u_up;

        out vec2 v_uv;
        out vec3 v_world_position;

        const vec2 CORNERS[6] = vec2[6](
            vec2(0.0, 0.0), vec2(1.0, 0.0), vec2(1.0, 1.0),
            vec2(0.0, 0.0), vec2(1.0, 1.0), vec2(0.0, 1.0));

        void main()
        {
            vec2 corner = CORNERS[gl_VertexID];
            vec2 side = corner * 2.0 - 1.0;
            vec3 position = u_center + u_right * side.x + u_up * side.y;
            v_uv = vec2(corner.x, 1.0 - corner.y);
            v_world_position = position;
            gl_Position = u_view_projection * vec4(position, 1.0);
        }
        """;

    /// <summary>The picture times its tint, unlit, with its share of the world's linear fog.</summary>
    public const string SpriteFragment = """
        #version 330
        in vec2 v_uv;
        in vec3 v_world_position;

        uniform sampler2D u_picture;
        uniform vec4 u_tint;
        uniform vec3 u_camera_position;
        uniform vec3 u_fog_color;
        uniform vec3 u_fog_range;

        out vec4 out_color;

        void main()
        {
            vec4 color = texture(u_picture, v_uv) * u_tint;
            if (color.a <= 0.002)
            {
                discard;
            }

            if (u_fog_range.z > 0.0)
            {
                float distance_to_eye = length(u_camera_position - v_world_position);
                float fog = clamp((distance_to_eye - u_fog_range.x) / max(u_fog_range.y - u_fog_range.x, 0.001), 0.0, 1.0);
                color.rgb = mix(color.rgb, u_fog_color, fog * u_fog_range.z);
            }

            out_color = color;
        }
        """;
    /// <summary>The effects' quads, written corner by corner into one buffer each frame.</summary>
    public const string ParticleVertex = """
        #version 330
        layout(location = 0) in vec3 in_position;
        layout(location = 1) in vec2 in_uv;
        layout(location = 2) in vec4 in_color;
        layout(location = 3) in float in_fog;

        uniform mat4 u_view_projection;

        out vec2 v_uv;
        out vec4 v_color;
        out float v_fog;
        out vec3 v_world_position;

        void main()
        {
            v_uv = in_uv;
            v_color = in_color;
            v_fog = in_fog;
            v_world_position = in_position;
            gl_Position = u_view_projection * vec4(in_position, 1.0);
        }
        """;

    /// <summary>
    /// The picture times the quad's colour; fog turns a blended quad to the fog's colour and fades
    /// an added one out. With the scene's depth given, a quad also fades out where it nears what
    /// lies behind it, so that smoke and dust meet the ground softly rather than along a line.
    /// </summary>
    public const string ParticleFragment = """
        #version 330
        in vec2 v_uv;
        in vec4 v_color;
        in float v_fog;
        in vec3 v_world_position;

        uniform sampler2D u_picture;
        uniform vec3 u_camera_position;
        uniform vec3 u_fog_color;
        uniform vec3 u_fog_range;
        uniform int u_additive;
        uniform sampler2D u_scene_depth;
        uniform float u_soft_distance;
        uniform vec4 u_depth_view;

        // A depth of the picture, 0 to 1, as a distance along the view: near and far in u_depth_view.zw.
        float view_distance(float depth)
        {
            float near = u_depth_view.z;
            float far = u_depth_view.w;
            return near * far / (far - depth * (far - near));
        }

        out vec4 out_color;

        void main()
        {
            vec4 color = texture(u_picture, v_uv) * v_color;
            if (color.a <= 0.002)
            {
                discard;
            }

            if (u_soft_distance > 0.0)
            {
                float behind = texture(u_scene_depth, gl_FragCoord.xy * u_depth_view.xy).r;
                float gap = view_distance(behind) - view_distance(gl_FragCoord.z);
                color.a *= clamp(gap / u_soft_distance, 0.0, 1.0);
            }

            if (u_fog_range.z > 0.0 && v_fog > 0.0)
            {
                float distance_to_eye = length(u_camera_position - v_world_position);
                float fog = clamp((distance_to_eye - u_fog_range.x) / max(u_fog_range.y - u_fog_range.x, 0.001), 0.0, 1.0) * v_fog;
                if (u_additive == 1)
                {
                    color.a *= 1.0 - fog;
                }
                else
                {
                    color.rgb = mix(color.rgb, u_fog_color, fog);
                }
            }

            out_color = color;
        }
        """;
}
