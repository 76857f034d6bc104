// Level bands of rock or of crops, which run on across facets. They show through where the vertex alpha is below 1.
uniform sampler2D _Strata;          // The bands, from the bottom up; it tiles.
uniform float _StrataMetres = 300.0;

uniform float _StrataBreaks = 0.0;  // Metres by which a band steps up or down from one crag to the next.

// A band's edge would zigzag from facet to facet of a steep wall in the rhythm of the grid; stepped at crags, it breaks as
// real strata do.
vec3 banded(vec3 ground, vec3 crag)
{
    float metres = vOffset.y + uEye.y + _StrataBreaks * (crag.z - 0.5);
    return mix(texture(_Strata, vec2(0.5, metres / _StrataMetres)).rgb, ground, vColour.a);
}
