// Level bands of rock or of crops, which run on across facets. They show through where the vertex alpha is below 1.
uniform sampler2D _Strata;          // The bands, from the bottom up; it tiles.
uniform float _StrataMetres = 300.0;

uniform float _StrataSway = 0.0;    // Metres by which a band rises and falls along a wall.

// The height of a band is taken on the rounded surface through the samples, not on the facets. A level line across facets
// bends at every edge, and across a wall those bends line up into the teeth of a saw. So each vertex carries the tangent
// plane of the rounded surface, and a point is laid on each corner's plane along that corner's normal and blended between
// them as the facet blends its corners: a surface that curves as the ground does, and never strays far from the facet, even
// on a cliff, where the plane's height straight above a point would be tens of metres off.
VARYING vec4 vRounding;  // The normal scaled by its rise, and the plane's distance from the viewer scaled alike.

#ifdef VERTEX
void carryRounding(vec3 offset)
{
#ifdef FACETED
    vRounding = vec4(0.0);
#else
    vec3 normal = normalize(vNormal);
    vRounding = vec4(normal, dot(normal, offset)) * normal.y;
#endif
}
#else
// The height of the rounded surface at this point of the facet.
float roundedHeight()
{
    return vOffset.y + uEye.y - (dot(vRounding.xyz, vOffset) - vRounding.w);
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
    float metres = roundedHeight() + _StrataSway * (sway.b + 0.5 * sway.a - 0.75) * 2.0;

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
