// Level bands of rock or of crops, which run on across facets. They show through where the vertex alpha is below 1.
uniform sampler2D _Strata;          // The bands, from the bottom up; it tiles.
uniform float _StrataMetres = 300.0;

uniform float _StrataSway = 0.0;    // Metres by which a band rises and falls along a wall.

// Level lines across a steep wall of equal facets would zigzag in the rhythm of the grid. Beds that rise and fall a little
// along the wall, as real ones do, hide it; stepping them instead reads as a staircase close by.
vec3 banded(vec3 ground)
{
    const float METRES_TO_SWAYS = 1.0 / 34.0;

    vec3 place = vOffset + uEye;
    vec4 sway = noise(place.xz * METRES_TO_SWAYS);
    float metres = place.y + _StrataSway * (sway.b + 0.5 * sway.a - 0.75) * 2.0;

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
