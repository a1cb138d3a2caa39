// Lit, level and ground surfaces. Faces are flat, so the light is worked out here and not per pixel.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in vec2 uv;
layout(location = 4) in float glow;

uniform mat4 world;
uniform vec4 tint;
uniform vec4 emission;
uniform vec4 settings; // x: gloss, y: takes shadows, z: dissolve, w: additive

out vec4 albedo;
out vec3 ambient;
out vec3 sunlight;
out vec3 shadowPoint;
#ifdef GROUND
out vec4 groundUv;
#else
out vec3 sheen;
#endif
#if defined(POINTS) || defined(DISSOLVE)
out vec3 worldPoint;
out vec3 worldNormal;
#endif

void main()
{
    vec3 p = (world * vec4(position, 1.0)).xyz;
    mat3 axes = mat3(world);
    vec3 n = normalize(axes * (normal / vec3(dot(axes[0], axes[0]), dot(axes[1], axes[1]), dot(axes[2], axes[2]))));
    gl_Position = viewProjection * vec4(p, 1.0);

    albedo = color * tint;
    float facing = max(dot(n, -sunDirection.xyz), 0.0);
    vec3 toEye = normalize(eye.xyz - p);

    // A little fill from the camera keeps the faces on the dark side apart.
    ambient = mix(bounceColor.rgb, skyColor.rgb, n.y * 0.5 + 0.5) * (0.9 + 0.2 * max(dot(n, toEye), 0.0));
    sunlight = max(sunColor.rgb - ambient, 0.0) * (facing * (1.25 - 0.25 * facing));

    float height = p.y - sunColor.w;
#ifdef SHADOW_MAP
    shadowPoint = (shadowView * vec4(p + n * reflection.w * 2.2, 1.0)).xyz;
#else
    vec3 lifted = vec3(p.x, height, p.z) + n * 0.07;
    #ifdef GROUND
    shadowPoint = vec3(p.xz + shadowSlope.xy * height, 0.0);
    #else
    shadowPoint = vec3((lifted.xz + shadowSlope.xy * lifted.y) * bakedPlacement.xy + bakedPlacement.zw, lifted.y);
    ambient *= mix(0.82, 1.0, clamp(height * 1.5 + max(n.y, 0.0), 0.0, 1.0));
    #endif
#endif

#ifdef GROUND
    groundUv = vec4(uv, p.xz * skyColor.w);
#else
    float highlight = pow(max(dot(n, normalize(toEye - sunDirection.xyz)), 0.0), 24.0);
    float rim = pow(1.0 - max(dot(n, toEye), 0.0), 3.0);
    sunlight += sunColor.rgb * highlight * settings.x;
    sheen = emission.rgb + reflection.rgb * rim * settings.x * 0.35;
#endif

    ambient = mix(ambient, vec3(1.15), glow);
    sunlight *= 1.0 - glow;

#if defined(POINTS) || defined(DISSOLVE)
    worldPoint = p;
    worldNormal = n;
#endif
}
