// Terrain whose steep facets show level bands of rock. The bands run on across facets, arches and towers alike.
#include "Shared/Vertex.glsl"

flat VARYING vec3 vFacetColour;

#ifdef VERTEX
void main()
{
    emit(place(aPosition));
    vFacetColour = vColour.rgb;
}
#else
#include "Shared/Lighting.glsl"

uniform sampler2D _Strata;          // The bands, from the bottom up; it tiles.
uniform float _StrataMetres = 300.0;
uniform float _Dryness = 1.0;

void main()
{
    vec3 normal = surfaceNormal();
    vec3 band = texture(_Strata, vec2(0.5, (vOffset.y + uEye.y) / _StrataMetres)).rgb;
    vec3 ground = mix(vFacetColour, band, 0.8 * smoothstep(0.86, 0.7, normal.y)) * mix(0.6, 1.0, _Dryness);
    finish(withoutClipping(ground * lightOn(normal, sunVisibility(normal))), 1.0);
}
#endif
