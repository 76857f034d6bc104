// Level bands of rock or of crops, which run on across facets. They show through where the vertex alpha is below 1.
uniform sampler2D _Strata;          // The bands, from the bottom up; it tiles.
uniform float _StrataMetres = 300.0;

vec3 banded(vec3 ground)
{
    return mix(texture(_Strata, vec2(0.5, (vOffset.y + uEye.y) / _StrataMetres)).rgb, ground, vColour.a);
}
