// Terrain that shows level bands of rock or of crops.
#include "Shared/Facets.glsl"

#ifndef VERTEX
#include "Shared/Lighting.glsl"
#include "Shared/Bands.glsl"
#include "Shared/Grain.glsl"
#include "Shared/Relief.glsl"

uniform float _Dryness = 1.0;

void main()
{
    vec3 normal = groundNormal();
    vec3 crag = cragUnder(normal);
    normal = cragged(normal, crag);
    vec3 ground = banded(groundColour(vColour.rgb, vFacetColour, crag)) * mix(0.6, 1.0, _Dryness) * grain(vOffset);
    finish(withoutClipping(ground * lightOn(normal, sunVisibility(normal))), 1.0);
}
#endif
