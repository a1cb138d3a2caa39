// Put in front of every shader. The block mirrors PassBlock.
layout(std140) uniform Pass
{
    mat4 viewProjection;
    mat4 shadowView;        // world to the uv (and depth) of this frame's shadow picture
    mat4 grading;
    vec4 eye;               // w: seconds
    vec4 sunDirection;      // w: shadow strength
    vec4 sunColor;          // w: ground height
    vec4 skyColor;          // w: ground texture repeats per unit
    vec4 bounceColor;
    vec4 reflection;        // w: a shadow map texel in world units
    vec4 bakedPlacement;
    vec4 shadowSlope;       // xy: how far a shadow slides per unit of height; zw: contact shade offset
    vec4 contactInSun;      // rgb: the shade at the foot of something in sunlight, less one
    vec4 contactInShadow;   // rgb: how much that shade changes from sunlight to shadow
    vec4 viewport;          // xy: centre in pixels; zw: 1 / half size, times the square root of half the vignette
    vec4 shadowTexel;       // xy: a texel of the shadow picture; zw: how far to either side the ground reads its moving shadows
    vec4 pointPositions[4]; // w: 1 / range
    vec4 pointColors[4];
};

// Light and grading are linear in a surface's colour, so where that colour is fixed at the corners both are worked out there. The
// ground's colour changes across it, and point lights and dissolving are worked out pixel by pixel.
#if !defined(GROUND) && !defined(POINTS) && !defined(DISSOLVE)
    #define GRADED_AT_CORNERS
#endif

// How far the ground's noise shifts the edges of its paths and patches.
const vec2 EdgeShift = vec2(0.3, -0.55);

// The bake stores heights up to this in its green channel.
const float BakedHeightRange = 8.0;

// Smooth bands in all directions, 0 to 1; cheap enough to run per pixel.
float marble(vec3 p)
{
    p += 0.6 * sin(p.yzx * 1.7);
    return 0.5 + (sin(p.x) + sin(p.y * 1.3 + 1.0) + sin(p.z * 0.9 + 2.0)) / 6.0;
}
