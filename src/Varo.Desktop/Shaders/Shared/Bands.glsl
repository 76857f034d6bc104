// Level bands of rock or of crops, which run on across facets. They show through where the vertex alpha is below 1.
uniform sampler2D _Strata;          // The bands, from the bottom up; it tiles.
uniform float _StrataMetres = 300.0;

uniform float _StrataSway = 0.0;    // Metres by which a band rises and falls along a wall.

// The height of a band is taken on the rounded surface through the samples, not on the facets. A level line across gentle
// facets bends at every edge, and down a slope those bends line up into the teeth of a saw. So each vertex carries the
// tangent plane of the rounded surface, and their blend across a facet curves as the ground does.
VARYING vec3 vRounding;  // The slope of the tangent plane in x and z, and its rise at the viewer.

// Steep ground is not taken straight down to its tangent plane, which there would lift the bands by tens of metres.
const float ROUNDED_FROM_RISE = 0.12;
const float ROUNDED_ABOVE_RISE = 0.3;

// A steep face takes its bands where the line of sight meets the tangent plane. Its facets stand in and out of the rounded
// wall by a metre or two, and a level line across them zigzags in and out with them, which seen from above, as a dive sees
// a cliff, reads as rows of chevrons. Taken along the line of sight, the bands lie as the rounded wall would show them.
VARYING float vPlane;    // The tangent plane's distance from the viewer along its normal.

#ifdef VERTEX
void carryRounding(vec3 offset)
{
#ifdef FACETED
    vRounding = vec3(0.0);
    vPlane = 0.0;
#else
    vec3 normal = normalize(vNormal);
    vec2 slope = -normal.xz / max(normal.y, ROUNDED_FROM_RISE) * smoothstep(ROUNDED_FROM_RISE, ROUNDED_ABOVE_RISE, normal.y);
    vRounding = vec3(slope, dot(slope, offset.xz));
    vPlane = dot(normal, offset);
#endif
}
#else
// The height at which the line of sight through this point meets the rounded wall, on steep ground; elsewhere its own.
float seenHeight(float height)
{
    // Nearly edge on, the plane is met far along the line of sight, and bands would sparkle along an outline.
    const float MOST_METRES = 12.0;
    const float LEAST_FACING = 0.05;
    const float FULL_FACING = 0.25;

#ifdef FACETED
    return height;
#else
    vec3 normal = normalize(vNormal);
    float steep = 1.0 - smoothstep(ROUNDED_FROM_RISE, ROUNDED_ABOVE_RISE, abs(normal.y));
    float metres = length(vOffset);
    vec3 sight = vOffset / metres;
    float facing = dot(normal, sight);
    steep *= smoothstep(LEAST_FACING, FULL_FACING, abs(facing));
    facing = facing < 0.0 ? min(facing, -LEAST_FACING) : max(facing, LEAST_FACING);
    float along = clamp(vPlane / facing - metres, -MOST_METRES, MOST_METRES);
    return height + sight.y * along * steep;
#endif
}

// Level lines across a steep wall of equal facets would zigzag in the rhythm of the grid. Beds that rise and fall a little
// along the wall, as real ones do, hide it; stepping them instead reads as a staircase close by.
vec3 banded(vec3 ground)
{
    const float METRES_TO_SWAYS = 1.0 / 34.0;

    // Between the samples of the noise, eased: taken straight, a bed would run in straight pieces that kink at each sample,
    // and up a wall those kinks read as stairs.
    vec3 place = vOffset + uEye;
    vec2 swayAt = place.xz * METRES_TO_SWAYS - 0.5;
    vec2 within = fract(swayAt);
    vec4 sway = noise(floor(swayAt) + 0.5 + within * within * (3.0 - 2.0 * within));
    float rounded = seenHeight(place.y) + dot(vRounding.xy, vOffset.xz) - vRounding.z;
    float metres = rounded + _StrataSway * (sway.b + 0.5 * sway.a - 0.75) * 2.0;

    // Filtered as it stands, each band's edge is a blur a metre high; stepped from texel to texel with a pixel's smoothing,
    // it stays crisp close by. The level of detail is that of the bands unstepped, or far away they would shimmer.
    float texels = float(textureSize(_Strata, 0).y);
    vec2 at = vec2(0.5, metres / _StrataMetres);
    float along = at.y * texels;
    float seam = floor(along + 0.5);
    float stepped = seam + clamp((along - seam) / max(fwidth(along), 1e-4), -0.5, 0.5);
    vec3 band = textureGrad(_Strata, vec2(0.5, stepped / texels), dFdx(at), dFdy(at)).rgb;
    return mix(band, ground, vColour.a);
}
#endif
