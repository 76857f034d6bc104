// Level bands of rock on steep facets. They run on across facets, arches and towers alike.
uniform sampler2D _Strata;          // The bands, from the bottom up; it tiles.
uniform float _StrataMetres = 300.0;
uniform float _StrataShare = 0.8;

vec3 banded(vec3 ground, vec3 normal)
{
    vec3 band = texture(_Strata, vec2(0.5, (vOffset.y + uEye.y) / _StrataMetres)).rgb;
    return mix(ground, band, _StrataShare * smoothstep(0.86, 0.7, normal.y));
}
