// Ground and rock. It covers most of every picture, so it does as little as it can.
#include "Shared/Facets.glsl"

#ifndef VERTEX
#include "Shared/Lighting.glsl"
#include "Shared/Grain.glsl"
#include "Shared/Relief.glsl"

uniform float _Dryness = 1.0;

void main()
{
    vec3 normal = groundNormal();
    vec3 crag = cragUnder(normal);
    normal = cragged(normal, crag);
    vec3 ground = groundColour(surfaceColour().rgb, vFacetColour, crag) * mix(0.6, 1.0, _Dryness) * grain(vOffset);
    finish(withoutClipping(ground * lightOn(normal, sunVisibility(normal))), 1.0);
}
#endif
