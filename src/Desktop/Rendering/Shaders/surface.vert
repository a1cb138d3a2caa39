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

#ifdef GRADED_AT_CORNERS
// Light and grading are both linear in the colour, so its two parts are graded here and a shadow only scales the sun's.
out vec3 shaded;
out vec3 sunlit;
out float alpha;
#else
out vec4 albedo;
out vec3 ambient;
out vec3 sunlight;
#endif
#if defined(GROUND) && !defined(SHADOW_MAP)
out vec2 movingAt;
out vec2 bakedAt;
#else
out vec3 shadowPoint;
#endif
#ifdef GROUND
out vec4 groundUv;
#endif
#if !defined(GROUND) && !defined(GRADED_AT_CORNERS)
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

    vec4 paint = color * tint;
    float facing = max(dot(n, -sunDirection.xyz), 0.0);
    vec3 toEye = normalize(eye.xyz - p);

    // A little fill from the camera keeps the faces on the dark side apart.
    vec3 fill = mix(bounceColor.rgb, skyColor.rgb, n.y * 0.5 + 0.5) * (0.9 + 0.2 * max(dot(n, toEye), 0.0));
    vec3 sun = max(sunColor.rgb - fill, 0.0) * (facing * (1.25 - 0.25 * facing));

    float height = p.y - sunColor.w;
#ifdef SHADOW_MAP
    shadowPoint = (shadowView * vec4(p + n * reflection.w * 2.2, 1.0)).xyz;
#elif defined(GROUND)
    // Where the sun's ray through this point meets the ground, in the moving shadows' picture and in the bake.
    vec2 under = p.xz + shadowSlope.xy * height;
    movingAt = (shadowView * vec4(under.x, 0.0, under.y, 1.0)).xy;
    bakedAt = under * bakedPlacement.xy + bakedPlacement.zw;
#else
    vec3 lifted = vec3(p.x, height, p.z) + n * 0.07;
    shadowPoint = vec3((lifted.xz + shadowSlope.xy * lifted.y) * bakedPlacement.xy + bakedPlacement.zw, lifted.y);
    fill *= mix(0.82, 1.0, clamp(height * 1.5 + max(n.y, 0.0), 0.0, 1.0));
#endif

#ifdef GROUND
    // The fragment shader adds the noise's shift as it reads it, from 0 to 1, so the middle of that shift is taken off here.
    groundUv = vec4(uv - (0.5 + 0.5 * EdgeShift), p.xz * skyColor.w);
#else
    // Powers by multiplying, which a software renderer does far sooner.
    float towardsSun = max(dot(n, normalize(toEye - sunDirection.xyz)), 0.0);
    float squared = towardsSun * towardsSun;
    float eighth = squared * squared * squared * squared;
    float highlight = eighth * eighth * eighth;
    float edge = 1.0 - max(dot(n, toEye), 0.0);
    float rim = edge * edge * edge;
    sun += sunColor.rgb * highlight * settings.x;
    vec3 glint = emission.rgb + reflection.rgb * rim * settings.x * 0.35;
#endif

    fill = mix(fill, vec3(1.15), glow);
    sun *= 1.0 - glow;

#ifdef GRADED_AT_CORNERS
    shaded = (grading * vec4(paint.rgb * fill + glint, 1.0)).rgb;
    sunlit = mat3(grading) * (paint.rgb * sun);
    alpha = paint.a;
#else
    albedo = paint;
    ambient = fill;
    sunlight = sun;
    #ifndef GROUND
    sheen = glint;
    #endif
#endif

#if defined(POINTS) || defined(DISSOLVE)
    worldPoint = p;
    worldNormal = n;
#endif
}
