uniform vec4 settings; // x: gloss, y: takes shadows, z: dissolve, w: additive
uniform vec4 pathColor;
uniform vec4 patchColor;
uniform sampler2D groundTexture;
uniform sampler2D bakedShadows;
uniform sampler2D movingShadows;
uniform sampler2DShadow shadowMap;

#ifdef GRADED_AT_CORNERS
in vec3 shaded;
in vec3 sunlit;
in float alpha;
#else
in vec4 albedo;
in vec3 ambient;
in vec3 sunlight;
#endif
#if defined(GROUND) && !defined(SHADOW_MAP)
in vec2 movingAt;
in vec2 bakedAt;
#else
in vec3 shadowPoint;
#endif
#ifdef GROUND
in vec4 groundUv;
#endif
#if !defined(GROUND) && !defined(GRADED_AT_CORNERS)
in vec3 sheen;
#endif
#if defined(POINTS) || defined(DISSOLVE)
in vec3 worldPoint;
in vec3 worldNormal;
#endif

out vec4 result;

// x: how much of the sun is hidden; y: how near the foot of something this is.
vec2 shade()
{
#if defined(SHADOW_MAP)
    vec2 texel = shadowTexel.xy;
    #ifdef SOFT_SHADOWS
    float lit = 0.0;
    for (int i = 0; i < 9; i++)
        lit += texture(shadowMap, shadowPoint + vec3(vec2(i % 3 - 1, i / 3 - 1) * texel, 0.0)) / 9.0;
    #else
    float lit = (texture(shadowMap, shadowPoint + vec3(texel * 0.5, 0.0)) + texture(shadowMap, shadowPoint - vec3(texel * 0.5, 0.0))) / 2.0;
    #endif
    vec3 beyond = abs(shadowPoint - 0.5);
    return vec2((1.0 - lit) * step(max(beyond.x, max(beyond.y, beyond.z)), 0.5), 0.0);
#elif defined(GROUND)
    vec2 texel = shadowTexel.zw;
    // The renderer leaves the look-up out where it knows that no moving shadow reaches.
    #ifdef NO_MOVING_SHADOWS
    float moving = 0.0;
    #else
    float moving = (texture(movingShadows, movingAt + texel).r + texture(movingShadows, movingAt - texel).r) / 2.0;
        #ifdef SOFT_SHADOWS
    texel = shadowTexel.xy * vec2(-0.7, 1.0);
    moving = moving / 2.0 + (texture(movingShadows, movingAt + texel).r + texture(movingShadows, movingAt - texel).r) / 4.0;
        #endif
    #endif
    #ifdef BAKED
    vec4 baked = texture(bakedShadows, bakedAt);
        #ifdef SOFT_SHADOWS
    baked.b = texture(bakedShadows, bakedAt - shadowSlope.zw * bakedPlacement.xy * 0.25).b;
        #endif
    vec2 beyond = abs(bakedAt - 0.5);
    baked *= step(max(beyond.x, beyond.y), 0.5);
    return vec2(max(baked.r, moving), baked.b);
    #else
    return vec2(moving, 0.0);
    #endif
#elif defined(BAKED)
    vec4 baked = texture(bakedShadows, shadowPoint.xy);
    return vec2(baked.r * smoothstep(0.02, 0.22, baked.g * BakedHeightRange - shadowPoint.z), 0.0);
#else
    return vec2(0.0);
#endif
}

#ifdef GROUND
vec3 groundColor()
{
    vec2 noise = texture(groundTexture, groundUv.zw).rg;
    vec2 inside = groundUv.xy + noise.x * EdgeShift;
    vec3 color = mix(albedo.rgb, patchColor.rgb, patchColor.a * smoothstep(-0.02, 0.02, inside.y));

    // A path is worn into the ground: a darker verge outside its edge, and paler towards its middle. The renderer leaves this
    // out for the triangles that lie wholly off paths, where it would leave the colour as it is.
    #ifndef NO_PATHS
    color *= 1.0 - 0.1 * pathColor.a * smoothstep(-0.11, -0.03, inside.x);
    vec3 path = pathColor.rgb * 0.94 + pathColor.rgb * 0.08 * smoothstep(0.02, 0.3, inside.x);
    color = mix(color, path, pathColor.a * smoothstep(-0.012, 0.012, inside.x));
    #endif
    return color * (0.9 + noise.y * 0.2);
}
#endif

void main()
{
    vec2 shadow = shade() * settings.y;
    vec2 fromCentre = (gl_FragCoord.xy - viewport.xy) * viewport.zw;
    float vignette = 1.0 - dot(fromCentre, fromCentre);

#ifdef GRADED_AT_CORNERS
    vec3 color = (shaded + sunlit * (1.0 - shadow.x * sunDirection.w)) * vignette;
#else
    vec3 light = ambient + sunlight * (1.0 - shadow.x * sunDirection.w);

    #ifdef POINTS
    for (int i = 0; i < POINTS; i++)
    {
        vec3 toLight = (pointPositions[i].xyz - worldPoint) * pointPositions[i].w;
        float squared = dot(toLight, toLight);
        float reach = max(1.0 - squared, 0.0);
        light += pointColors[i].rgb * reach * reach * max(dot(worldNormal, toLight) * inversesqrt(squared + 1e-6) * 0.8 + 0.2, 0.0);
    }
    #endif

    #ifdef GROUND
    vec3 color = groundColor() * light * (1.0 + shadow.y * (contactInSun.rgb + shadow.x * contactInShadow.rgb));
    #else
    vec3 color = albedo.rgb * light + sheen;
    #endif
    float alpha = albedo.a;

    #ifdef DISSOLVE
    const vec3 Shimmer = vec3(0.45, 0.9, 1.0);
    float left = settings.z * 1.2 - 0.1 - marble(worldPoint * 11.0);
    float rim = 1.0 - abs(dot(worldNormal, normalize(eye.xyz - worldPoint)));
    float ghost = (0.16 + 0.45 * rim) * (0.8 + 0.2 * sin(worldPoint.y * 40.0 - eye.w * 6.0));
    color = mix(mix(color, Shimmer, 0.6), color, smoothstep(0.03, 0.1, left));
    alpha *= mix(ghost, 1.0, smoothstep(-0.03, 0.0, left));
    #endif

    color = (grading * vec4(color, 1.0)).rgb * vignette;
#endif

#ifdef BLENDED
    result = vec4(clamp(color, 0.0, 1.0) * alpha, alpha * (1.0 - settings.w));
#else
    result = vec4(color, 1.0);
#endif
}
